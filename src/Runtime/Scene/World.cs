using Runtime.Input;
using Runtime.Platform;
using Runtime.Routines;
using Runtime.Timing;

namespace Runtime.Scene;

/// <summary>
/// The loaded scene: the object tree, its components in creation order, the routines they run, and the
/// clocks and platform services they read. Everything here runs on the frame loop's thread.
/// </summary>
public sealed class World
{
    [ThreadStatic]
    private static World? active;

    private readonly List<SceneObject> roots = [];
    private readonly List<Component> components = [];
    private readonly List<SceneObject> pendingObjects = [];
    private readonly List<Component> pendingComponents = [];

    public World(PlatformServices platform, FrameClock clock, IWallClock wallClock)
    {
        Platform = platform;
        Clock = clock;
        WallClock = wallClock;
        Routines = new RoutineRunner(this);
        active = this;
    }

    /// <summary>The scene whose frame loop runs on this thread (the last one created or stepped here).</summary>
    public static World? Active => active;

    public PlatformServices Platform { get; }

    public FrameClock Clock { get; }

    public IWallClock WallClock { get; }

    public RoutineRunner Routines { get; }

    public Keyboard Keyboard { get; } = new();

    /// <summary>Pointer and text events waiting for the next input step.</summary>
    public InputQueue Input { get; } = new();

    public IReadOnlyList<SceneObject> Roots => roots;

    internal List<SceneObject> RootList => roots;

    /// <summary>Makes this the active scene of the calling thread.</summary>
    public void MakeActive()
    {
        active = this;
        Platform.MakeCurrent();
    }

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var created = new SceneObject(this, name);
        if (parent != null)
        {
            if (parent.Scene != this)
            {
                throw new InvalidOperationException("The parent belongs to another scene.");
            }
            parent.ChildList.Add(created);
            created.Parent = parent;
        }
        else
        {
            roots.Add(created);
        }
        return created;
    }

    /// <summary>The first component of type T in the scene, depth-first from the roots in sibling order.</summary>
    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    public List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        foreach (var root in roots.ToArray())
        {
            result.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        }
        return result;
    }

    /// <summary>Destroys the object and everything below it at the end of the frame.</summary>
    public void Destroy(SceneObject target)
    {
        if (target.IsDestroyPending || target.IsDestroyed)
        {
            return;
        }
        target.IsDestroyPending = true;
        pendingObjects.Add(target);
    }

    /// <summary>Destroys one component at the end of the frame.</summary>
    public void Destroy(Component target)
    {
        if (target.IsDestroyPending || target.Destroyed)
        {
            return;
        }
        target.IsDestroyPending = true;
        pendingComponents.Add(target);
    }

    private Component[] updateBuffer = [];

    /// <summary>The update pass: Start for components that have not started, then Update, in creation order.</summary>
    public void RunUpdates()
    {
        // Components added during the updates wait for the next frame; the buffer is reused, so a frame
        // allocates nothing here.
        var count = components.Count;
        if (updateBuffer.Length < count)
        {
            updateBuffer = new Component[Math.Max(count, updateBuffer.Length * 2)];
        }
        components.CopyTo(updateBuffer);
        var snapshot = updateBuffer;
        for (var i = 0; i < count; i++)
        {
            var component = snapshot[i];
            snapshot[i] = null!;
            if (!component.IsActiveAndEnabled || component.IsDestroyPending || component.SceneObject.IsDestroyPending)
            {
                continue;
            }
            if (!component.Started)
            {
                component.Started = true;
                Invoke(component, static c => c.Start(), nameof(Component.Start));
                if (!component.IsActiveAndEnabled)
                {
                    continue;
                }
            }
            Invoke(component, static c => c.Update(), nameof(Component.Update));
        }
    }

    /// <summary>Takes away everything destroyed during this frame.</summary>
    public void RemoveDestroyed()
    {
        while (pendingObjects.Count > 0 || pendingComponents.Count > 0)
        {
            var objects = pendingObjects.ToArray();
            pendingObjects.Clear();
            foreach (var target in objects)
            {
                DestroyNow(target);
            }
            var single = pendingComponents.ToArray();
            pendingComponents.Clear();
            foreach (var component in single)
            {
                DestroyComponentNow(component);
                component.SceneObject.ComponentList.Remove(component);
            }
        }
    }

    internal void OnComponentAdded(Component component)
    {
        components.Add(component);
        RefreshEnabledState(component);
    }

    /// <summary>Brings every component of the subtree to its awake / enabled state after an active flag or parent changed.</summary>
    internal void RefreshSubtree(SceneObject root)
    {
        foreach (var component in root.ComponentList.ToArray())
        {
            RefreshEnabledState(component);
        }
        foreach (var child in root.ChildList.ToArray())
        {
            RefreshSubtree(child);
        }
    }

    internal void RefreshEnabledState(Component component)
    {
        if (component.Destroyed)
        {
            return;
        }
        var activeObject = component.SceneObject.ActiveInHierarchy;
        if (activeObject && !component.Awoken)
        {
            component.Awoken = true;
            Invoke(component, static c => c.Awake(), nameof(Component.Awake));
        }
        var shouldBeEnabled = activeObject && component.Enabled && !component.Destroyed;
        if (shouldBeEnabled && !component.EnabledCalled)
        {
            component.EnabledCalled = true;
            Invoke(component, static c => c.OnEnable(), nameof(Component.OnEnable));
        }
        else if (!shouldBeEnabled && component.EnabledCalled)
        {
            component.EnabledCalled = false;
            Routines.StopAll(component);
            Invoke(component, static c => c.OnDisable(), nameof(Component.OnDisable));
        }
    }

    /// <summary>Calls into a component; an exception is logged with the object's name and goes no further.</summary>
    internal void Invoke(Component component, Action<Component> call, string what)
    {
        try
        {
            call(component);
        }
        catch (Exception e)
        {
            LogException(component, what, e);
        }
    }

    internal void LogException(Component component, string what, Exception e)
    {
        Platform.Log.Log($"Exception in {component.GetType().Name}.{what} on '{component.SceneObject.Name}': {e}");
    }

    private void DestroyNow(SceneObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }
        foreach (var child in target.ChildList.ToArray())
        {
            DestroyNow(child);
        }
        foreach (var component in target.ComponentList.ToArray())
        {
            DestroyComponentNow(component);
        }
        target.IsDestroyed = true;
        target.DetachFromParent();
    }

    private void DestroyComponentNow(Component component)
    {
        if (component.Destroyed)
        {
            return;
        }
        if (component.EnabledCalled)
        {
            component.EnabledCalled = false;
            Invoke(component, static c => c.OnDisable(), nameof(Component.OnDisable));
        }
        Routines.StopAll(component);
        component.Destroyed = true;
        if (component.Awoken)
        {
            Invoke(component, static c => c.OnDestroy(), nameof(Component.OnDestroy));
        }
        components.Remove(component);
    }
}
