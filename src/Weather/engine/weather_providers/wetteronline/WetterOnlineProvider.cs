using Runtime.Scene;
using Runtime.Timing;
using Weather.App;
using Weather.Engine.Configuration;
using Weather.Engine.WwwRequest;
using Weather.Languages;
using Weather.Model;

namespace Weather.Engine.WeatherProviders.WetterOnline;

/// <summary>
/// The main weather service: one signed request per call, its body parsed and validated, and exactly one
/// answer to the caller, with the matching analytics event.
/// </summary>
public sealed class WetterOnlineProvider : ProviderExchange<WeatherProviderCallback, WeatherResponse>, WeatherProvider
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


    /// <param name="parentScript">The component whose routines wait for the requests.</param>
    /// <param name="languageManager">The application's language, for texts and day names.</param>
    /// <param name="settings">The host and the issued values, from the service configuration.</param>
    /// <param name="wallClock">The calendar clock; the scene's clock when not given.</param>
    public WetterOnlineProvider(Component parentScript, LanguageManager languageManager, WetterOnlineSettings settings, IWallClock? wallClock = null)
        : base(parentScript, Texts, WeatherAnswers.Main)
    {
        (urlBuilder, responseParser) = WetterOnlineParts.Create(parentScript, languageManager, settings, wallClock);
    }

    public WetterOnlineUrlBuilder urlBuilder { get; }

    public WetterOnlineResponseParser responseParser { get; }

    public void getWeatherData(WeatherRequest weatherRequest, WeatherProviderCallback weatherCallback)
    {
        ArgumentNullException.ThrowIfNull(weatherRequest);
        ArgumentNullException.ThrowIfNull(weatherCallback);
        var url = urlBuilder.buildWeatherUrl(weatherRequest);
        Send(weatherRequest, weatherCallback, url, urlBuilder.MaskForLog(url));
    }

    private protected override WeatherResponse Parse(WeatherProviderCallback call, string body) => responseParser.parseReponse(body);

    private protected override bool IsValid(WeatherResponse result) => WeatherDataValidator.checkValidData(result);
}
