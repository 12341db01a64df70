using System.Numerics;
using Runtime.Scene;
using Runtime.UI;

namespace Runtime.Gallery;

/// <summary>
/// Follows the pointer so that the point it grabbed stays under it, kept inside its parent. With
/// <see cref="HorizontalOnly"/> it slides sideways only, like a strip in a clipped row.
/// </summary>
public sealed class DraggablePanel : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private Vector2 grab;
    private bool grabbing;

    public bool HorizontalOnly { get; set; }

    /// <summary>Keeps the whole panel inside the parent (otherwise the parent must stay covered, for strips wider than it).</summary>
    public bool KeepInside { get; set; } = true;

    public int DragEvents { get; private set; }

    public bool IsDragging => grabbing;

    public void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var rect = RectTransform.Of(SceneObject);
        grabbing = rect.TryScreenPointToLocal(eventData.Position, out grab);
        if (KeepInside)
        {
            SceneObject.SetAsLastSibling();
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        DragEvents++;
        var rect = RectTransform.Of(SceneObject);
        if (!grabbing || rect.ParentTransform is not RectTransform parent || !parent.TryScreenPointToLocal(eventData.Position, out var inParent))
        {
            return;
        }
        var scale = new Vector2(rect.LocalScale.X, rect.LocalScale.Y);
        var target = inParent - grab * scale;
        var local = rect.LocalPosition;
        var next = new Vector2(target.X, HorizontalOnly ? local.Y : target.Y);
        rect.LocalPosition = new Vector3(Clamp(next, rect, parent.Rect), local.Z);
    }

    public void OnPointerUp(PointerEventData eventData) => grabbing = false;

    private Vector2 Clamp(Vector2 position, RectTransform rect, Rect parent)
    {
        var own = rect.Rect;
        var minX = parent.XMin - own.XMin;
        var maxX = parent.XMax - own.XMax;
        var minY = parent.YMin - own.YMin;
        var maxY = parent.YMax - own.YMax;
        if (!KeepInside)
        {
            (minX, maxX) = (Math.Min(minX, maxX), Math.Max(minX, maxX));
            (minY, maxY) = (Math.Min(minY, maxY), Math.Max(minY, maxY));
        }
        return new Vector2(
            minX <= maxX ? Math.Clamp(position.X, minX, maxX) : position.X,
            minY <= maxY ? Math.Clamp(position.Y, minY, maxY) : position.Y);
    }
}
