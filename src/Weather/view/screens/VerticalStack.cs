using System.Numerics;
using Runtime.Scene;
using Runtime.UI;

namespace Weather.View.Screens;

/// <summary>
/// Lays its shown children out top to bottom at their own heights, full width, and grows to hold them
/// (a scroll view's content). It lays out only when asked, after rows were added, filled or toggled.
/// </summary>
public sealed class VerticalStack : Component
{
    public float spacing { get; set; }

    public void relayout()
    {
        var y = 0f;
        var first = true;
        foreach (var child in SceneObject.Children)
        {
            if (!child.ActiveSelf || child.IsDestroyPending || child.GetComponent<RectTransform>() is not { } rect)
            {
                continue;
            }
            if (!first)
            {
                y += spacing;
            }
            first = false;
            var height = rect.SizeDelta.Y;
            rect.AnchorMin = new Vector2(0, 1);
            rect.AnchorMax = new Vector2(1, 1);
            rect.Pivot = new Vector2(0.5f, 1);
            rect.AnchoredPosition = new Vector2(0, -y);
            rect.SizeDelta = new Vector2(0, height);
            y += height;
        }
        var own = RectTransform.Of(SceneObject);
        own.SizeDelta = own.SizeDelta with { Y = y };
    }
}
