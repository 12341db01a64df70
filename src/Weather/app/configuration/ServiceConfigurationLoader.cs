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

    /// <summary>A larger file is not a configuration anyone wrote by hand; it is refused unread.</summary>
    public const int MaximumFileBytes = 1024 * 1024;

    /// <param name="path">The configuration file; it need not exist.</param>
    /// <param name="environment">Reads one environment variable (null when unset).</param>
    /// <param name="problems">What could not be used, one line each (never containing a value).</param>
    /// <returns>
    /// The configuration; when anything in it cannot be used, its <see cref="ServiceConfiguration.Problem"/>
    /// says what, and the application runs on the built-in local services instead.
    /// </returns>
    public static ServiceConfiguration Load(string path, Func<string, string?> environment, List<string> problems)
    {
        var configuration = ReadFile(path, out var fileProblem) ?? new ServiceConfiguration();
        if (fileProblem != null)
        {
            problems.Add(fileProblem);
        }
        var firstProblem = fileProblem;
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
                var problem = $"Environment variable {variable} has a value that cannot be used";
                problems.Add(problem);
                firstProblem ??= problem;
            }
        }
        var invalid = ServiceSettingsValidator.Problems(configuration);
        problems.AddRange(invalid);
        configuration.Problem = firstProblem ?? invalid.FirstOrDefault();
        return configuration;
    }

    private static ServiceConfiguration? ReadFile(string path, out string? problem)
    {
        problem = null;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            if (stream.Length > MaximumFileBytes)
            {
                problem = $"Service configuration {path} is larger than {MaximumFileBytes / 1024 / 1024} MB; it is ignored";
                return null;
            }
            // Read no more than the cap even if the file grows while it is read.
            var bytes = new byte[MaximumFileBytes + 1];
            var length = 0;
            int read;
            while (length < bytes.Length && (read = stream.Read(bytes, length, bytes.Length - length)) > 0)
            {
                length += read;
            }
            if (length > MaximumFileBytes)
            {
                problem = $"Service configuration {path} is larger than {MaximumFileBytes / 1024 / 1024} MB; it is ignored";
                return null;
            }
            var json = bytes.AsSpan(0, length);
            // Syntax first, so that a value error can name its setting and a syntax error names nothing of the content.
            using (JsonDocument.Parse(bytes.AsMemory(0, length), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }))
            {
            }
            try
            {
                return JsonSerializer.Deserialize(json, ServiceConfigurationJson.Default.ServiceConfiguration) ?? new ServiceConfiguration();
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException)
            {
                var setting = e is JsonException { Path: { Length: > 2 } at } ? at[2..] : "(the whole file)";
                problem = $"Service configuration {path}: the setting {setting} has a value that cannot be used; the file is ignored";
                return null;
            }
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException or InvalidOperationException)
        {
            var where = e is JsonException { LineNumber: { } line } ? $" at line {line + 1}" : "";
            problem = $"Service configuration {path} could not be read ({e.GetType().Name}{where}); it is ignored";
            return null;
        }
    }
}

[JsonSourceGenerationOptions(WriteIndented = true, PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(ServiceConfiguration))]
internal sealed partial class ServiceConfigurationJson : JsonSerializerContext;
