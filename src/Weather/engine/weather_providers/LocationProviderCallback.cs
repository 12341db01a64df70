using Weather.Model;

namespace Weather.Engine.WeatherProviders;

public interface LocationProviderCallback
{
    /// <summary>The place found; null when none was found.</summary>
    void onLocationProviderSuccess(WeatherRequest weatherRequest, DisplayLocation? response);

    void onLocationProviderError(WeatherRequest weatherRequest, string error);
}
