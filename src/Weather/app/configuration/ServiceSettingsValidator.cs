using Weather.Engine.WeatherProviders;

namespace Weather.App.Configuration;

/// <summary>
/// Checks every service setting before any client is made from it. Each problem is one line naming the
/// setting (and the environment variable that can set it), never its value: values may be secrets, and a
/// base address may carry a password in its user-info.
/// </summary>
public static class ServiceSettingsValidator
{
    /// <summary>The settings of <paramref name="configuration"/> that cannot be used, one line each; empty when all can.</summary>
    /// <remarks>Settings left empty are not problems here; <see cref="ServiceConfiguration.IsComplete"/> covers them.</remarks>
    public static List<string> Problems(ServiceConfiguration configuration)
    {
        var problems = new List<string>();
        void Check(string setting, string variable, string? value, Func<string, string?> rule)
        {
            if (string.IsNullOrEmpty(value))
            {
                return;
            }
            if (rule(value) is { } reason)
            {
                problems.Add($"Service setting {setting} ({variable}) {reason}");
            }
        }

        var wetterOnline = configuration.WetterOnline;
        Check("WetterOnline.BaseUrl", "WEATHER_WETTERONLINE_URL", wetterOnline.BaseUrl, SecureBaseUrl);
        Check("WetterOnline.UserIdBase64", "WEATHER_WETTERONLINE_USER_ID", wetterOnline.UserIdBase64, QueryValue);
        Check("WetterOnline.Package", "WEATHER_WETTERONLINE_PACKAGE", wetterOnline.Package, QueryValue);
        Check("WetterOnline.SecretKey", "WEATHER_WETTERONLINE_SECRET", wetterOnline.SecretKey, PlainText);
        Check("WetterOnline.AttributionDomain", "WEATHER_WETTERONLINE_ATTRIBUTION", wetterOnline.AttributionDomain, PlainText);
        Check("DarkSky.BaseUrl", "WEATHER_DARKSKY_URL", configuration.DarkSky.BaseUrl, SecureBaseUrl);
        Check("DarkSky.ApiKey", "WEATHER_DARKSKY_KEY", configuration.DarkSky.ApiKey, PathValue);
        Check("WeatherUnderground.BaseUrl", "WEATHER_WUNDERGROUND_URL", configuration.WeatherUnderground.BaseUrl, SecureBaseUrl);
        Check("WeatherUnderground.ApiKey", "WEATHER_WUNDERGROUND_KEY", configuration.WeatherUnderground.ApiKey, PathValue);
        Check("PlaceSearch.GeoNamesBaseUrl", "WEATHER_GEONAMES_URL", configuration.PlaceSearch.GeoNamesBaseUrl, WebBaseUrl);
        Check("PlaceSearch.GeoNamesUserName", "WEATHER_GEONAMES_USER", configuration.PlaceSearch.GeoNamesUserName, PlainText);
        Check("PlaceSearch.AutocompleteBaseUrl", "WEATHER_AUTOCOMPLETE_URL", configuration.PlaceSearch.AutocompleteBaseUrl, WebBaseUrl);
        Check("OpenMeteo.ForecastBaseUrl", "WEATHER_OPENMETEO_URL", configuration.OpenMeteo.ForecastBaseUrl, WebBaseUrl);
        Check("OpenMeteo.GeocodingBaseUrl", "WEATHER_OPENMETEO_GEOCODING_URL", configuration.OpenMeteo.GeocodingBaseUrl, WebBaseUrl);
        CheckChoice(configuration.Main, "Main", "WEATHER_MAIN");
        CheckChoice(configuration.Backup, "Backup", "WEATHER_BACKUP");
        CheckChoice(configuration.PlaceSearch.Main, "PlaceSearch.Main", "WEATHER_PLACE_SEARCH");
        void CheckChoice<T>(T value, string setting, string variable)
            where T : struct, Enum
        {
            if (!Enum.IsDefined(value))
            {
                problems.Add($"Service setting {setting} ({variable}) is not one of {string.Join(", ", Enum.GetNames<T>())}");
            }
        }
        return problems;
    }

    private static string? SecureBaseUrl(string value) => ServiceBaseUrl.Problem(value);

    private static string? WebBaseUrl(string value) => ServiceBaseUrl.WebProblem(value);

    /// <summary>Issued values sent unescaped in a query: plain ASCII without blanks or URL delimiters.</summary>
    private static string? QueryValue(string value) =>
        value.All(c => char.IsAscii(c) && !char.IsControl(c) && c is not (' ' or '&' or '?' or '#' or '%' or '|'))
            ? null
            : "must be plain ASCII without blanks or URL delimiters";

    /// <summary>Keys that travel as one path segment.</summary>
    private static string? PathValue(string value) =>
        value.All(c => char.IsAscii(c) && !char.IsControl(c) && c is not (' ' or '/' or '\\' or '?' or '#' or '%' or ',' or ';'))
            ? null
            : "must be plain ASCII without blanks, slashes or URL delimiters";

    private static string? PlainText(string value) =>
        value.All(c => char.IsAscii(c) && !char.IsControl(c)) ? null : "must be plain ASCII text";
}
