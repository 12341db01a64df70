using Runtime.Scene;
using Weather.App;
using Weather.App.Configuration;
using Weather.Engine.WwwRequest;
using Weather.Model;

namespace Weather.Engine.WeatherProviders.WeatherUnderground;

/// <summary>
/// The alternative weather service: one combined request per call, its body parsed and validated, and
/// exactly one answer to the caller, with the matching analytics event. It can stand in the chain in
/// place of either of the other services.
/// </summary>
public sealed class WeatherUndergroundProvider : WeatherProvider, WwwRequestCallback
{
    public const string INVALID_WEATHER_DATA = "Invalid weather data";

    /// <param name="weatherManagerScript">The component whose routines wait for the requests.</param>
    /// <param name="languageCode">The application's language code: the service language and the Finnish fix.</param>
    /// <param name="settings">The host and the API key, from the service configuration.</param>
    public WeatherUndergroundProvider(Component weatherManagerScript, string languageCode, ApiKeySettings settings)
    {
        ArgumentNullException.ThrowIfNull(weatherManagerScript);
        urlBuilder = new WeatherUndergroundUrlBuilder(languageCode, settings);
        wwwRequest = new WwwRequestManager(weatherManagerScript);
        responseParser = new WeatherUndergroundResponseParser(languageCode);
    }

    public WeatherUndergroundUrlBuilder urlBuilder { get; }

    /// <summary>The request runner; its time-out can be shortened where a test needs it.</summary>
    public WwwRequestManager wwwRequest { get; }

    public WeatherUndergroundResponseParser responseParser { get; }

    public void getWeatherData(WeatherRequest weatherRequest, WeatherProviderCallback weatherCallback)
    {
        ArgumentNullException.ThrowIfNull(weatherRequest);
        ArgumentNullException.ThrowIfNull(weatherCallback);
        var url = urlBuilder.buildUrl(weatherRequest);
        Helper.Log("URL: " + WeatherUndergroundUrlBuilder.maskUrl(url));
        wwwRequest.startWwwRequest(weatherRequest, weatherCallback, url, this);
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
            Helper.Log("WeatherUnderground provider failed - " + INVALID_WEATHER_DATA);
            fail(weatherRequest, weatherCallback, INVALID_WEATHER_DATA);
            return;
        }
        Helper.Log("WeatherUnderground provider works!");
        // A callback that throws is logged: the caller has its answer, and an error after it would be a second one.
        ProviderCalls.Success(weatherCallback, weatherRequest, response);
        logAnalytics(() => AnalyticsManager.getInstance().logWeatherLoadedEvent(weatherRequest.Location?.Name, weatherRequest.Location?.Country));
    }

    public void onWwwRequestError(WeatherRequest weatherRequest, object? callback, string wwwError)
    {
        fail(weatherRequest, callerOf(callback), wwwError);
    }

    private static void fail(WeatherRequest weatherRequest, WeatherProviderCallback weatherCallback, string error)
    {
        ProviderCalls.Error(weatherCallback, weatherRequest, error);
        logAnalytics(() => AnalyticsManager.getInstance().logWeatherErrorEvent(weatherRequest.Location?.Name, weatherRequest.Location?.Country, error));
    }

    private static void logAnalytics(Action log)
    {
        try
        {
            log();
        }
        catch (Exception e)
        {
            Helper.Log("WeatherUnderground analytics failed: " + e.Message);
        }
    }


    private static WeatherProviderCallback callerOf(object? callback) =>
        callback as WeatherProviderCallback
        ?? throw new ArgumentException("The request was not started with a weather callback.", nameof(callback));
}
