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

    private readonly SettingsStoreManager settingsStoreManager;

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
        Helper.Log("URL: " + ForecastIOUrlBuilder.maskUrl(url));
        // The unit travels with the request: a response must be read in the unit it was asked in,
        // also when the user changed it while the request was under way.
        wwwRequest.startWwwRequest(weatherRequest, new PendingRequest(weatherCallback, temperatureUnit), url, this);
    }

    public void onWwwRequestSuccess(WeatherRequest weatherRequest, object? callback, string wwwResponse)
    {
        var pending = pendingOf(callback);
        WeatherResponse response;
        bool valid;
        try
        {
            response = responseParser.parseReponse(wwwResponse, pending.TemperatureUnit);
            valid = WeatherDataValidator.checkValidData(response);
        }
        catch (Exception e)
        {
            var error = ProviderFailure.describe(e);
            Helper.Log(error);
            fail(weatherRequest, pending.Callback, error);
            return;
        }
        if (!valid)
        {
            Helper.Log("ForecastIO provider failed - " + INVALID_WEATHER_DATA);
            fail(weatherRequest, pending.Callback, INVALID_WEATHER_DATA);
            return;
        }
        Helper.Log("ForecastIO provider works!");
        // A callback that throws is logged: the caller has its answer, and an error after it would be a second one.
        ProviderCalls.Success(pending.Callback, weatherRequest, response);
        logAnalytics(() => AnalyticsManager.getInstance().logWeatherBackupLoadedEvent(weatherRequest.Location?.Name, weatherRequest.Location?.Country));
    }

    public void onWwwRequestError(WeatherRequest weatherRequest, object? callback, string wwwError)
    {
        fail(weatherRequest, pendingOf(callback).Callback, wwwError);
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

    private static void fail(WeatherRequest weatherRequest, WeatherProviderCallback weatherCallback, string error)
    {
        ProviderCalls.Error(weatherCallback, weatherRequest, error);
        logAnalytics(() => AnalyticsManager.getInstance().logWeatherBackupErrorEvent(weatherRequest.Location?.Name, weatherRequest.Location?.Country, error));
    }

    private static void logAnalytics(Action log)
    {
        try
        {
            log();
        }
        catch (Exception e)
        {
            Helper.Log("ForecastIO analytics failed: " + e.Message);
        }
    }


    private static PendingRequest pendingOf(object? callback) =>
        callback as PendingRequest
        ?? throw new ArgumentException("The request was not started by this provider.", nameof(callback));

    private sealed record PendingRequest(WeatherProviderCallback Callback, TemperatureUnit TemperatureUnit);
}
