namespace Weather.App;

/// <summary>A shared channel whose raise reaches every enabled FloatEventListener, carrying a number.</summary>
public sealed class FloatEvent : EventChannel<FloatEventListener>
{
    public void Raise(float value) => Walk(static (listener, payload) => listener.OnEventRaised(payload), value);
}
