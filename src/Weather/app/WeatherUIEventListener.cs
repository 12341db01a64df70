namespace Weather.App;

/// <summary>Hears its channel while enabled and hands each payload to the handlers wired in Response.</summary>
public sealed class WeatherUIEventListener : EventChannelListener<WeatherUIEvent, WeatherUIEventListener>
{
    public ValueEventList<WeatherUIEventData> Response { get; } = new();

    public void OnEventRaised(WeatherUIEventData value) => Response.Invoke(value);
}
