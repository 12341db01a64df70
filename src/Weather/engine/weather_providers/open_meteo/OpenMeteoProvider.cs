using Runtime.Scene;
using Weather.App;
using Weather.App.Configuration;
using Weather.Engine.SettingsStore;
using Weather.Engine.WwwRequest;
using Weather.Languages;
using Weather.Model;

namespace Weather.Engine.WeatherProviders.OpenMeteo;

/// <summary>
/// The keyless Open-Meteo forecast, as the main or the backup service: one request per call in the user's
/// temperature unit, its body parsed and validated, and exactly one answer to the caller, with the
/// analytics event of its role in the chain.
/// </summary>
public sealed class OpenMeteoProvider : WeatherProvider, WwwRequestCallback
{
    public const string INVALID_WEATHER_DATA = "Invalid weather data";

    public const string INVALID_URL = "Invalid URL";

    private readonly SettingsStoreManager settingsStoreManager;
    private readonly bool asBackup;

    /// <param name="parentScript">The component whose routines wait for the requests.</param>
    /// <param name="languageManager">The application's language, for the condition, day and month texts.</param>
    /// <param name="settingsStoreManager">The user's settings, read for the temperature unit of each request.</param>
    /// <param name="settings">The forecast host, from the service configuration.</param>
    /// <param name="asBackup">True when it stands behind another service: it then reports the backup analytics events.</param>
    public OpenMeteoProvider(Component parentScript, LanguageManager languageManager, SettingsStoreManager settingsStoreManager, OpenMeteoSettings settings, bool asBackup = false)
    {
        ArgumentNullException.ThrowIfNull(parentScript);
        ArgumentNullException.ThrowIfNull(languageManager);
        ArgumentNullException.ThrowIfNull(settingsStoreManager);
        urlBuilder = new OpenMeteoUrlBuilder(settings);
        wwwRequest = new WwwRequestManager(parentScript);
        responseParser = new OpenMeteoResponseParser(languageManager);
        this.settingsStoreManager = settingsStoreManager;
        this.asBackup = asBackup;
    }

    public OpenMeteoUrlBuilder urlBuilder { get; }

    /// <summary>The request runner; its time-out can be shortened where a test needs it.</summary>
    public WwwRequestManager wwwRequest { get; }

    public OpenMeteoResponseParser responseParser { get; }

    public void getWeatherData(WeatherRequest weatherRequest, WeatherProviderCallback weatherCallback)
    {
        ArgumentNullException.ThrowIfNull(weatherRequest);
        ArgumentNullException.ThrowIfNull(weatherCallback);
        var temperatureUnit = readTemperatureUnit();
        var url = urlBuilder.buildUrl(weatherRequest, temperatureUnit);
        if (url == null)
        {
            Helper.Log("OpenMeteo provider failed - " + INVALID_URL);
            fail(weatherRequest, weatherCallback, INVALID_URL);
            return;
        }
        // The URL carries no credential: it is logged as it is.
        Helper.Log("URL: " + url);
        // The unit travels with the request: a response is read in the unit it was asked in.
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
            Helper.Log("OpenMeteo provider failed - " + INVALID_WEATHER_DATA);
            fail(weatherRequest, pending.Callback, INVALID_WEATHER_DATA);
            return;
        }
        Helper.Log("OpenMeteo provider works!");
        // A callback that throws is logged: the caller has its answer, and an error after it would be a second one.
        ProviderCalls.Success(pending.Callback, weatherRequest, response);
        logAnalytics(analytics =>
        {
            if (asBackup)
            {
                analytics.logWeatherBackupLoadedEvent(weatherRequest.Location?.Name, weatherRequest.Location?.Country);
            }
            else
            {
                analytics.logWeatherLoadedEvent(weatherRequest.Location?.Name, weatherRequest.Location?.Country);
            }
        });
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
            Helper.Log("OpenMeteo provider could not read the settings: " + e.Message);
            return TemperatureUnit.Celsius;
        }
    }

    private void fail(WeatherRequest weatherRequest, WeatherProviderCallback weatherCallback, string error)
    {
        ProviderCalls.Error(weatherCallback, weatherRequest, error);
        logAnalytics(analytics =>
        {
            if (asBackup)
            {
                analytics.logWeatherBackupErrorEvent(weatherRequest.Location?.Name, weatherRequest.Location?.Country, error);
            }
            else
            {
                analytics.logWeatherErrorEvent(weatherRequest.Location?.Name, weatherRequest.Location?.Country, error);
            }
        });
    }

    private static void logAnalytics(Action<AnalyticsManager> log)
    {
        try
        {
            log(AnalyticsManager.getInstance());
        }
        catch (Exception e)
        {
            Helper.Log("OpenMeteo analytics failed: " + e.Message);
        }
    }

    private static PendingRequest pendingOf(object? callback) =>
        callback as PendingRequest
        ?? throw new ArgumentException("The request was not started by this provider.", nameof(callback));

    private sealed record PendingRequest(WeatherProviderCallback Callback, TemperatureUnit TemperatureUnit);
}
