/*
 * Turns the display's safe area, given in pixels, into offsets of a stretched rectangle, checking
 * each frame and writing only when an input has changed.
 */
using System.Numerics;
using Runtime.Platform;
using Runtime.Scene;
using Runtime.UI;

namespace Weather.Scenes;

/// <summary>Keeps its rectangle inside the display's safe area (clear of status bar, cut-outs and gesture bar).</summary>
public sealed class SafeAreaScript : Component
{
    private PixelRect appliedArea;
    private float appliedScale;
    private int appliedWidth;
    private int appliedHeight;

    protected override void Start() => Fit();

    protected override void Update() => Fit();

    private void Fit()
    {
        var display = Platform.Display;
        var scale = SceneObject.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;
        var area = display.SafeArea;
        // The scale counts as an input too: the same pixel area gives other offsets once the
        // canvas scale changes.
        if (area == appliedArea && scale == appliedScale && display.Width == appliedWidth && display.Height == appliedHeight)
        {
            return;
        }
        appliedArea = area;
        appliedScale = scale;
        appliedWidth = display.Width;
        appliedHeight = display.Height;
        var rect = RectTransform.Of(SceneObject);
        rect.Stretch();
        var right = display.Width - area.X - area.Width;
        var top = display.Height - area.Y - area.Height;
        // With a height of 2400, an area from Y 60 that is 2220 high and a scale of 3, top is 120,
        // so the offsets are 20 and -40.
        rect.OffsetMin = new Vector2(area.X, area.Y) / scale;
        rect.OffsetMax = new Vector2(-right, -top) / scale;
    }
}
