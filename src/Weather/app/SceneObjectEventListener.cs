using Runtime.Scene;

namespace Weather.App;

/// <summary>Hears its channel while enabled and hands each payload to the handlers wired in Response.</summary>
public sealed class SceneObjectEventListener : Component
{
    private SceneObjectEvent? channel;
    private bool registered;

    /// <summary>The channel listened to; changing it while enabled moves the registration.</summary>
    public SceneObjectEvent? Event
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

    public ValueEventList<SceneObject> Response { get; } = new();

    public void OnEventRaised(SceneObject value) => Response.Invoke(value);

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
