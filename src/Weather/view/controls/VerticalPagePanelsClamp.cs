using System.Numerics;
using Runtime.UI;

namespace Weather.View.Controls;

/// <summary>Keeps page 0's y between home (0) and the sum of the heights of the pages below it.</summary>
public sealed class VerticalPagePanelsClamp
{
    private readonly IReadOnlyList<RectTransform> pagePanels;

    public VerticalPagePanelsClamp(IReadOnlyList<RectTransform> pagePanels)
    {
        this.pagePanels = pagePanels;
    }

    public float UpperLimit
    {
        get
        {
            var sum = 0f;
            for (var i = 1; i < pagePanels.Count; i++)
            {
                sum += pagePanels[i].Height;
            }
            return sum;
        }
    }

    public Vector3 clamp(Vector3 panel0LocalPosition) =>
        panel0LocalPosition with { Y = Math.Clamp(panel0LocalPosition.Y, 0f, Math.Max(0f, UpperLimit)) };
}
