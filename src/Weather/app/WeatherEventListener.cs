using Runtime.Scene;

namespace Weather.App;

/// <summary>Hears its channel while enabled and hands each payload to the handlers wired in Response.</summary>
public sealed class WeatherEventListener : Component
{
    private WeatherEvent? channel;
    private bool registered;

    /// <summary>The channel listened to; changing it while enabled moves the registration.</summary>
    public WeatherEvent? Event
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

    public ValueEventList<WeatherEventData> Response { get; } = new();

    public void OnEventRaised(WeatherEventData value) => Response.Invoke(value);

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
