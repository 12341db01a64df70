using Runtime.Scene;

namespace Weather.App;

/// <summary>Hears its channel while enabled and hands each payload to the handlers wired in Response.</summary>
public sealed class SceneObjectEventListener : EventChannelListener<SceneObjectEvent, SceneObjectEventListener>
{
    public ValueEventList<SceneObject> Response { get; } = new();

    public void OnEventRaised(SceneObject value) => Response.Invoke(value);
}
