using Runtime.Scene;
using Runtime.Timing;
using Weather.App;
using Weather.App.Configuration;
using Weather.Engine.WwwRequest;
using Weather.Languages;
using Weather.Model;

namespace Weather.Engine.WeatherProviders.WetterOnline;

/// <summary>
/// The main weather service: one signed request per call, its body parsed and validated, and exactly one
/// answer to the caller, with the matching analytics event.
/// </summary>
public sealed class WetterOnlineProvider : WeatherProvider, WwwRequestCallback
{
    public const string INVALID_URL = "Invalid URL";
    public const string INVALID_WEATHER_DATA = "Invalid weather data";

    private static readonly ProviderTexts Texts = new()
    {
        UrlLine = "URL: ",
        FailedLine = "WetterOnline provider failed - ",
        WorksLine = "WetterOnline provider works!",
        InvalidDataError = INVALID_WEATHER_DATA,
        CallbackFailedLine = "Weather callback failed: ",
        AnalyticsFailedLine = "WetterOnline analytics failed: ",
    };

    private readonly ProviderExchange<WeatherProviderCallback, WeatherResponse> exchange;

    /// <param name="parentScript">The component whose routines wait for the requests.</param>
    /// <param name="languageManager">The application's language, for texts and day names.</param>
    /// <param name="settings">The host and the issued values, from the service configuration.</param>
    /// <param name="wallClock">The calendar clock; the scene's clock when not given.</param>
    public WetterOnlineProvider(Component parentScript, LanguageManager languageManager, WetterOnlineSettings settings, IWallClock? wallClock = null)
    {
        ArgumentNullException.ThrowIfNull(parentScript);
        ArgumentNullException.ThrowIfNull(languageManager);
        var clock = wallClock ?? parentScript.WallClock;
        urlBuilder = new WetterOnlineUrlBuilder(languageManager, settings, clock);
        wwwRequest = new WwwRequestManager(parentScript);
        responseParser = new WetterOnlineResponseParser(languageManager, () => clock.Now);
        exchange = new(wwwRequest, Texts, (_, body) => responseParser.parseReponse(body), WeatherDataValidator.checkValidData, WeatherAnswers.Main);
    }

    public WetterOnlineUrlBuilder urlBuilder { get; }

    /// <summary>The request runner; its time-out can be shortened where a test needs it.</summary>
    public WwwRequestManager wwwRequest { get; }

    public WetterOnlineResponseParser responseParser { get; }

    public void getWeatherData(WeatherRequest weatherRequest, WeatherProviderCallback weatherCallback)
    {
        ArgumentNullException.ThrowIfNull(weatherRequest);
        ArgumentNullException.ThrowIfNull(weatherCallback);
        var url = urlBuilder.buildWeatherUrl(weatherRequest);
        exchange.Send(weatherRequest, weatherCallback, url, urlBuilder.MaskForLog(url), this);
    }

    public void onWwwRequestSuccess(WeatherRequest weatherRequest, object? callback, string wwwResponse) => exchange.Receive(weatherRequest, callback, wwwResponse);

    public void onWwwRequestError(WeatherRequest weatherRequest, object? callback, string wwwError) => exchange.Reject(weatherRequest, callback, wwwError);
}
