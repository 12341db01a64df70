using System.Globalization;
using Weather.Engine.Configuration;
using Weather.Languages;
using Weather.Model;

namespace Weather.Engine.WeatherProviders.WeatherUnderground;

/// <summary>
/// Builds the one request URL that asks for astronomy, conditions, the ten-day and hourly forecast and
/// the alerts together, without personal weather stations.
/// </summary>
public sealed class WeatherUndergroundUrlBuilder
{
    /// <summary>After the host: {0} key, {1} service language, {2} latitude, {3} longitude.</summary>
    public const string URL = "/api/{0}/astronomy/conditions/forecast10day/hourly/alerts/lang:{1}/pws:0/q/{2},{3}.json";

    private const string FALLBACK_LANGUAGE = "EN";

    private readonly string baseUrl;
    private readonly string apiKey;

    /// <param name="languageCode">The application's language code.</param>
    /// <param name="settings">The host (scheme, host and port) and the API key, from the service configuration.</param>
    public WeatherUndergroundUrlBuilder(string? languageCode, ApiKeySettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var language = WeatherUndergroundLanguageHelper.getWeatherUndergroundLanguageFromLanguageCode(languageCode);
        wuLanguageCode = string.IsNullOrEmpty(language) ? FALLBACK_LANGUAGE : language;
        baseUrl = ServiceBaseUrl.Checked(settings.BaseUrl, "WeatherUnderground.BaseUrl");
        apiKey = settings.ApiKey ?? "";
    }

    /// <summary>The service's language code.</summary>
    public string wuLanguageCode { get; }

    public string buildUrl(WeatherRequest weatherRequest)
    {
        ArgumentNullException.ThrowIfNull(weatherRequest);
        var location = weatherRequest.Location;
        // The coordinates go in as stored. Escaping leaves a decimal text as it is and keeps any
        // other text (a place list is outside input) from reaching into the rest of the path.
        return baseUrl + string.Format(
            CultureInfo.InvariantCulture,
            URL,
            Uri.EscapeDataString(apiKey),
            Uri.EscapeDataString(wuLanguageCode),
            Uri.EscapeDataString(location?.Latitude ?? ""),
            Uri.EscapeDataString(location?.Longitude ?? ""));
    }

    /// <summary>The URL as it may be logged: the configured key masked wherever it appears, and any user-info.</summary>
    public string MaskForLog(string? url) => UrlMasking.MaskUrl(url, apiKey);
}
