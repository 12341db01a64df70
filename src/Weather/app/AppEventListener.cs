using Runtime.Scene;

namespace Weather.App;

/// <summary>Hears its channel while enabled and runs the handlers wired in Response.</summary>
public sealed class AppEventListener : Component
{
    private AppEvent? channel;
    private bool registered;

    /// <summary>The channel listened to; changing it while enabled moves the registration.</summary>
    public AppEvent? Event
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

    public EventList Response { get; } = new();

    public void OnEventRaised() => Response.Invoke();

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
