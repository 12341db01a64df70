using System.Numerics;
using Runtime.UI;

namespace Weather.View.Controls;

/// <summary>
/// The today panels' layout from one position y, measured against page 0's height: above home the pages
/// scroll by y + D, at or below home they rest. The hours panel itself is not moved.
/// </summary>
public sealed class TodayPanelsPosition : ISlidingPagesPosition
{
    private readonly IReadOnlyList<RectTransform> pagePanels;
    private readonly RectTransform hourlyPanel;

    public TodayPanelsPosition(IReadOnlyList<RectTransform> pagePanels, RectTransform hourlyPanel)
    {
        this.pagePanels = pagePanels;
        this.hourlyPanel = hourlyPanel;
        Position = -HomeDistance;
    }

    public float HomeDistance => (pagePanels.Count > 0 ? pagePanels[0].Height : 0f) / 2f - hourlyPanel.Height / 2f;

    /// <summary>The position last laid out; it starts at home.</summary>
    public float Position { get; private set; }

    float ISlidingPagesPosition.Current => Position;

    public void setPosition(Vector3 localPosition)
    {
        Position = localPosition.Y;
        var d = HomeDistance;
        VerticalPagePanelsPosition.LayOut(pagePanels, Position > -d ? d + Position : 0f);
    }
}
