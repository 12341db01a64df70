/*
 * Places each page at its index times the canvas width plus page 0's x, leaving y and z as they
 * are. Running repositionChildPanels lays the pages out again from where page 0 stands, so the
 * others follow it or a changed width.
 */
using System.Numerics;
using Runtime.UI;

namespace Weather.View.Controls;

/// <summary>Lays the pager's pages side by side, one page width apart, from page 0's position.</summary>
public sealed class HorizontalPagePanelsPosition
{
    private readonly RectTransform canvas;
    private readonly IReadOnlyList<RectTransform> pagePanels;

    public HorizontalPagePanelsPosition(RectTransform canvas, IReadOnlyList<RectTransform> pagePanels)
    {
        this.canvas = canvas;
        this.pagePanels = pagePanels;
    }

    public void setPosition(Vector3 panel0localPosition)
    {
        var width = canvas.Width;
        for (var i = 0; i < pagePanels.Count; i++)
        {
            // With width 400 and page 0 at -400, page 1 lands at 0 and page 2 at 400.
            PanelLayout.SetLocalX(pagePanels[i], width * i + panel0localPosition.X);
        }
    }

    public void repositionChildPanels()
    {
        if (pagePanels.Count > 0)
        {
            setPosition(pagePanels[0].LocalPosition);
        }
    }
}
