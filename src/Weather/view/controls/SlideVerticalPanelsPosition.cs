using System.Numerics;
using Runtime.UI;

namespace Weather.View.Controls;

/// <summary>
/// Lays out the slide control from one virtual hours position v (hours y + page 0 y): above home
/// (v &gt; −D) the pages scroll by v + D with the hours panel resting on the bottom edge; at or below home the
/// pages rest and the hours panel slides down to v.
/// </summary>
public sealed class SlideVerticalPanelsPosition : ISlidingPagesPosition
{
    private readonly IReadOnlyList<RectTransform> pagePanels;
    private readonly RectTransform hoursParentPanel;
    private readonly RectTransform verticalPanelsParentPanel;

    public SlideVerticalPanelsPosition(IReadOnlyList<RectTransform> pagePanels, RectTransform hoursParentPanel, RectTransform verticalPanelsParentPanel)
    {
        this.pagePanels = pagePanels;
        this.hoursParentPanel = hoursParentPanel;
        this.verticalPanelsParentPanel = verticalPanelsParentPanel;
    }

    /// <summary>D: the hours panel's home is y = −D, on the bottom edge of the control.</summary>
    public float HomeDistance => verticalPanelsParentPanel.Height / 2f - hoursParentPanel.Height / 2f;

    /// <summary>The virtual hours position: the hours panel's y plus page 0's y.</summary>
    public float VirtualPosition => hoursParentPanel.LocalPosition.Y + (pagePanels.Count > 0 ? pagePanels[0].LocalPosition.Y : 0f);

    float ISlidingPagesPosition.Current => VirtualPosition;

    public void setPosition(Vector3 dragHoursPanelLocalPosition)
    {
        var d = HomeDistance;
        var v = dragHoursPanelLocalPosition.Y;
        if (v > -d)
        {
            setVerticalPanelsPosition(d + v);
            PanelLayout.SetLocalY(hoursParentPanel, -d);
        }
        else
        {
            setVerticalPanelsPosition(0f);
            PanelLayout.SetLocalY(hoursParentPanel, v);
        }
    }

    public void setVerticalPanelsPosition(float panel0localPosition) => VerticalPagePanelsPosition.LayOut(pagePanels, panel0localPosition);

    public void repositionChildPanels() => setPosition(new Vector3(0f, VirtualPosition, 0f));

    public static Vector3 getGrandparentRelativePosition(IReadOnlyList<RectTransform> pagePanels, Vector3 localPosition) =>
        localPosition with { Y = localPosition.Y + (pagePanels.Count > 0 ? pagePanels[0].LocalPosition.Y : 0f) };
}
