namespace Weather.App;

/// <summary>Hears its channel while enabled and hands each payload to the handlers wired in Response.</summary>
public sealed class FloatEventListener : EventChannelListener<FloatEvent, FloatEventListener>
{
    public ValueEventList<float> Response { get; } = new();

    public void OnEventRaised(float value) => Response.Invoke(value);
}
