using System.Numerics;
using Runtime.UI;

namespace Weather.View.Controls;

/// <summary>Turns a pointer position into the local position of a dragged panel that keeps the grabbed point under the pointer.</summary>
public sealed class PanelDrag
{
    private readonly RectTransform parentPanel;
    private readonly RectTransform dragPanel;
    private Vector2 beginDragLocalPosition;

    public PanelDrag(RectTransform parentPanel, RectTransform dragPanel)
    {
        ArgumentNullException.ThrowIfNull(parentPanel);
        ArgumentNullException.ThrowIfNull(dragPanel);
        this.parentPanel = parentPanel;
        this.dragPanel = dragPanel;
    }

    public void startDrag(Vector2 position) =>
        beginDragLocalPosition = dragPanel.TryScreenPointToLocal(position, out var local) ? local : Vector2.Zero;

    public Vector3 drag(Vector2 position) =>
        parentPanel.TryScreenPointToLocal(position, out var local) ? new Vector3(local - beginDragLocalPosition, 0f) : Vector3.Zero;
}
