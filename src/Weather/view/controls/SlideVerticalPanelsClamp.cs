using System.Numerics;
using Runtime.UI;

namespace Weather.View.Controls;

/// <summary>Keeps the virtual hours position between "under" (just below the bottom edge) and the end of page 1.</summary>
public sealed class SlideVerticalPanelsClamp : ISlidingPagesClamp
{
    private readonly IReadOnlyList<RectTransform> pagePanels;
    private readonly RectTransform hourlyPanel;
    private readonly RectTransform verticalPanelsParentPanel;

    public SlideVerticalPanelsClamp(IReadOnlyList<RectTransform> pagePanels, RectTransform hourlyPanel, RectTransform verticalPanelsParentPanel)
    {
        this.pagePanels = pagePanels;
        this.hourlyPanel = hourlyPanel;
        this.verticalPanelsParentPanel = verticalPanelsParentPanel;
    }

    /// <summary>U: the hours panel's y just below the control's bottom edge.</summary>
    public float UnderPosition => -(verticalPanelsParentPanel.Height / 2f + hourlyPanel.Height / 2f);

    public float UpperLimit =>
        (pagePanels.Count > 1 ? pagePanels[1].Height : 0f) - (verticalPanelsParentPanel.Height / 2f - hourlyPanel.Height / 2f);

    public Vector3 clamp(Vector3 localPosition) =>
        localPosition with { Y = Math.Clamp(localPosition.Y, UnderPosition, Math.Max(UnderPosition, UpperLimit)) };
}
