using Weather.Model;

namespace Weather.App;

/// <summary>A shared channel whose raise reaches every enabled LocationEventListener, carrying a location.</summary>
public sealed class LocationEvent : EventChannel<LocationEventListener>
{
    public void Raise(Location value) => Walk(static (listener, payload) => listener.OnEventRaised(payload), value);
}
