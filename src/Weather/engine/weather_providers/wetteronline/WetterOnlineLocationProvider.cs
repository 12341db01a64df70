using Runtime.Scene;
using Runtime.Timing;
using Weather.App;
using Weather.App.Configuration;
using Weather.Engine.WwwRequest;
using Weather.Languages;
using Weather.Model;

namespace Weather.Engine.WeatherProviders.WetterOnline;

/// <summary>
/// Names the place at a coordinate through the service's signed place request. A place the service does
/// not know is a success without a place; every call is answered exactly once.
/// </summary>
public sealed class WetterOnlineLocationProvider : LocationProvider, WwwRequestCallback
{
    public const string INVALID_URL = "Invalid URL";

    /// <param name="parentScript">The component whose routines wait for the requests.</param>
    /// <param name="languageManager">The language the place names are asked for in.</param>
    /// <param name="settings">The host and the issued values, from the service configuration.</param>
    /// <param name="wallClock">The calendar clock; the scene's clock when not given.</param>
    public WetterOnlineLocationProvider(Component parentScript, LanguageManager languageManager, WetterOnlineSettings settings, IWallClock? wallClock = null)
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

    public void getLocationData(WeatherRequest weatherRequest, LocationProviderCallback locationCallback)
    {
        ArgumentNullException.ThrowIfNull(weatherRequest);
        ArgumentNullException.ThrowIfNull(locationCallback);
        var url = urlBuilder.buildLocationSearchUrl(weatherRequest);
        Helper.Log("Location URL: " + WetterOnlineUrlBuilder.maskUrl(url));
        if (!string.IsNullOrEmpty(url))
        {
            wwwRequest.startWwwRequest(weatherRequest, locationCallback, url, this);
            return;
        }
        Helper.Log("WetterOnline location provider failed - " + INVALID_URL);
        fail(weatherRequest, locationCallback, INVALID_URL);
    }

    public void onWwwRequestSuccess(WeatherRequest weatherRequest, object? callback, string wwwResponse)
    {
        var locationCallback = callerOf(callback);
        DisplayLocation? displayLocation;
        try
        {
            displayLocation = responseParser.parseLocationReponse(wwwResponse);
        }
        catch (Exception e)
        {
            var error = ProviderFailure.describe(e);
            Helper.Log("WetterOnline location provider failed!");
            Helper.Log(error);
            fail(weatherRequest, locationCallback, error);
            return;
        }
        Helper.Log("WetterOnline location provider works!");
        try
        {
            locationCallback.onLocationProviderSuccess(weatherRequest, displayLocation);
        }
        catch (Exception e)
        {
            // The caller has its answer; an error after it would be a second one.
            Helper.Log("WetterOnline location callback failed: " + e);
        }
        AnalyticsManager.getInstance().logLocationProviderLoadedEvent(weatherRequest.Location?.Name, weatherRequest.Location?.Country);
    }

    public void onWwwRequestError(WeatherRequest weatherRequest, object? callback, string wwwError)
    {
        fail(weatherRequest, callerOf(callback), wwwError);
    }

    private static void fail(WeatherRequest weatherRequest, LocationProviderCallback locationCallback, string error)
    {
        try
        {
            locationCallback.onLocationProviderError(weatherRequest, error);
        }
        catch (Exception e)
        {
            Helper.Log("WetterOnline location callback failed: " + e);
        }
        AnalyticsManager.getInstance().logLocationProviderErrorEvent(weatherRequest.Location?.Name, weatherRequest.Location?.Country, error);
    }

    private static LocationProviderCallback callerOf(object? callback) =>
        callback as LocationProviderCallback
        ?? throw new ArgumentException("The request was not started with a location callback.", nameof(callback));
}
