using System.Text.Json;
using System.Text.Json.Serialization;

namespace Weather.App.Configuration;

/// <summary>
/// Reads the configuration file (JSON) and lets environment variables override single values. A missing
/// file gives the empty configuration; a broken one is reported and ignored rather than half-applied.
/// </summary>
public static class ServiceConfigurationLoader
{
    public const string FileName = "services.json";

    private static readonly (string Variable, Action<ServiceConfiguration, string> Apply)[] Overrides =
    [
        ("WEATHER_APPLICATION_ID", (c, v) => c.ApplicationId = v),
        ("WEATHER_WETTERONLINE_URL", (c, v) => c.WetterOnline.BaseUrl = v),
        ("WEATHER_WETTERONLINE_USER_ID", (c, v) => c.WetterOnline.UserIdBase64 = v),
        ("WEATHER_WETTERONLINE_PACKAGE", (c, v) => c.WetterOnline.Package = v),
        ("WEATHER_WETTERONLINE_SECRET", (c, v) => c.WetterOnline.SecretKey = v),
        ("WEATHER_WETTERONLINE_ATTRIBUTION", (c, v) => c.WetterOnline.AttributionDomain = v),
        ("WEATHER_DARKSKY_URL", (c, v) => c.DarkSky.BaseUrl = v),
        ("WEATHER_DARKSKY_KEY", (c, v) => c.DarkSky.ApiKey = v),
        ("WEATHER_WUNDERGROUND_URL", (c, v) => c.WeatherUnderground.BaseUrl = v),
        ("WEATHER_WUNDERGROUND_KEY", (c, v) => c.WeatherUnderground.ApiKey = v),
        ("WEATHER_GEONAMES_URL", (c, v) => c.PlaceSearch.GeoNamesBaseUrl = v),
        ("WEATHER_GEONAMES_USER", (c, v) => c.PlaceSearch.GeoNamesUserName = v),
        ("WEATHER_AUTOCOMPLETE_URL", (c, v) => c.PlaceSearch.AutocompleteBaseUrl = v),
        ("WEATHER_OPENMETEO_URL", (c, v) => c.OpenMeteo.ForecastBaseUrl = v),
        ("WEATHER_OPENMETEO_GEOCODING_URL", (c, v) => c.OpenMeteo.GeocodingBaseUrl = v),
        ("WEATHER_MAIN", (c, v) => c.Main = Enum.Parse<MainService>(v, ignoreCase: true)),
        ("WEATHER_BACKUP", (c, v) => c.Backup = Enum.Parse<BackupService>(v, ignoreCase: true)),
        ("WEATHER_PLACE_SEARCH", (c, v) => c.PlaceSearch.Main = Enum.Parse<PlaceSearchService>(v, ignoreCase: true)),
    ];

    /// <param name="path">The configuration file; it need not exist.</param>
    /// <param name="environment">Reads one environment variable (null when unset).</param>
    /// <param name="problems">What could not be used, one line each (never containing a secret).</param>
    public static ServiceConfiguration Load(string path, Func<string, string?> environment, List<string> problems)
    {
        var configuration = new ServiceConfiguration();
        if (File.Exists(path))
        {
            try
            {
                using var stream = File.OpenRead(path);
                configuration = JsonSerializer.Deserialize(stream, ServiceConfigurationJson.Default.ServiceConfiguration) ?? new ServiceConfiguration();
            }
            catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
            {
                problems.Add($"Service configuration {path} could not be read ({e.GetType().Name}); it is ignored");
                configuration = new ServiceConfiguration();
            }
        }
        foreach (var (variable, apply) in Overrides)
        {
            var value = environment(variable);
            if (string.IsNullOrEmpty(value))
            {
                continue;
            }
            try
            {
                apply(configuration, value);
            }
            catch (ArgumentException)
            {
                problems.Add($"Environment variable {variable} has a value that cannot be used; it is ignored");
            }
        }
        return configuration;
    }
}

[JsonSourceGenerationOptions(WriteIndented = true, PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(ServiceConfiguration))]
internal sealed partial class ServiceConfigurationJson : JsonSerializerContext;
