using Runtime.Scene;

namespace Weather.App;

/// <summary>A shared channel whose raise reaches every enabled SceneObjectEventListener, carrying a scene object.</summary>
public sealed class SceneObjectEvent : EventChannel<SceneObjectEventListener>
{
    public void Raise(SceneObject value) => Walk(static (listener, payload) => listener.OnEventRaised(payload), value);
}
