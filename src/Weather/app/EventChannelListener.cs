using Runtime.Scene;

namespace Weather.App;

/// <summary>
/// What every channel listener shares: it is registered with its channel exactly while it is enabled, and
/// changing the channel while enabled moves the registration.
/// </summary>
public abstract class EventChannelListener<TChannel, TListener> : Component
    where TChannel : EventChannel<TListener>
    where TListener : EventChannelListener<TChannel, TListener>
{
    private TChannel? channel;
    private bool registered;

    /// <summary>The channel listened to.</summary>
    public TChannel? Event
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
                channel?.UnregisterListener(Self);
            }
            channel = value;
            if (registered)
            {
                channel?.RegisterListener(Self);
            }
        }
    }

    private TListener Self => (TListener)this;

    protected override void OnEnable()
    {
        registered = true;
        channel?.RegisterListener(Self);
    }

    protected override void OnDisable()
    {
        registered = false;
        channel?.UnregisterListener(Self);
    }
}
