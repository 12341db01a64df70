namespace Weather.App;

/// <summary>Hears its channel while enabled and hands each payload to the handlers wired in Response.</summary>
public sealed class WeatherEventListener : EventChannelListener<WeatherEvent, WeatherEventListener>
{
    public ValueEventList<WeatherEventData> Response { get; } = new();

    public void OnEventRaised(WeatherEventData value) => Response.Invoke(value);
}
