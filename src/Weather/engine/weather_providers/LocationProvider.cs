using Weather.Model;

namespace Weather.Engine.WeatherProviders;

/// <summary>Names the place of a request's coordinates; answered exactly once, like a weather provider.</summary>
public interface LocationProvider
{
    void getLocationData(WeatherRequest weatherRequest, LocationProviderCallback locationCallback);
}
