/*
 * Bounds the positions a drag or glide may reach; SlidingPagesDrag passes each one through clamp
 * before laying it out, and the limits follow the panels' current heights.
 */
using System.Numerics;
using Runtime.UI;

namespace Weather.View.Controls;

/// <summary>Keeps the today panels' position between "under" and page 0's height per further page, less D.</summary>
public sealed class TodayPanelsClamp : ISlidingPagesClamp
{
    private readonly IReadOnlyList<RectTransform> pagePanels;
    private readonly RectTransform hourlyPanel;

    public TodayPanelsClamp(IReadOnlyList<RectTransform> pagePanels, RectTransform hourlyPanel)
    {
        this.pagePanels = pagePanels;
        this.hourlyPanel = hourlyPanel;
    }

    private float PageHeight => pagePanels.Count > 0 ? pagePanels[0].Height : 0f;

    public float UnderPosition => -(PageHeight / 2f + hourlyPanel.Height / 2f);

    /// <summary>
    /// With a single page this equals home, so nothing scrolls above it.
    /// </summary>
    public float UpperLimit => PageHeight * (pagePanels.Count - 1) - (PageHeight / 2f - hourlyPanel.Height / 2f);

    /// <summary>
    /// Math.Clamp throws when the lower bound exceeds the upper, hence the Max.
    /// </summary>
    public Vector3 clamp(Vector3 localPosition) =>
        localPosition with { Y = Math.Clamp(localPosition.Y, UnderPosition, Math.Max(UnderPosition, UpperLimit)) };
}
