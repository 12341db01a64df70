using LocalServices;

namespace Weather.App.Configuration;

/// <summary>The local services started inside the application when no real services are configured.</summary>
public static class BuiltInServices
{
    /// <summary>The services that a --fail name stands for.</summary>
    public static LocalServiceKind[] Kinds(string name) => name switch
    {
        "wetteronline" => [LocalServiceKind.WetterOnlineWeather, LocalServiceKind.WetterOnlinePlace],
        "darksky" => [LocalServiceKind.DarkSky],
        "wunderground" => [LocalServiceKind.WeatherUnderground],
        "geonames" => [LocalServiceKind.GeoNames],
        "autocomplete" => [LocalServiceKind.WeatherUndergroundAutocomplete],
        "openmeteo" => [LocalServiceKind.OpenMeteoForecast, LocalServiceKind.OpenMeteoGeocoding],
        "all" => Enum.GetValues<LocalServiceKind>(),
        _ => throw new ArgumentException($"unknown service {name}", nameof(name)),
    };

    /// <summary>
    /// Starts the server on an ephemeral loopback port with freshly generated credentials and returns it with
    /// a configuration that points every client at it (links and choices kept from <paramref name="configured"/>).
    /// </summary>
    public static async Task<(LocalServicesHost Host, ServiceConfiguration Configuration)> StartAsync(ServiceConfiguration configured, IEnumerable<string> failing)
    {
        var start = BuiltInServicesStart.Begin(configured, failing);
        return (await start.Ready.ConfigureAwait(false), start.Configuration);
    }
}
