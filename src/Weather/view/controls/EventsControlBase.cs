using Runtime.Scene;
using Runtime.UI;

namespace Weather.View.Controls;

/// <summary>
/// The base of every drag-driven panel. It tracks each gesture's velocity and direction, decides once per
/// gesture whether this control or the nearest enclosing one handles it, and hands pointer-downs up the
/// chain so that every control of the nesting starts tracking the same gesture. Wheel events that a
/// control does not use go to the nearest enclosing scroll handler.
/// </summary>
public abstract class EventsControlBase : Component, IDragHandler, IPointerDownHandler, IPointerUpHandler, IScrollHandler
{
    private bool routingEvaluated;
    private bool routeToParent;
    private DirectionTracker? directionTracker;
    private VelocityTracker? velocityTracker;
    private bool controlStarted;

    /// <summary>The fling velocity source; subclasses read it in <see cref="onInputEndDrag"/>.</summary>
    public VelocityTracker VelocityTracker => velocityTracker ?? throw new InvalidOperationException("The control has not started.");

    /// <summary>True once the control has set itself up (at its start, or at its first event if that came first).</summary>
    protected bool ControlStarted => controlStarted;

    public void init(RectTransform canvas)
    {
        velocityTracker = new VelocityTracker(canvas);
        directionTracker = new DirectionTracker();
    }

    protected sealed override void Start() => EnsureStarted();

    /// <summary>Sets the control up once: finds its panels and calls <see cref="init"/>.</summary>
    protected void EnsureStarted()
    {
        if (controlStarted)
        {
            return;
        }
        controlStarted = true;
        StartControl();
    }

    /// <summary>The control's own set-up; must call <see cref="init"/>.</summary>
    protected abstract void StartControl();

    public void OnPointerDown(PointerEventData eventData)
    {
        EnsureStarted();
        routingEvaluated = false;
        routeToParent = false;
        velocityTracker!.startTrack(eventData.Position);
        directionTracker!.startTracking(eventData.Position);
        DoForParents<IPointerDownHandler>(h => h.OnPointerDown(eventData));
        onInputBeginDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        EnsureStarted();
        velocityTracker!.track(eventData.Position);
        directionTracker!.track(eventData.Position);
        var inputDirection = directionTracker.getMinimumInputsDirection();
        if (inputDirection == InputDirection.Unknown)
        {
            // The first movements only re-anchor this control and its ancestors at the pointer.
            DoForParents<IPointerDownHandler>(h => h.OnPointerDown(eventData));
            onInputBeginDrag(eventData);
            return;
        }
        if (Route(eventData, inputDirection))
        {
            DoForParents<IDragHandler>(h => h.OnDrag(eventData));
        }
        else
        {
            onInputDrag(eventData);
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        EnsureStarted();
        velocityTracker!.track(eventData.Position);
        directionTracker!.track(eventData.Position);
        if (Route(eventData, directionTracker.getBestEstimateDirection()))
        {
            DoForParents<IPointerUpHandler>(h => h.OnPointerUp(eventData));
        }
        else
        {
            onInputEndDrag(eventData);
        }
    }

    public void OnScroll(PointerEventData eventData)
    {
        EnsureStarted();
        if (!onInputScroll(eventData))
        {
            DoForParents<IScrollHandler>(h => h.OnScroll(eventData));
        }
    }

    /// <summary>Hands an event to the nearest enclosing handler of kind T (one ancestor only); nothing when there is none.</summary>
    public void DoForParents<T>(Action<T> action) where T : class => UiEvents.ForwardToParent(this, action);

    public virtual void onInputBeginDrag(PointerEventData eventData)
    {
    }

    public virtual void onInputDrag(PointerEventData eventData)
    {
    }

    public virtual void onInputEndDrag(PointerEventData eventData)
    {
    }

    public virtual bool shouldRouteToParent(PointerEventData eventData, InputDirection inputDirection) => false;

    /// <summary>A wheel or trackpad scroll over the control; false hands it to the enclosing control.</summary>
    protected virtual bool onInputScroll(PointerEventData eventData) => false;

    private bool Route(PointerEventData eventData, InputDirection inputDirection)
    {
        if (!routingEvaluated)
        {
            routeToParent = shouldRouteToParent(eventData, inputDirection);
            routingEvaluated = true;
        }
        return routeToParent;
    }
}
