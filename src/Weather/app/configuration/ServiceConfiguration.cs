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

    public OpenMeteoSettings OpenMeteo { get; set; } = new();

    public LinkSettings Links { get; set; } = new();

    public MainService Main { get; set; } = MainService.WetterOnline;

    public BackupService Backup { get; set; } = BackupService.DarkSky;

    /// <summary>Why the configuration cannot be used as it stands (one line, naming the setting, never a value); null when it can.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public string? Problem { get; set; }

    /// <summary>True when the clients talk to the built-in local services, whose weather is made up.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public bool UsesBuiltInServices { get; private set; }

    /// <summary>True when the real services can be used: every one has its settings and none is invalid.</summary>
    public bool IsUsable => IsComplete && Problem == null;

    /// <summary>
    /// True when every service the application calls has a host and its credentials. Open-Meteo needs no
    /// account; with it the place search's autocomplete backup is optional.
    /// </summary>
    public bool IsComplete =>
        (Main == MainService.OpenMeteo
            ? Filled(OpenMeteo.ForecastBaseUrl)
            : Filled(WetterOnline.BaseUrl, WetterOnline.UserIdBase64, WetterOnline.Package, WetterOnline.SecretKey))
        && Backup switch
        {
            BackupService.OpenMeteo => Filled(OpenMeteo.ForecastBaseUrl),
            BackupService.WeatherUnderground => Filled(WeatherUnderground.BaseUrl, WeatherUnderground.ApiKey),
            _ => Filled(DarkSky.BaseUrl, DarkSky.ApiKey),
        }
        && (PlaceSearch.Main == PlaceSearchService.OpenMeteo
            ? Filled(OpenMeteo.GeocodingBaseUrl)
            : Filled(PlaceSearch.GeoNamesBaseUrl, PlaceSearch.GeoNamesUserName, PlaceSearch.AutocompleteBaseUrl));

    /// <summary>Open-Meteo for the weather, its backup and the place search: real weather with no account at all.</summary>
    public void SelectOpenMeteo()
    {
        Main = MainService.OpenMeteo;
        Backup = BackupService.OpenMeteo;
        PlaceSearch.Main = PlaceSearchService.OpenMeteo;
    }

    /// <summary>Every client pointed at one local server that accepts these credentials.</summary>
    public static ServiceConfiguration ForLocalServices(string baseUrl, LocalServices.LocalServicesOptions credentials, ServiceConfiguration? links = null)
    {
        var configuration = new ServiceConfiguration
        {
            UsesBuiltInServices = true,
            Problem = links?.Problem,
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
            OpenMeteo = new OpenMeteoSettings { ForecastBaseUrl = baseUrl, GeocodingBaseUrl = baseUrl },
        };
        if (links != null)
        {
            configuration.ApplicationId = links.ApplicationId;
            configuration.Links = links.Links;
            configuration.Main = links.Main;
            configuration.Backup = links.Backup;
            configuration.PlaceSearch.Main = links.PlaceSearch.Main;
            configuration.WetterOnline.AttributionDomain = links.WetterOnline.AttributionDomain;
        }
        return configuration;
    }

    /// <summary>A secret as it may appear in a log line: its length only.</summary>
    public static string Mask(string? secret) => Weather.Engine.WeatherProviders.UrlMasking.Mask(secret);

    private static bool Filled(params string[] values) => values.All(v => !string.IsNullOrWhiteSpace(v));
}
