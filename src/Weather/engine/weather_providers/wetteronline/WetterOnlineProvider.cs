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
        Helper.Log("URL: " + WetterOnlineUrlBuilder.maskUrl(url));
        if (!string.IsNullOrEmpty(url))
        {
            wwwRequest.startWwwRequest(weatherRequest, weatherCallback, url, this);
            return;
        }
        Helper.Log("WetterOnline provider failed - " + INVALID_URL);
        fail(weatherRequest, weatherCallback, INVALID_URL);
    }

    public void onWwwRequestSuccess(WeatherRequest weatherRequest, object? callback, string wwwResponse)
    {
        var weatherCallback = callerOf(callback);
        WeatherResponse response;
        bool valid;
        try
        {
            response = responseParser.parseReponse(wwwResponse);
            valid = WeatherDataValidator.checkValidData(response);
        }
        catch (Exception e)
        {
            var error = ProviderFailure.describe(e);
            Helper.Log(error);
            fail(weatherRequest, weatherCallback, error);
            return;
        }
        if (!valid)
        {
            Helper.Log("WetterOnline provider failed - " + INVALID_WEATHER_DATA);
            fail(weatherRequest, weatherCallback, INVALID_WEATHER_DATA);
            return;
        }
        Helper.Log("WetterOnline provider works!");
        // A callback that throws is logged: the caller has its answer, and an error after it would be a second one.
        ProviderCalls.Success(weatherCallback, weatherRequest, response);
        AnalyticsManager.getInstance().logWeatherLoadedEvent(weatherRequest.Location?.Name, weatherRequest.Location?.Country);
    }

    public void onWwwRequestError(WeatherRequest weatherRequest, object? callback, string wwwError)
    {
        fail(weatherRequest, callerOf(callback), wwwError);
    }

    private static void fail(WeatherRequest weatherRequest, WeatherProviderCallback weatherCallback, string error)
    {
        ProviderCalls.Error(weatherCallback, weatherRequest, error);
        AnalyticsManager.getInstance().logWeatherErrorEvent(weatherRequest.Location?.Name, weatherRequest.Location?.Country, error);
    }

    private static WeatherProviderCallback callerOf(object? callback) =>
        callback as WeatherProviderCallback
        ?? throw new ArgumentException("The request was not started with a weather callback.", nameof(callback));
}
