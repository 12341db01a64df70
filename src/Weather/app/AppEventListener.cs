namespace Weather.App;

/// <summary>Hears its channel while enabled and runs the handlers wired in Response.</summary>
public sealed class AppEventListener : EventChannelListener<AppEvent, AppEventListener>
{
    public EventList Response { get; } = new();

    public void OnEventRaised() => Response.Invoke();
}
