using Weather.Model;

namespace Weather.App;

/// <summary>Hears its channel while enabled and hands each payload to the handlers wired in Response.</summary>
public sealed class LocationEventListener : EventChannelListener<LocationEvent, LocationEventListener>
{
    public ValueEventList<Location> Response { get; } = new();

    public void OnEventRaised(Location value) => Response.Invoke(value);
}
