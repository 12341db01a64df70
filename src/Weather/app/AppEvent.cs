namespace Weather.App;

/// <summary>A shared channel without payload; its raise reaches every enabled AppEventListener.</summary>
public sealed class AppEvent : EventChannel<AppEventListener>
{
    public void Raise() => Walk(static (listener, _) => listener.OnEventRaised(), 0);
}
