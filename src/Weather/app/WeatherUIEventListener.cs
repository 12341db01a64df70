using Runtime.Scene;

namespace Weather.App;

/// <summary>Hears its channel while enabled and hands each payload to the handlers wired in Response.</summary>
public sealed class WeatherUIEventListener : Component
{
    private WeatherUIEvent? channel;
    private bool registered;

    /// <summary>The channel listened to; changing it while enabled moves the registration.</summary>
    public WeatherUIEvent? Event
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

    public ValueEventList<WeatherUIEventData> Response { get; } = new();

    public void OnEventRaised(WeatherUIEventData value) => Response.Invoke(value);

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
