namespace LocalServices.Hosting;

/// <summary>The credentials and clock of a running server, copied from the options at start.</summary>
internal sealed record ServiceSettings(
    string WetterOnlineUserId,
    string WetterOnlinePackage,
    string WetterOnlineSecret,
    string DarkSkyKey,
    string WeatherUndergroundKey,
    string GeoNamesUserName,
    TimeProvider Clock)
{
    public static ServiceSettings From(LocalServicesOptions o) =>
        new(o.WetterOnlineUserId, o.WetterOnlinePackage, o.WetterOnlineSecret, o.DarkSkyKey, o.WeatherUndergroundKey, o.GeoNamesUserName, o.Clock);
}
