/*
 * Builds three empty rectangles on a canvas of their own and hands them out through the three
 * provider interfaces, so the weather animations and masks get panels to work on without a real
 * weather screen. Build is the way to get a usable instance, since it fills the fields the getters
 * return.
 */
using System.Numerics;
using Runtime.Scene;
using Runtime.UI;
using Weather.WeatherAnimation;

namespace Benchmarks.Backdrop;

/// <summary>The panels a weather screen names for the animations and masks: header, and today's and tomorrow's top-right blocks.</summary>
public sealed class BenchPanels : Component, CurrentWeatherAnimationPanelProvider, TomorrowWeatherAnimationPanelProvider, MaskPanelProvider
{
    private RectTransform header = null!;
    private RectTransform today = null!;
    private RectTransform tomorrow = null!;

    public static BenchPanels Build(World scene)
    {
        // Dividing by 160 makes one canvas unit one dp: 400 dpi gives a scale of 2.5.
        var canvas = UiFactory.CreateCanvas(scene, "Screen", scaleFactor: scene.Platform.Display.Dpi / 160f);
        var panels = canvas.SceneObject.AddComponent<BenchPanels>();
        panels.header = UiFactory.CreateRect(canvas.SceneObject, "Header", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -52), new Vector2(0, 56));
        panels.today = UiFactory.CreateRect(canvas.SceneObject, "Today", new Vector2(0.5f, 1), new Vector2(1, 1), new Vector2(0, -254), new Vector2(0, 260));
        // Anchors beyond 1 put this block in the right half of the next page, one screen width
        // past today's.
        panels.tomorrow = UiFactory.CreateRect(canvas.SceneObject, "Tomorrow", new Vector2(1.5f, 1), new Vector2(2, 1), new Vector2(0, -254), new Vector2(0, 260));
        return panels;
    }

    public RectTransform? getCurrentWeatherAnimationPanel() => today;

    public RectTransform? getTomorrowWeatherAnimationPanel() => tomorrow;

    public RectTransform? getHeaderMaskPanel() => header;

    public RectTransform? getTodayMaskPanel() => today;

    public RectTransform? getTomorrowMaskPanel() => tomorrow;
}
