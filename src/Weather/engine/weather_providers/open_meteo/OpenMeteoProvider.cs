using Runtime.Scene;
using Weather.App;
using Weather.Engine.Configuration;
using Weather.Engine.SettingsStore;
using Weather.Languages;
using Weather.Model;

namespace Weather.Engine.WeatherProviders.OpenMeteo;

/// <summary>
/// The keyless Open-Meteo forecast, as the main or the backup service: one request per call in the user's
/// temperature unit, its body parsed and validated, and exactly one answer to the caller, with the
/// analytics event of its role in the chain.
/// </summary>
public sealed class OpenMeteoProvider : ProviderExchange<OpenMeteoCall, WeatherResponse>, WeatherProvider
{
    public const string INVALID_WEATHER_DATA = "Invalid weather data";

    public const string INVALID_URL = "Invalid URL";

    private static readonly ProviderTexts Texts = new()
    {
        UrlLine = "URL: ",
        FailedLine = "OpenMeteo provider failed - ",
        WorksLine = "OpenMeteo provider works!",
        InvalidDataError = INVALID_WEATHER_DATA,
        CallbackFailedLine = "Weather callback failed: ",
        AnalyticsFailedLine = "OpenMeteo analytics failed: ",
    };

    private readonly SettingsStoreManager settingsStoreManager;

    /// <param name="parentScript">The component whose routines wait for the requests.</param>
    /// <param name="languageManager">The application's language, for the condition, day and month texts.</param>
    /// <param name="settingsStoreManager">The user's settings, read for the temperature unit of each request.</param>
    /// <param name="settings">The forecast host, from the service configuration.</param>
    /// <param name="asBackup">True when it stands behind another service: it then reports the backup analytics events.</param>
    public OpenMeteoProvider(Component parentScript, LanguageManager languageManager, SettingsStoreManager settingsStoreManager, OpenMeteoSettings settings, bool asBackup = false)
        : base(parentScript, Texts, AnswersFor(asBackup ? WeatherAnswers.Backup : WeatherAnswers.Main))
    {
        ArgumentNullException.ThrowIfNull(languageManager);
        ArgumentNullException.ThrowIfNull(settingsStoreManager);
        urlBuilder = new OpenMeteoUrlBuilder(settings);
        responseParser = new OpenMeteoResponseParser(languageManager);
        this.settingsStoreManager = settingsStoreManager;
    }

    public OpenMeteoUrlBuilder urlBuilder { get; }

    public OpenMeteoResponseParser responseParser { get; }

    public void getWeatherData(WeatherRequest weatherRequest, WeatherProviderCallback weatherCallback)
    {
        ArgumentNullException.ThrowIfNull(weatherRequest);
        ArgumentNullException.ThrowIfNull(weatherCallback);
        var temperatureUnit = readTemperatureUnit();
        var url = urlBuilder.buildUrl(weatherRequest, temperatureUnit);
        // The unit travels with the request: a response is read in the unit it was asked in. The URL carries
        // no credential; only a user-info in the configured host would be one.
        Send(weatherRequest, new OpenMeteoCall(weatherCallback, temperatureUnit), url, UrlMasking.MaskUrl(url));
    }

    private protected override WeatherResponse Parse(OpenMeteoCall call, string body) => responseParser.parseReponse(body, call.TemperatureUnit);

    private protected override bool IsValid(WeatherResponse result) => WeatherDataValidator.checkValidData(result);

    private static ProviderAnswers<OpenMeteoCall, WeatherResponse> AnswersFor(ProviderAnswers<WeatherProviderCallback, WeatherResponse> role) => new(
        (call, request, response) => role.Succeed(call.Callback, request, response),
        (call, request, error) => role.Fail(call.Callback, request, error),
        role.LogLoaded,
        role.LogFailed);

    private TemperatureUnit readTemperatureUnit()
    {
        try
        {
            return settingsStoreManager.getSettings().TemperatureUnit;
        }
        catch (Exception e)
        {
            // Without the stored settings the request still goes out, in the default unit.
            Helper.Log("OpenMeteo provider could not read the settings: " + e.Message);
            return TemperatureUnit.Celsius;
        }
    }
}
