using Weather.Engine.Configuration;

namespace Weather.App.Configuration;

/// <summary>
/// Where the outside services are and the credentials they want, plus the links and the application id.
/// Deployment configuration: read from a file and the environment, never compiled in, never logged unmasked.
/// </summary>
public sealed class ServiceConfiguration
{
    public string ApplicationId { get; set; } = DesktopIdentity.DefaultApplicationId;

    public WetterOnlineSettings WetterOnline { get; set; } = new();

    public ApiKeySettings DarkSky { get; set; } = new();

    public ApiKeySettings WeatherUnderground { get; set; } = new();

    public PlaceSearchSettings PlaceSearch { get; set; } = new();

    public LinkSettings Links { get; set; } = new();

    public BackupService Backup { get; set; } = BackupService.DarkSky;

    /// <summary>True when every service the application calls has a host and its credentials.</summary>
    public bool IsComplete =>
        Filled(WetterOnline.BaseUrl, WetterOnline.UserIdBase64, WetterOnline.Package, WetterOnline.SecretKey)
        && (Backup == BackupService.DarkSky ? Filled(DarkSky.BaseUrl, DarkSky.ApiKey) : Filled(WeatherUnderground.BaseUrl, WeatherUnderground.ApiKey))
        && Filled(PlaceSearch.GeoNamesBaseUrl, PlaceSearch.GeoNamesUserName, PlaceSearch.AutocompleteBaseUrl);

    /// <summary>Every client pointed at one local server that accepts these credentials.</summary>
    public static ServiceConfiguration ForLocalServices(string baseUrl, LocalServices.LocalServicesOptions credentials, ServiceConfiguration? links = null)
    {
        var configuration = new ServiceConfiguration
        {
            WetterOnline = new WetterOnlineSettings
            {
                BaseUrl = baseUrl,
                UserIdBase64 = credentials.WetterOnlineUserId,
                Package = credentials.WetterOnlinePackage,
                SecretKey = credentials.WetterOnlineSecret,
            },
            DarkSky = new ApiKeySettings { BaseUrl = baseUrl, ApiKey = credentials.DarkSkyKey },
            WeatherUnderground = new ApiKeySettings { BaseUrl = baseUrl, ApiKey = credentials.WeatherUndergroundKey },
            PlaceSearch = new PlaceSearchSettings { GeoNamesBaseUrl = baseUrl, GeoNamesUserName = credentials.GeoNamesUserName, AutocompleteBaseUrl = baseUrl },
        };
        if (links != null)
        {
            configuration.ApplicationId = links.ApplicationId;
            configuration.Links = links.Links;
            configuration.Backup = links.Backup;
            configuration.WetterOnline.AttributionDomain = links.WetterOnline.AttributionDomain;
        }
        return configuration;
    }

    /// <summary>A secret as it may appear in a log line: its length only.</summary>
    public static string Mask(string? secret) => Weather.Engine.WeatherProviders.UrlMasking.Mask(secret);

    private static bool Filled(params string[] values) => values.All(v => !string.IsNullOrWhiteSpace(v));
}
