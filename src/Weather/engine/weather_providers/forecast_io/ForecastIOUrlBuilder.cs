using System.Globalization;
using Weather.Engine.Configuration;
using Weather.Languages;
using Weather.Model;

namespace Weather.Engine.WeatherProviders.ForecastIO;

/// <summary>Builds the forecast request URL: key, coordinates, the service language and the unit system.</summary>
public sealed class ForecastIOUrlBuilder
{
    /// <summary>After the host: {0} key, {1} latitude, {2} longitude, {3} language, {4} unit system.</summary>
    public const string URL = "/forecast/{0}/{1},{2}?lang={3}&units={4}";

    /// <summary>°C, km/h, km and mm per hour.</summary>
    public const string UNIT_CA = "ca";

    /// <summary>°F, mph, miles and inches per hour.</summary>
    public const string UNIT_US = "us";

    private const string FALLBACK_LANGUAGE = "en";

    private readonly string baseUrl;
    private readonly string apiKey;

    /// <param name="languageCode">The application's language code; the service language is taken from it once, here.</param>
    /// <param name="settings">The host (scheme, host and port) and the API key, from the service configuration.</param>
    public ForecastIOUrlBuilder(string? languageCode, ApiKeySettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var language = ForecastIoLanguageHelper.getForecastIOLanguageFromLanguageCode(languageCode);
        forecastLanguageCode = string.IsNullOrEmpty(language) ? FALLBACK_LANGUAGE : language;
        baseUrl = ServiceBaseUrl.Checked(settings.BaseUrl, "DarkSky.BaseUrl");
        apiKey = settings.ApiKey ?? "";
    }

    /// <summary>The service's language code, fixed when the builder is made.</summary>
    public string forecastLanguageCode { get; }

    public string buildUrl(WeatherRequest weatherRequest, TemperatureUnit temperatureUnit)
    {
        ArgumentNullException.ThrowIfNull(weatherRequest);
        var location = weatherRequest.Location;
        var units = temperatureUnit == TemperatureUnit.Fahrenheit ? UNIT_US : UNIT_CA;
        // The coordinates go in as stored. Escaping leaves a decimal text as it is and keeps any
        // other text (a place list is outside input) from reaching into the rest of the URL.
        return baseUrl + string.Format(
            CultureInfo.InvariantCulture,
            URL,
            Uri.EscapeDataString(apiKey),
            Uri.EscapeDataString(location?.Latitude ?? ""),
            Uri.EscapeDataString(location?.Longitude ?? ""),
            forecastLanguageCode,
            units);
    }

    /// <summary>The URL as it may be logged: the configured key masked wherever it appears, and any user-info.</summary>
    public string MaskForLog(string? url) => UrlMasking.MaskUrl(url, apiKey);
}
