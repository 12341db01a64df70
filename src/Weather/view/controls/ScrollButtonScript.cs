using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.UI;
using Weather.App;

namespace Weather.View.Controls;

/// <summary>
/// A button that can sit inside a scrolling or paging panel: a tap clicks, a press held for a second is a
/// long press, and once the finger moves more than 25 units the press becomes a drag of the enclosing
/// panel instead. While pressed it tints its background.
/// </summary>
public sealed class ScrollButtonScript : Component, IDragHandler, IPointerDownHandler, IPointerUpHandler
{
    public static readonly float MIN_DRAG = 25f;

    private bool dragged;
    private bool isPointerDown;
    private bool longPressTriggered;
    private float timePressStarted;
    private Vector2 pointerDownPosition;

    public float durationThreshold { get; set; } = 1f;

    public Image? backgroundImage { get; set; }

    public Color32 normalColor { get; set; } = new(255, 255, 255, 0);

    public Color32 selectedColor { get; set; } = new(255, 255, 255, 60);

    public float backColorWaitThreshold { get; set; } = 0.02f;

    public EventList onClick { get; } = new();

    public EventList onLongPress { get; } = new();

    public bool IsPointerDown => isPointerDown;

    public bool Dragged => dragged;

    public void OnPointerDown(PointerEventData eventData)
    {
        dragged = false;
        timePressStarted = Clock.Time;
        isPointerDown = true;
        longPressTriggered = false;
        pointerDownPosition = eventData.Position;
        DoForParents<IPointerDownHandler>(h => h.OnPointerDown(eventData));
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (Vector2.Distance(pointerDownPosition, eventData.Position) > MIN_DRAG)
        {
            dragged = true;
        }
        if (dragged)
        {
            DoForParents<IDragHandler>(h => h.OnDrag(eventData));
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        isPointerDown = false;
        if (dragged)
        {
            DoForParents<IPointerUpHandler>(h => h.OnPointerUp(eventData));
            return;
        }
        if (longPressTriggered)
        {
            return;
        }
        SetBackground(selectedColor);
        onClick.Invoke();
    }

    /// <summary>Hands an event to the nearest enclosing handler of kind T (one ancestor only).</summary>
    public void DoForParents<T>(Action<T> action) where T : class => UiEvents.ForwardToParent(this, action);

    protected override void Update()
    {
        var pressedFor = Clock.Time - timePressStarted;
        if (!dragged && isPointerDown && !longPressTriggered && pressedFor > durationThreshold)
        {
            longPressTriggered = true;
            onLongPress.Invoke();
        }
        if (backgroundImage == null)
        {
            return;
        }
        if (!isPointerDown || dragged)
        {
            SetBackground(normalColor);
        }
        else if (pressedFor > backColorWaitThreshold)
        {
            SetBackground(selectedColor);
        }
    }

    private void SetBackground(Color32 color)
    {
        if (backgroundImage != null && backgroundImage.Color != color)
        {
            backgroundImage.Color = color;
        }
    }
}
