namespace Weather.App;

/// <summary>A shared channel whose raise reaches every enabled WeatherEventListener, carrying a loaded forecast.</summary>
public sealed class WeatherEvent : EventChannel<WeatherEventListener>
{
    public void Raise(WeatherEventData value) => Walk(static (listener, payload) => listener.OnEventRaised(payload), value);
}
