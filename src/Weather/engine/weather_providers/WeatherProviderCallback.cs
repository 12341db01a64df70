/*
 * Carries a load's outcome back to its caller, as either data or error text.
 */
using Weather.Model;

namespace Weather.Engine.WeatherProviders;

public interface WeatherProviderCallback
{
    void onWeatherProviderSuccess(WeatherRequest weatherRequest, WeatherResponse response);

    void onWeatherProviderError(WeatherRequest weatherRequest, string error);
}
