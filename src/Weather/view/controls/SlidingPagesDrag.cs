using System.Numerics;
using Runtime.UI;
using Weather.App;

namespace Weather.View.Controls;

/// <summary>
/// The drag both sliding-page controls share. The hours panel is grabbed at the pointer so that the pointer
/// stands for the pages' current position: the drag measures the hours panel's own movement and the offset
/// adds the pages' scroll at the grab, so a drag that starts with the pages scrolled continues from there
/// instead of jumping home. At a limit the grab moves along, so turning back moves the pages at once.
/// </summary>
internal sealed class SlidingPagesDrag(RectTransform parentPanel, RectTransform hoursPanel, ISlidingPagesPosition position, ISlidingPagesClamp clamp, ISlidingPagesInertia inertia)
{
    private readonly PanelDrag drag = new(parentPanel, hoursPanel);
    private float offset;

    public void BeginDrag(Vector2 pointer)
    {
        inertia.stopInertia();
        Anchor(pointer, position.Current);
    }

    public void Drag(Vector2 pointer)
    {
        var p = PositionAt(pointer);
        var c = clamp.clamp(p);
        if (!FloatMath.Approximately(p.Y, c.Y))
        {
            Anchor(pointer, c.Y);
        }
        position.setPosition(c);
    }

    public void EndDrag(Vector2 pointer, float velocity)
    {
        position.setPosition(clamp.clamp(PositionAt(pointer)));
        inertia.startInertia(velocity);
    }

    /// <summary>One frame of the release's motion; false when nothing moved.</summary>
    public bool Glide()
    {
        if (!inertia.updateInertia(out var newLocalPosition))
        {
            return false;
        }
        position.setPosition(clamp.clamp(newLocalPosition));
        return true;
    }

    private void Anchor(Vector2 pointer, float pagesPosition)
    {
        drag.startDrag(pointer);
        offset = pagesPosition - hoursPanel.LocalPosition.Y;
    }

    private Vector3 PositionAt(Vector2 pointer)
    {
        var p = drag.drag(pointer);
        return p with { Y = p.Y + offset };
    }
}
