using System.Numerics;
using Runtime.Scene;
using Runtime.UI;

namespace Weather.Scenes;

/// <summary>
/// Keeps a list screen's column at most <see cref="maxWidth"/> dp wide, centred, so rows stay readable on a
/// tablet; on a phone it fills its parent. It lays out again only when the parent's width changes.
/// </summary>
public sealed class ReadableWidthScript : Component
{
    private float laidOutWidth = -1;

    public float maxWidth { get; set; } = 600f;

    protected override void Start() => Fit();

    protected override void Update() => Fit();

    private void Fit()
    {
        if (SceneObject.Parent?.GetComponent<RectTransform>() is not { } parent)
        {
            return;
        }
        var width = parent.Rect.Width;
        if (width == laidOutWidth)
        {
            return;
        }
        laidOutWidth = width;
        var margin = Math.Max(0f, (width - maxWidth) / 2f);
        var rect = RectTransform.Of(SceneObject);
        rect.OffsetMin = new Vector2(margin, 0);
        rect.OffsetMax = new Vector2(-margin, 0);
    }
}
