/*
 * Derives the limits from the current sizes of both rectangles at each call, for the axis fixed at
 * construction. The clamp method returns a limited copy and moves nothing, whereas clampedLeft and
 * clampedRight test where the content stands now, which ScrollPanelControlScript uses to route a
 * swipe.
 */
using System.Numerics;
using Runtime.UI;
using Weather.App;

namespace Weather.View.Controls;

/// <summary>
/// The scroll panel's limits: a horizontal content moves x within [−(content − viewport width), 0], a
/// vertical one y within [0, content − viewport height]; a content smaller than the viewport is left alone.
/// </summary>
public sealed class ScrollPanelClamp
{
    private readonly RectTransform parentPanel;
    private readonly RectTransform contentPanel;
    private readonly ScrollDirection scrollDirection;

    public ScrollPanelClamp(RectTransform parentPanel, RectTransform contentPanel, ScrollDirection scrollDirection)
    {
        this.parentPanel = parentPanel;
        this.contentPanel = contentPanel;
        this.scrollDirection = scrollDirection;
    }

    public Vector3 clamp(Vector3 localPosition)
    {
        if (scrollDirection == ScrollDirection.Horizontal)
        {
            // The size test also keeps the left limit from rising above 0, where Math.Clamp would
            // throw. Content 1000 wide in a viewport of 400 may move between -600 and 0.
            return contentPanel.Width >= parentPanel.Width
                ? localPosition with { X = Math.Clamp(localPosition.X, getLeftLimit(), getRightLimit()) }
                : localPosition;
        }
        return contentPanel.Height >= parentPanel.Height
            ? localPosition with { Y = Math.Clamp(localPosition.Y, getTopLimit(), getBottomLimit()) }
            : localPosition;
    }

    public float getLeftLimit() => -(contentPanel.Width - parentPanel.Width);

    public float getRightLimit() => 0f;

    public float getTopLimit() => 0f;

    public float getBottomLimit() => contentPanel.Height - parentPanel.Height;

    /// <summary>
    /// Content narrower than the viewport counts as standing at both ends, so a horizontal swipe
    /// over it goes to the enclosing control.
    /// </summary>
    public bool clampedLeft() =>
        contentPanel.Width < parentPanel.Width || FloatMath.Approximately(contentPanel.LocalPosition.X, getLeftLimit());

    public bool clampedRight() =>
        contentPanel.Width < parentPanel.Width || FloatMath.Approximately(contentPanel.LocalPosition.X, 0f);
}
