using Runtime.Scene;

namespace Runtime.UI;

/// <summary>Finding the handler of an event kind on an object or its ancestors, and passing an event up to it.</summary>
public static class UiEvents
{
    /// <summary>The first active, enabled component of kind T on the object, else on its parent, and so on up.</summary>
    public static T? FindHandler<T>(SceneObject? start) where T : class
    {
        for (var node = start; node != null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (component is T handler && component.IsActiveAndEnabled)
                {
                    return handler;
                }
            }
        }
        return null;
    }

    /// <summary>The nearest handler of kind T above the component's object (its own object is not looked at).</summary>
    public static T? FindHandlerInParents<T>(Component from) where T : class
    {
        ArgumentNullException.ThrowIfNull(from);
        return FindHandler<T>(from.SceneObject.Parent);
    }

    /// <summary>Hands an event to the nearest ancestor handler of kind T; false when there is none.</summary>
    public static bool ForwardToParent<T>(Component from, Action<T> action) where T : class
    {
        ArgumentNullException.ThrowIfNull(action);
        var handler = FindHandlerInParents<T>(from);
        if (handler == null)
        {
            return false;
        }
        action(handler);
        return true;
    }
}
