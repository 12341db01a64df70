using System.Collections;
using Runtime.Platform;
using Runtime.Routines;
using Runtime.Timing;

namespace Runtime.Scene;

/// <summary>
/// Behaviour attached to a scene object. Lifecycle: Awake once when first active, OnEnable/OnDisable as it
/// becomes active and enabled or stops being so, Start once before its first Update, Update every frame,
/// OnDestroy when its object (or the component) is destroyed at the end of a frame.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    public SceneObject SceneObject { get; internal set; } = null!;

    public World Scene => SceneObject.Scene;

    public PlatformServices Platform => Scene.Platform;

    public FrameClock Clock => Scene.Clock;

    public IWallClock WallClock => Scene.WallClock;

    public string Name => SceneObject.Name;

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    /// <summary>True between OnEnable and OnDisable.</summary>
    internal bool EnabledCalled { get; set; }

    internal bool Destroyed { get; set; }

    /// <summary>Destroy was asked for; the component goes at the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }
            enabled = value;
            Scene.RefreshEnabledState(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !Destroyed && SceneObject.ActiveInHierarchy;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Runs the routine on this component: its first step now, the rest as its waits allow.</summary>
    public Routine StartRoutine(IEnumerator routine) => Scene.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine != null)
        {
            Scene.Routines.Stop(routine);
        }
    }

    public void StopAllRoutines() => Scene.Routines.StopAll(this);

    /// <summary>Something this component draws changed; the next frame is drawn (nothing before it is attached).</summary>
    protected internal virtual void MarkRenderChanged()
    {
        if (SceneObject != null)
        {
            SceneObject.Scene.MarkRenderChanged(SceneObject);
        }
    }

    /// <summary>Queued in the scene as changed in its own area (see <see cref="World.MarkAreaChanged"/>).</summary>
    internal bool QueuedAsChanged { get; set; }

    /// <summary>Stores a drawn property and marks the frame changed only when the value really differs.</summary>
    protected bool SetDrawn<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return false;
        }
        field = value;
        MarkRenderChanged();
        return true;
    }

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Called after the object's parent or its place among its siblings changed.</summary>
    protected internal virtual void OnHierarchyChanged()
    {
    }
}
