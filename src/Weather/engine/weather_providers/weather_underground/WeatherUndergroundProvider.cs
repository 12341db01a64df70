using Runtime.Scene;
using Weather.App.Configuration;
using Weather.Engine.WwwRequest;
using Weather.Model;

namespace Weather.Engine.WeatherProviders.WeatherUnderground;

/// <summary>
/// The alternative weather service: one combined request per call, its body parsed and validated, and
/// exactly one answer to the caller, with the matching analytics event. It can stand in the chain in
/// place of either of the other services.
/// </summary>
public sealed class WeatherUndergroundProvider : WeatherProvider, WwwRequestCallback
{
    public const string INVALID_WEATHER_DATA = "Invalid weather data";

    private static readonly ProviderTexts Texts = new()
    {
        UrlLine = "URL: ",
        FailedLine = "WeatherUnderground provider failed - ",
        WorksLine = "WeatherUnderground provider works!",
        InvalidDataError = INVALID_WEATHER_DATA,
        CallbackFailedLine = "Weather callback failed: ",
        AnalyticsFailedLine = "WeatherUnderground analytics failed: ",
    };

    private readonly ProviderExchange<WeatherProviderCallback, WeatherResponse> exchange;

    /// <param name="weatherManagerScript">The component whose routines wait for the requests.</param>
    /// <param name="languageCode">The application's language code: the service language and the Finnish fix.</param>
    /// <param name="settings">The host and the API key, from the service configuration.</param>
    public WeatherUndergroundProvider(Component weatherManagerScript, string languageCode, ApiKeySettings settings)
    {
        ArgumentNullException.ThrowIfNull(weatherManagerScript);
        urlBuilder = new WeatherUndergroundUrlBuilder(languageCode, settings);
        wwwRequest = new WwwRequestManager(weatherManagerScript);
        responseParser = new WeatherUndergroundResponseParser(languageCode);
        exchange = new(wwwRequest, Texts, (_, body) => responseParser.parseReponse(body), WeatherDataValidator.checkValidData, WeatherAnswers.Main);
    }

    public WeatherUndergroundUrlBuilder urlBuilder { get; }

    /// <summary>The request runner; its time-out can be shortened where a test needs it.</summary>
    public WwwRequestManager wwwRequest { get; }

    public WeatherUndergroundResponseParser responseParser { get; }

    public void getWeatherData(WeatherRequest weatherRequest, WeatherProviderCallback weatherCallback)
    {
        ArgumentNullException.ThrowIfNull(weatherRequest);
        ArgumentNullException.ThrowIfNull(weatherCallback);
        var url = urlBuilder.buildUrl(weatherRequest);
        exchange.Send(weatherRequest, weatherCallback, url, urlBuilder.MaskForLog(url), this);
    }

    public void onWwwRequestSuccess(WeatherRequest weatherRequest, object? callback, string wwwResponse) => exchange.Receive(weatherRequest, callback, wwwResponse);

    public void onWwwRequestError(WeatherRequest weatherRequest, object? callback, string wwwError) => exchange.Reject(weatherRequest, callback, wwwError);
}
