using Runtime.Scene;
using Weather.Model;

namespace Weather.App;

/// <summary>Hears its channel while enabled and hands each payload to the handlers wired in Response.</summary>
public sealed class LocationEventListener : Component
{
    private LocationEvent? channel;
    private bool registered;

    /// <summary>The channel listened to; changing it while enabled moves the registration.</summary>
    public LocationEvent? Event
    {
        get => channel;
        set
        {
            if (ReferenceEquals(channel, value))
            {
                return;
            }
            if (registered)
            {
                channel?.UnregisterListener(this);
            }
            channel = value;
            if (registered)
            {
                channel?.RegisterListener(this);
            }
        }
    }

    public ValueEventList<Location> Response { get; } = new();

    public void OnEventRaised(Location value) => Response.Invoke(value);

    protected override void OnEnable()
    {
        registered = true;
        channel?.RegisterListener(this);
    }

    protected override void OnDisable()
    {
        registered = false;
        channel?.UnregisterListener(this);
    }
}
