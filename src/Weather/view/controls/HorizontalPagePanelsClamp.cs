/*
 * Limits a proposed x for page 0, reading the canvas width and page count at each call, so a
 * resize takes effect at the next one.
 */
using System.Numerics;
using Runtime.UI;

namespace Weather.View.Controls;

/// <summary>Keeps page 0's x between the last page on screen and the first.</summary>
public sealed class HorizontalPagePanelsClamp
{
    private readonly RectTransform canvas;
    private readonly IReadOnlyList<RectTransform> pagePanels;

    public HorizontalPagePanelsClamp(RectTransform canvas, IReadOnlyList<RectTransform> pagePanels)
    {
        this.canvas = canvas;
        this.pagePanels = pagePanels;
    }

    public Vector3 clamp(Vector3 panel0LocalPosition)
    {
        // Three pages on a 400-wide canvas give -800; the Math.Max gives an empty list a limit of
        // zero, because Math.Clamp throws when its minimum exceeds its maximum.
        var left = -canvas.Width * Math.Max(0, pagePanels.Count - 1);
        return panel0LocalPosition with { X = Math.Clamp(panel0LocalPosition.X, left, 0f) };
    }
}
