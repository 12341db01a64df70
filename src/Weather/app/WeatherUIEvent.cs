namespace Weather.App;

/// <summary>A shared channel whose raise reaches every enabled WeatherUIEventListener, carrying an opened weather screen.</summary>
public sealed class WeatherUIEvent : EventChannel<WeatherUIEventListener>
{
    public void Raise(WeatherUIEventData value) => Walk(static (listener, payload) => listener.OnEventRaised(payload), value);
}
