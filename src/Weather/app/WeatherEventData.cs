using Weather.Model;

namespace Weather.App;

/// <summary>A finished load: the request that was made and the forecast that came back.</summary>
public sealed class WeatherEventData
{
    public WeatherEventData(WeatherRequest weatherRequest, WeatherResponse weatherResponse)
    {
        this.weatherRequest = weatherRequest;
        this.weatherResponse = weatherResponse;
    }

    public WeatherRequest weatherRequest { get; set; }

    public WeatherResponse weatherResponse { get; set; }
}
