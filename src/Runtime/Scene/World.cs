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
    private int destroyedSinceCompaction;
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

    /// <summary>
    /// Goes up by one whenever something that is drawn changed (a graphic, a rectangle, a flag, the order of
    /// objects); the renderer draws a frame only when it moved since the last one drawn.
    /// </summary>
    public long RenderVersion { get; private set; }

    /// <summary>Enabled components that draw themselves straight into the frame; they are not tracked, so the frame is drawn while any is on.</summary>
    internal int UntrackedDrawables { get; private set; }

    private const int MaxAreaChanges = 64;
    private readonly List<Component> areaChanges = [];

    /// <summary>Something that is drawn changed in a way that may move anything (layout, order, flags): the next frame is drawn whole.</summary>
    public void MarkRenderChanged()
    {
        RenderVersion++;
        LayoutVersion++;
        WholeFrameChanged = true;
        AllLayersVersion++;
    }

    /// <summary>As <see cref="MarkRenderChanged()"/>, for a change on this object: only the layer it is drawn in must be drawn again.</summary>
    internal void MarkRenderChanged(SceneObject origin)
    {
        RenderVersion++;
        LayoutVersion++;
        WholeFrameChanged = true;
        MarkLayerOf(origin);
    }

    /// <summary>
    /// A change to what is drawn in the world only (a sprite moved or faded): the world's layer is drawn
    /// again, but no rectangle's layout depends on it, so the canvases keep their layouts and draw lists.
    /// </summary>
    internal void MarkWorldChanged(SceneObject origin)
    {
        RenderVersion++;
        WholeFrameChanged = true;
        MarkLayerOf(origin);
    }

    /// <summary>Changes to everything (the tree's shape): every layer is drawn again.</summary>
    internal long AllLayersVersion { get; private set; }

    /// <summary>Changes to what is drawn outside every canvas (world sprites and masks).</summary>
    internal long WorldLayerVersion { get; private set; }

    /// <summary>The top-most layer owner above (or on) the object is told; with none, the world's layer.</summary>
    private void MarkLayerOf(SceneObject origin)
    {
        ILayerOwner? owner = null;
        for (var node = origin; node != null; node = node.Parent)
        {
            var list = node.ComponentList;
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i] is ILayerOwner candidate && !list[i].Destroyed)
                {
                    owner = candidate;
                }
            }
        }
        if (owner != null)
        {
            owner.MarkLayerChanged();
        }
        else
        {
            WorldLayerVersion++;
        }
    }

    /// <summary>Goes up with every change that may move something; rectangles keep their computed layout while it stays.</summary>
    internal long LayoutVersion { get; private set; }

    /// <summary>
    /// A graphic changed only what it draws in its own area (its colour, text, picture): the next frame may
    /// redraw just the area it covered and covers now.
    /// </summary>
    internal void MarkAreaChanged(Component graphic)
    {
        RenderVersion++;
        MarkLayerOf(graphic.SceneObject);
        if (graphic.QueuedAsChanged || WholeFrameChanged)
        {
            return;
        }
        if (areaChanges.Count >= MaxAreaChanges)
        {
            WholeFrameChanged = true;
            return;
        }
        graphic.QueuedAsChanged = true;
        areaChanges.Add(graphic);
    }

    /// <summary>Since the last drawn frame something changed that needs the whole frame drawn again.</summary>
    internal bool WholeFrameChanged { get; private set; }

    /// <summary>The graphics changed in their own area since the last drawn frame.</summary>
    internal IReadOnlyList<Component> AreaChanges => areaChanges;

    /// <summary>The frame was drawn: what changed before it is in it.</summary>
    internal void ClearRenderChanges()
    {
        foreach (var changed in areaChanges)
        {
            changed.QueuedAsChanged = false;
        }
        areaChanges.Clear();
        WholeFrameChanged = false;
    }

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
        MarkRenderChanged(created);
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
        if (destroyedSinceCompaction > 0)
        {
            // One pass over the list instead of a search per component: a panel refill destroys hundreds.
            destroyedSinceCompaction = 0;
            components.RemoveAll(static c => c.Destroyed);
        }
    }

    internal void OnComponentAdded(Component component)
    {
        components.Add(component);
        // A new component may be one more thing to lay out and draw.
        MarkRenderChanged(component.SceneObject);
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
            OnDrawnStateChanged(component, +1);
            Invoke(component, static c => c.OnEnable(), nameof(Component.OnEnable));
        }
        else if (!shouldBeEnabled && component.EnabledCalled)
        {
            component.EnabledCalled = false;
            OnDrawnStateChanged(component, -1);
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
        MarkRenderChanged();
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
            OnDrawnStateChanged(component, -1);
            Invoke(component, static c => c.OnDisable(), nameof(Component.OnDisable));
        }
        Routines.StopAll(component);
        component.Destroyed = true;
        // A transform gone changes where everything under it sits.
        MarkRenderChanged();
        if (component.Awoken)
        {
            Invoke(component, static c => c.OnDestroy(), nameof(Component.OnDestroy));
        }
        destroyedSinceCompaction++;
    }

    /// <summary>A component that starts or stops being active and enabled may change what is drawn.</summary>
    private void OnDrawnStateChanged(Component component, int change)
    {
        if (component is Rendering.IDrawable)
        {
            UntrackedDrawables += change;
        }
        component.MarkRenderChanged();
    }
}
