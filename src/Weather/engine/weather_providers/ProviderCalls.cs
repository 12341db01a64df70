using Weather.App;
using Weather.Model;

namespace Weather.Engine.WeatherProviders;

/// <summary>
/// Calls across the chain that must not let an exception escape: a throwing callback is logged and the
/// answer counts as given; a throwing provider becomes an error answer.
/// </summary>
internal static class ProviderCalls
{
    public static void Success(WeatherProviderCallback callback, WeatherRequest request, WeatherResponse response)
    {
        try
        {
            callback.onWeatherProviderSuccess(request, response);
        }
        catch (Exception e)
        {
            Helper.Log("Weather callback failed: " + e);
        }
    }

    public static void Error(WeatherProviderCallback callback, WeatherRequest request, string error)
    {
        try
        {
            callback.onWeatherProviderError(request, error);
        }
        catch (Exception e)
        {
            Helper.Log("Weather callback failed: " + e);
        }
    }

    /// <summary>Starts a load; when the provider throws, the callback gets the exception's text as its error.</summary>
    public static void Start(WeatherProvider provider, WeatherRequest request, WeatherProviderCallback callback)
    {
        try
        {
            provider.getWeatherData(request, callback);
        }
        catch (Exception e)
        {
            Helper.Log("Weather provider failed: " + e);
            Error(callback, request, e.Message);
        }
    }

    /// <summary>Starts a place lookup; when the provider throws, the callback gets the exception's text as its error.</summary>
    public static void Start(LocationProvider provider, WeatherRequest request, LocationProviderCallback callback)
    {
        try
        {
            provider.getLocationData(request, callback);
        }
        catch (Exception e)
        {
            Helper.Log("Location provider failed: " + e);
            try
            {
                callback.onLocationProviderError(request, e.Message);
            }
            catch (Exception inner)
            {
                Helper.Log("Location callback failed: " + inner);
            }
        }
    }
}
