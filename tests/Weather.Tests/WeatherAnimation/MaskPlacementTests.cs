/*
 * Sends open and close events by hand to the two mask managers and checks where they put their
 * sprite masks. Build lays out a header and two panels with known sizes, Mask makes masks at a
 * chosen depth, and AssertMask compares position and scale. One manager covers the header and the
 * strips beside the panels, the other places a window over each panel. A manager must have its
 * masks assigned before the open event, and a frame must be stepped before a moved panel shows in
 * the mask's position.
 */
using System.Numerics;
using Runtime.Hosting;
using Runtime.Platform;
using Runtime.UI;
using Weather.App;
using Weather.Model;
using Weather.Tests.Doubles;
using Weather.WeatherAnimation;

namespace Weather.Tests.WeatherAnimation;

/// <summary>
/// Panels at known places: a 500 by 1000 screen under a camera 10 units high, so one canvas unit is 0.01
/// world units. The header is 500 by 60 at the top (centre y 4.7); today's panel 250 by 200 with its
/// centre at (1.25, 1.0), tomorrow's one screen further right at (6.25, 1.0).
/// </summary>
public sealed class MaskPlacementTests
{
    private static readonly DeviceProfile Screen = new("test", 500, 1000, 1f, 0, 0);

    [Fact]
    public void Header_and_side_masks_cover_the_header_and_the_strip_beside_each_page()
    {
        using var host = new HeadlessHost(profile: Screen);
        var screen = Build(host);
        var manager = host.Scene.CreateObject("Masks").AddComponent<WeatherAnimationMaskManagerScript>();
        // The depth of 2 differs from the other masks' 0, so the checks below also show that
        // placing a mask keeps its own z.
        manager.headerSpriteMask = Mask(host, "header", z: 2f);
        manager.todaySideSpriteMask = Mask(host, "today", z: 0f);
        manager.tomorrowSideSpriteMask = Mask(host, "tomorrow", z: 0f);
        host.StepFrame();

        manager.handleWeatherUIOpenEvent(new WeatherUIEventData(new WeatherRequest(), new WeatherResponse(), screen.SceneObject));
        Assert.True(manager.headerSpriteMask.SceneObject.ActiveSelf);
        // The header spans y 4.4 to 5.0. The mask keeps that lower edge but is twice as high, 1.2,
        // so it spans 4.4 to 5.6 and its centre is 5.0.
        AssertMask(manager.headerSpriteMask, new Vector3(0f, 5.0f, 2f), new Vector3(5f, 1.2f, 1f));
        // Today's panel spans x 0 to 2.5 and y 0 to 2. The strip starts at its right edge and is
        // half as wide, x 2.5 to 3.75, and passes it by one header height (0.6) above and below: 2
        // + 2 * 0.6 = 3.2.
        AssertMask(manager.todaySideSpriteMask, new Vector3(3.125f, 1.0f, 0f), new Vector3(1.25f, 3.2f, 1f));
        // Same strip for tomorrow, whose panel ends at x = 7.5: 7.5 + 1.25 / 2 = 8.125.
        AssertMask(manager.tomorrowSideSpriteMask, new Vector3(8.125f, 1.0f, 0f), new Vector3(1.25f, 3.2f, 1f));

        // Every frame while open: the masks follow the panels as they slide.
        screen.Today!.AnchoredPosition += new Vector2(-100f, 0f);
        host.StepFrame();
        // The panel moved 100 canvas units left, which is 1 world unit, so the centre goes from
        // 3.125 to 2.125 and the size stays.
        AssertMask(manager.todaySideSpriteMask, new Vector3(2.125f, 1.0f, 0f), new Vector3(1.25f, 3.2f, 1f));

        manager.handleWeatherUICloseEvent(screen.SceneObject);
        Assert.False(manager.headerSpriteMask.SceneObject.ActiveSelf);
        Assert.False(manager.todaySideSpriteMask.SceneObject.ActiveSelf);
        Assert.False(manager.tomorrowSideSpriteMask.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Window_masks_reach_from_the_panel_up_over_the_header_band()
    {
        using var host = new HeadlessHost(profile: Screen);
        var screen = Build(host);
        var manager = host.Scene.CreateObject("Windows").AddComponent<WeatherAnimationSpriteMaskManagerScript>();
        manager.todaySpriteMask = Mask(host, "today", z: 3f);
        manager.tomorrowSpriteMask = Mask(host, "tomorrow", z: 0f);
        host.StepFrame();

        manager.handleWeatherUIOpenEvent(new WeatherUIEventData(new WeatherRequest(), new WeatherResponse(), screen.SceneObject));
        Assert.True(manager.weatherUiOpen);
        // The window keeps the panel's lower edge at y = 0 and rises two header heights above its
        // top: 2 + 2 * 0.6 = 3.2 high, so the centre is 1.6.
        AssertMask(manager.todaySpriteMask, new Vector3(1.25f, 1.6f, 3f), new Vector3(2.5f, 3.2f, 1f));
        AssertMask(manager.tomorrowSpriteMask, new Vector3(6.25f, 1.6f, 0f), new Vector3(2.5f, 3.2f, 1f));

        manager.handleWeatherUICloseEvent(screen.SceneObject);
        screen.Today!.AnchoredPosition += new Vector2(-100f, 0f);
        host.StepFrame();
        // After the close event the mask must ignore the panel's move and stay at its last place.
        AssertMask(manager.todaySpriteMask, new Vector3(1.25f, 1.6f, 3f), new Vector3(2.5f, 3.2f, 1f));
    }

    [Fact]
    public void A_screen_without_panels_moves_no_mask()
    {
        using var host = new HeadlessHost(profile: Screen);
        UiFactory.CreateCamera(host.Scene, 5f);
        var screen = host.Scene.CreateObject("Bare Screen");
        var manager = host.Scene.CreateObject("Masks").AddComponent<WeatherAnimationMaskManagerScript>();
        manager.headerSpriteMask = Mask(host, "header", z: 0f);
        host.StepFrame();
        manager.handleWeatherUIOpenEvent(new WeatherUIEventData(new WeatherRequest(), new WeatherResponse(), screen));
        host.StepFrame();
        // The position and scale the mask was created with must survive both the open event and
        // the next frame.
        AssertMask(manager.headerSpriteMask, Vector3.Zero, Vector3.One);
    }

    private static FixedPanelsScreen Build(HeadlessHost host)
    {
        // The size of 5 is half the view height, so 1000 canvas units fill 10 world units.
        UiFactory.CreateCamera(host.Scene, 5f);
        var canvas = UiFactory.CreateCanvas(host.Scene, "Screen");
        var screen = canvas.SceneObject.AddComponent<FixedPanelsScreen>();
        // The anchors stretch the header across the canvas, so a width of 0 means the full 500.
        // The centre lies 30 below the top edge: 500 - 30 = 470, or 4.7 in world units.
        screen.Header = UiFactory.CreateRect(canvas.SceneObject, "Header", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -30), new Vector2(0, 60));
        screen.Today = UiFactory.CreateRect(canvas.SceneObject, "Today", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(125, 100), new Vector2(250, 200));
        // 625 is today's 125 plus one screen width of 500.
        screen.Tomorrow = UiFactory.CreateRect(canvas.SceneObject, "Tomorrow", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(625, 100), new Vector2(250, 200));
        return screen;
    }

    private static SpriteMask Mask(HeadlessHost host, string name, float z)
    {
        var obj = host.Scene.CreateObject(name);
        Transform.Of(obj).LocalPosition = new Vector3(0, 0, z);
        return obj.AddComponent<SpriteMask>();
    }

    /// <summary>
    /// Compares world position but local scale, which suits masks created without a parent, as Mask
    /// does. The tolerance is a hundredth of a canvas unit.
    /// </summary>
    private static void AssertMask(SpriteMask mask, Vector3 position, Vector3 scale)
    {
        var t = mask.Transform;
        Assert.True(Vector3.Distance(position, t.Position) < 1e-4f, $"{mask.Name}: at {t.Position}, expected {position}");
        Assert.True(Vector3.Distance(scale, t.LocalScale) < 1e-4f, $"{mask.Name}: scale {t.LocalScale}, expected {scale}");
    }
}
