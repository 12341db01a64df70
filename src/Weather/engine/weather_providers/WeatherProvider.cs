using Weather.Model;

namespace Weather.Engine.WeatherProviders;

/// <summary>
/// Anything that loads weather. Each call is answered by exactly one callback operation, within the call or
/// in a later frame, handing back the very request it was given; success carries only a valid response.
/// </summary>
public interface WeatherProvider
{
    void getWeatherData(WeatherRequest weatherRequest, WeatherProviderCallback weatherCallback);
}
