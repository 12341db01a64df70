using Runtime.Scene;
using Weather.App;
using Weather.App.Configuration;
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
public sealed class ForecastIOProvider : WeatherProvider, WwwRequestCallback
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

    private static readonly ProviderAnswers<PendingRequest, WeatherResponse> Answers = new(
        (pending, request, response) => WeatherAnswers.Backup.Succeed(pending.Callback, request, response),
        (pending, request, error) => WeatherAnswers.Backup.Fail(pending.Callback, request, error),
        WeatherAnswers.Backup.LogLoaded,
        WeatherAnswers.Backup.LogFailed);

    private readonly SettingsStoreManager settingsStoreManager;
    private readonly ProviderExchange<PendingRequest, WeatherResponse> exchange;

    /// <param name="parentScript">The component whose routines wait for the requests.</param>
    /// <param name="languageManager">The application's language: the service language and the texts.</param>
    /// <param name="settingsStoreManager">The user's settings, read for the temperature unit of each request.</param>
    /// <param name="settings">The host and the API key, from the service configuration.</param>
    public ForecastIOProvider(Component parentScript, LanguageManager languageManager, SettingsStoreManager settingsStoreManager, ApiKeySettings settings)
    {
        ArgumentNullException.ThrowIfNull(parentScript);
        ArgumentNullException.ThrowIfNull(languageManager);
        ArgumentNullException.ThrowIfNull(settingsStoreManager);
        urlBuilder = new ForecastIOUrlBuilder(languageManager.getLanguageCode(), settings);
        wwwRequest = new WwwRequestManager(parentScript);
        responseParser = new ForecastIOResponseParser(languageManager);
        this.settingsStoreManager = settingsStoreManager;
        exchange = new(wwwRequest, Texts, (pending, body) => responseParser.parseReponse(body, pending.TemperatureUnit), WeatherDataValidator.checkValidData, Answers);
    }

    public ForecastIOUrlBuilder urlBuilder { get; }

    /// <summary>The request runner; its time-out can be shortened where a test needs it.</summary>
    public WwwRequestManager wwwRequest { get; }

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
        exchange.Send(weatherRequest, new PendingRequest(weatherCallback, temperatureUnit), url, urlBuilder.MaskForLog(url), this);
    }

    public void onWwwRequestSuccess(WeatherRequest weatherRequest, object? callback, string wwwResponse) => exchange.Receive(weatherRequest, callback, wwwResponse);

    public void onWwwRequestError(WeatherRequest weatherRequest, object? callback, string wwwError) => exchange.Reject(weatherRequest, callback, wwwError);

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

    private sealed record PendingRequest(WeatherProviderCallback Callback, TemperatureUnit TemperatureUnit);
}
