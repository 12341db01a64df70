using System.Numerics;
using Runtime.Scene;

namespace Runtime.UI;

/// <summary>
/// One pointer's gesture as the handlers see it. The same object is handed to every event of the gesture;
/// positions are screen pixels with the origin at the bottom left.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId, Vector2 position, Camera? camera)
    {
        PointerId = pointerId;
        Position = position;
        PressPosition = position;
        PressEventCamera = camera;
    }

    public int PointerId { get; }

    /// <summary>Where the pointer is now.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous event of this pointer.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; }

    /// <summary>The object whose graphic was hit when the pointer went down (null when nothing was hit).</summary>
    public SceneObject? PressedObject { get; internal set; }

    /// <summary>The graphic under the pointer at the latest event, if any.</summary>
    public Graphic? CurrentGraphic { get; internal set; }

    /// <summary>True once the pointer went past the drag threshold.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>The camera the press was seen through (the main camera).</summary>
    public Camera? PressEventCamera { get; }

    /// <summary>The wheel or trackpad amount of a scroll event, in notches (zero for other events).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>True when <see cref="ScrollDelta"/> is a smooth trackpad amount rather than whole notches.</summary>
    public bool IsPreciseScroll { get; internal set; }

    /// <summary>A handler may mark the event as dealt with; the event system itself does not look at it.</summary>
    public bool Used { get; set; }

    internal Component? DownHandler { get; set; }

    internal Component? DragHandler { get; set; }

    internal Component? UpHandler { get; set; }

    internal Component? ClickHandler { get; set; }

    internal Component? BeginDragHandler { get; set; }

    internal Component? EndDragHandler { get; set; }
}
