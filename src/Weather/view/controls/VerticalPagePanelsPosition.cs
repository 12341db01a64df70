using System.Numerics;
using Runtime.UI;

namespace Weather.View.Controls;

/// <summary>Stacks two vertical pages: page 1 hangs directly under page 0.</summary>
public sealed class VerticalPagePanelsPosition
{
    private readonly IReadOnlyList<RectTransform> pagePanels;

    public VerticalPagePanelsPosition(IReadOnlyList<RectTransform> pagePanels)
    {
        this.pagePanels = pagePanels;
    }

    public void setPosition(Vector3 panel0localPosition) => LayOut(pagePanels, panel0localPosition.Y);

    public void repositionChildPanels()
    {
        if (pagePanels.Count > 0)
        {
            LayOut(pagePanels, pagePanels[0].LocalPosition.Y);
        }
    }

    /// <summary>Page 0 at y, page 1 right under it; x and z of each page are kept.</summary>
    public static void LayOut(IReadOnlyList<RectTransform> pagePanels, float y)
    {
        if (pagePanels.Count == 0)
        {
            return;
        }
        PanelLayout.SetLocalY(pagePanels[0], y);
        if (pagePanels.Count > 1)
        {
            PanelLayout.SetLocalY(pagePanels[1], y - (pagePanels[0].Height / 2f + pagePanels[1].Height / 2f));
        }
    }
}
