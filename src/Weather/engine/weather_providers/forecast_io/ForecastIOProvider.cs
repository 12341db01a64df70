using Runtime.Scene;
using Weather.App;
using Weather.Engine.Configuration;
using Weather.Engine.SettingsStore;
using Weather.Engine.WwwRequest;
using Weather.Languages;
using Weather.Model;

namespace Weather.Engine.WeatherProviders.ForecastIO;

/// <summary>
/// The backup weather service, the one with severe-weather alerts: one request per call in the user's
/// temperature unit, its body parsed and validated, and exactly one answer to the caller, with the
/// matching backup analytics event.
/// </summary>
public sealed class ForecastIOProvider : ProviderExchange<ForecastIOCall, WeatherResponse>, WeatherProvider
{
    public const string INVALID_WEATHER_DATA = "Invalid weather data";

    private static readonly ProviderTexts Texts = new()
    {
        UrlLine = "URL: ",
        FailedLine = "ForecastIO provider failed - ",
        WorksLine = "ForecastIO provider works!",
        InvalidDataError = INVALID_WEATHER_DATA,
        CallbackFailedLine = "Weather callback failed: ",
        AnalyticsFailedLine = "ForecastIO analytics failed: ",
    };

    private static readonly ProviderAnswers<ForecastIOCall, WeatherResponse> Answers = new(
        (pending, request, response) => WeatherAnswers.Backup.Succeed(pending.Callback, request, response),
        (pending, request, error) => WeatherAnswers.Backup.Fail(pending.Callback, request, error),
        WeatherAnswers.Backup.LogLoaded,
        WeatherAnswers.Backup.LogFailed);

    private readonly SettingsStoreManager settingsStoreManager;

    /// <param name="parentScript">The component whose routines wait for the requests.</param>
    /// <param name="languageManager">The application's language: the service language and the texts.</param>
    /// <param name="settingsStoreManager">The user's settings, read for the temperature unit of each request.</param>
    /// <param name="settings">The host and the API key, from the service configuration.</param>
    public ForecastIOProvider(Component parentScript, LanguageManager languageManager, SettingsStoreManager settingsStoreManager, ApiKeySettings settings)
        : base(parentScript, Texts, Answers)
    {
        ArgumentNullException.ThrowIfNull(parentScript);
        ArgumentNullException.ThrowIfNull(languageManager);
        ArgumentNullException.ThrowIfNull(settingsStoreManager);
        urlBuilder = new ForecastIOUrlBuilder(languageManager.getLanguageCode(), settings);
        responseParser = new ForecastIOResponseParser(languageManager);
        this.settingsStoreManager = settingsStoreManager;
    }

    public ForecastIOUrlBuilder urlBuilder { get; }

    public ForecastIOResponseParser responseParser { get; }

    /// <summary>The unit of the latest request.</summary>
    public TemperatureUnit temperatureUnit { get; private set; }

    public void getWeatherData(WeatherRequest weatherRequest, WeatherProviderCallback weatherCallback)
    {
        ArgumentNullException.ThrowIfNull(weatherRequest);
        ArgumentNullException.ThrowIfNull(weatherCallback);
        temperatureUnit = readTemperatureUnit();
        var url = urlBuilder.buildUrl(weatherRequest, temperatureUnit);
        // The unit travels with the request: a response must be read in the unit it was asked in,
        // also when the user changed it while the request was under way.
        Send(weatherRequest, new ForecastIOCall(weatherCallback, temperatureUnit), url, urlBuilder.MaskForLog(url));
    }


    private TemperatureUnit readTemperatureUnit()
    {
        try
        {
            return settingsStoreManager.getSettings().TemperatureUnit;
        }
        catch (Exception e)
        {
            // Without the stored settings the request still goes out, in the default unit.
            Helper.Log("ForecastIO provider could not read the settings: " + e.Message);
            return TemperatureUnit.Celsius;
        }
    }

    private protected override WeatherResponse Parse(ForecastIOCall call, string body) => responseParser.parseReponse(body, call.TemperatureUnit);

    private protected override bool IsValid(WeatherResponse result) => WeatherDataValidator.checkValidData(result);
}
