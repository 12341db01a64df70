using Runtime.Scene;
using Weather.Model;

namespace Weather.App;

/// <summary>A weather screen that has opened, with the request and forecast it shows.</summary>
public sealed class WeatherUIEventData
{
    public WeatherUIEventData(WeatherRequest weatherRequest, WeatherResponse weatherResponse, SceneObject weatherUI)
    {
        this.weatherRequest = weatherRequest;
        this.weatherResponse = weatherResponse;
        this.weatherUI = weatherUI;
    }

    public WeatherRequest weatherRequest { get; set; }

    public WeatherResponse weatherResponse { get; set; }

    public SceneObject weatherUI { get; set; }
}
