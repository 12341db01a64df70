using Runtime.Scene;
using Runtime.UI;

namespace Weather.Scenes;

/// <summary>
/// The lower of two vertical pages when the upper one holds the whole column: as high as the part of the
/// column that does not fit on the screen, so the pages scroll exactly to the column's end. It follows
/// the screen's height, writing its own only when that changes.
/// </summary>
public sealed class ScrollExtentScript : Component
{
    /// <summary>The height of the whole column in the upper page.</summary>
    public float contentHeight { get; set; }

    /// <summary>The rectangle the column is seen through.</summary>
    public RectTransform? viewport { get; set; }

    protected override void Update()
    {
        if (viewport == null)
        {
            return;
        }
        var rect = RectTransform.Of(SceneObject);
        var height = MathF.Max(0f, contentHeight - viewport.Height);
        if (rect.SizeDelta.Y != height)
        {
            rect.SizeDelta = rect.SizeDelta with { Y = height };
        }
    }
}
