using Runtime.Scene;
using Weather.Engine.Configuration;
using Weather.Engine.WwwRequest;
using Weather.Model;

namespace Weather.Engine.WeatherProviders.WeatherUnderground;

/// <summary>
/// The alternative weather service: one combined request per call, its body parsed and validated, and
/// exactly one answer to the caller, with the matching analytics event. It can stand in the chain in
/// place of either of the other services.
/// </summary>
public sealed class WeatherUndergroundProvider : ProviderExchange<WeatherProviderCallback, WeatherResponse>, WeatherProvider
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


    /// <param name="weatherManagerScript">The component whose routines wait for the requests.</param>
    /// <param name="languageCode">The application's language code: the service language and the Finnish fix.</param>
    /// <param name="settings">The host and the API key, from the service configuration.</param>
    public WeatherUndergroundProvider(Component weatherManagerScript, string languageCode, ApiKeySettings settings)
        : base(weatherManagerScript, Texts, WeatherAnswers.Main)
    {
        ArgumentNullException.ThrowIfNull(weatherManagerScript);
        urlBuilder = new WeatherUndergroundUrlBuilder(languageCode, settings);
        responseParser = new WeatherUndergroundResponseParser(languageCode);
    }

    public WeatherUndergroundUrlBuilder urlBuilder { get; }

    public WeatherUndergroundResponseParser responseParser { get; }

    public void getWeatherData(WeatherRequest weatherRequest, WeatherProviderCallback weatherCallback)
    {
        ArgumentNullException.ThrowIfNull(weatherRequest);
        ArgumentNullException.ThrowIfNull(weatherCallback);
        var url = urlBuilder.buildUrl(weatherRequest);
        Send(weatherRequest, weatherCallback, url, urlBuilder.MaskForLog(url));
    }

    private protected override WeatherResponse Parse(WeatherProviderCallback call, string body) => responseParser.parseReponse(body);

    private protected override bool IsValid(WeatherResponse result) => WeatherDataValidator.checkValidData(result);
}
