/*
 * Checks two scripts that adapt the interface to the display: CanvasSafeAreaScript, which anchors
 * a child to the safe area, and DpCanvasScaler, which sets a canvas's scale from the density. A
 * TestDisplay holds the size, density, orientation and safe area, and the tests change it between
 * frames. The scripts read it while frames are stepped, so a change has no effect until the next
 * step. Safe area instances work through shared state, which holds their list, the last values
 * seen and the change events.
 */
using System.Numerics;
using Runtime.Hosting;
using Runtime.Platform;
using Runtime.UI;
using Weather.View.SafeArea;

namespace Weather.Tests.SafeArea;

/// <summary>Screens fitted to the display's safe area, and canvases scaled to one unit per dp.</summary>
public sealed class SafeAreaTests
{
    [Fact]
    public void The_safe_area_of_the_example_display_gives_its_anchors()
    {
        // Pixel edges are divided by the screen size: the bottom is 60 / 2220 ≈ 0.027 and the top
        // (60 + 2100) / 2220 ≈ 0.973. The full width gives 0 and 1.
        var (min, max) = CanvasSafeAreaScript.getAnchors(new PixelRect(0, 60, 1080, 2100), new Vector2(1080, 2220));
        Assert.Equal(0f, min.X);
        Assert.Equal(60f / 2220f, min.Y, 1e-6f);
        Assert.Equal(1f, max.X);
        Assert.Equal(2160f / 2220f, max.Y, 1e-6f);
        Assert.Equal(0.027f, min.Y, 0.0005f);
        Assert.Equal(0.973f, max.Y, 0.0005f);
    }

    [Fact]
    public void A_screen_is_fitted_to_the_safe_area_and_follows_a_resize()
    {
        var display = new TestDisplay(1080, 2220, 480f, new PixelRect(0, 60, 1080, 2100));
        using var host = Host(display);
        var (root, safe) = Screen(host);
        var script = root.SceneObject.AddComponent<CanvasSafeAreaScript>();
        script.safeAreaTransform = safe;
        host.StepFrame();
        Assert.Equal(60f / 2220f, safe.AnchorMin.Y, 1e-6f);
        Assert.Equal(2160f / 2220f, safe.AnchorMax.Y, 1e-6f);

        var resized = 0;
        // The listener is added after the first frame, so the initial fit is not counted as a
        // resize.
        script.shared.onResolutionChange += () => resized++;
        // Width and height swap, and the inset moves from the bottom to the left side, so the X
        // anchor must now carry it and the Y anchor must return to 0.
        display.Set(2220, 1080, new PixelRect(60, 0, 2100, 1080));
        host.StepFrame();
        Assert.Equal(1, resized);
        Assert.True(script.shared.isLandscape);
        Assert.Equal(60f / 2220f, safe.AnchorMin.X, 1e-6f);
        Assert.Equal(0f, safe.AnchorMin.Y);
        // The display is unchanged in this frame, so the event must not fire again.
        host.StepFrame();
        Assert.Equal(1, resized);
    }

    [Fact]
    public void A_screen_without_a_safe_area_child_registers_and_polls_but_keeps_its_layout()
    {
        var display = new TestDisplay(1080, 2220, 480f, new PixelRect(0, 60, 1080, 2100));
        using var host = Host(display);
        var (root, safe) = Screen(host);
        // safeAreaTransform is left unset, so the script has nothing to fit; neither the root nor
        // the child may be moved in its place.
        var script = root.SceneObject.AddComponent<CanvasSafeAreaScript>();
        host.StepFrame();
        Assert.Same(script, Assert.Single(script.shared.helpers));
        display.Set(1080, 2220, new PixelRect(0, 100, 1080, 2000));
        host.StepFrame();
        Assert.Equal(Vector2.Zero, safe.AnchorMin);
        Assert.Equal(Vector2.One, safe.AnchorMax);
        Assert.Equal(Vector2.Zero, root.AnchorMin);
        Assert.Equal(Vector2.One, root.AnchorMax);
        // The new rectangle was stored, which proves that polling ran although no layout changed.
        Assert.Equal(new PixelRect(0, 100, 1080, 2000), script.shared.lastSafeArea);
    }

    [Fact]
    public void On_a_phone_a_turn_to_landscape_is_announced_once()
    {
        var display = new TestDisplay(1080, 2220, 480f, new PixelRect(0, 60, 1080, 2100));
        using var host = Host(display);
        var (root, _) = Screen(host);
        var script = root.SceneObject.AddComponent<CanvasSafeAreaScript>();
        // Set by hand before the first frame, since the headless host is not itself a phone.
        script.isMobilePlatform = true;
        var turned = 0;
        script.shared.onOrientationChange += () => turned++;
        host.StepFrame();
        display.Set(2220, 1080, new PixelRect(60, 0, 2100, 1080), ScreenOrientation.LandscapeLeft);
        // Size, safe area and orientation change together, and three frames follow, so a repeated
        // announcement would be counted.
        host.StepFrames(3);
        Assert.Equal(1, turned);
        Assert.True(script.shared.isLandscape);
    }

    [Fact]
    public void Only_the_first_instance_polls_and_a_destroyed_one_leaves_the_list()
    {
        var display = new TestDisplay(1080, 2220, 480f, new PixelRect(0, 60, 1080, 2100));
        using var host = Host(display);
        var (first, _) = Screen(host);
        var (second, secondSafe) = Screen(host);
        // This instance gets no safe area child, yet it is the one that polls; the second has the
        // child whose anchors reveal the result.
        var a = first.SceneObject.AddComponent<CanvasSafeAreaScript>();
        var b = second.SceneObject.AddComponent<CanvasSafeAreaScript>();
        b.safeAreaTransform = secondSafe;
        host.StepFrame();
        Assert.Equal([a, b], a.shared.helpers);
        // The first one polls and re-applies the safe area on every instance.
        display.Set(1080, 2220, new PixelRect(0, 120, 1080, 2000));
        host.StepFrame();
        Assert.Equal(120f / 2220f, secondSafe.AnchorMin.Y, 1e-6f);
        host.Scene.Destroy(first.SceneObject);
        host.StepFrame();
        // The destroyed instance has to take itself off the list, or later passes over the helpers
        // would reach a dead object.
        Assert.Equal([b], b.shared.helpers);
    }

    /// <summary>
    /// The scale is density / 160: 480 gives 3 and 420 gives 2.625. A density of 0 has no usable
    /// ratio and falls back to 1.
    /// </summary>
    [Theory]
    [InlineData(480f, 3f)]
    [InlineData(0f, 1f)]
    [InlineData(160f, 1f)]
    [InlineData(420f, 2.625f)]
    public void The_density_scaler_makes_one_unit_one_dp(float dpi, float scale)
    {
        var display = new TestDisplay(1080, 2220, dpi, new PixelRect(0, 0, 1080, 2220));
        using var host = Host(display);
        var canvas = UiFactory.CreateCanvas(host.Scene, "Canvas");
        var scaler = canvas.SceneObject.AddComponent<DpCanvasScaler>();
        host.StepFrame();
        Assert.Equal(scale, canvas.ScaleFactor, 1e-5f);
        Assert.Equal(100f, canvas.ReferencePixelsPerUnit);
        Assert.Equal(scale, scaler.prevScaleFactor, 1e-5f);

        // Disabling the scaler must undo its work, so the canvas returns to scale 1 instead of
        // keeping the last one.
        scaler.Enabled = false;
        host.StepFrame();
        Assert.Equal(1f, canvas.ScaleFactor);
        Assert.Equal(100f, canvas.ReferencePixelsPerUnit);
    }

    [Fact]
    public void The_density_scaler_leaves_a_nested_canvas_alone()
    {
        var display = new TestDisplay(1080, 2220, 480f, new PixelRect(0, 0, 1080, 2220));
        using var host = Host(display);
        var root = UiFactory.CreateCanvas(host.Scene, "Root");
        // At a density of 480 a root canvas would be scaled to 3; the nested one must stay at 1,
        // or the two scales could multiply.
        var nested = UiFactory.CreateStretched(root.SceneObject, "Nested").SceneObject.AddComponent<Canvas>();
        nested.SceneObject.AddComponent<DpCanvasScaler>();
        host.StepFrame();
        Assert.Equal(1f, nested.ScaleFactor);
    }

    private static HeadlessHost Host(TestDisplay display)
    {
        // The caller owns the returned host and has to dispose it.
        var host = new HeadlessHost(new HostServices { Display = display }.Build(DeviceProfile.Phone), DeviceProfile.Phone);
        UiFactory.CreateCamera(host.Scene);
        return host;
    }

    private static (RectTransform Root, RectTransform Safe) Screen(HeadlessHost host)
    {
        // A second call finds the first canvas and adds its screen there, so two screens can share
        // one canvas.
        var canvas = host.Scene.FindComponent<Canvas>() ?? UiFactory.CreateCanvas(host.Scene, "Screens");
        var root = UiFactory.CreateStretched(canvas.SceneObject, "Screen");
        var safe = UiFactory.CreateStretched(root.SceneObject, "Safe Area");
        return (root, safe);
    }

    /// <summary>A display whose size, density, orientation and safe area the test sets.</summary>
    private sealed class TestDisplay(int width, int height, float dpi, PixelRect safeArea) : IDisplayService
    {
        /// <summary>
        /// Null means that the orientation follows from the size, with a square display counting as
        /// portrait.
        /// </summary>
        private ScreenOrientation? orientation;

        public int Width { get; private set; } = width;

        public int Height { get; private set; } = height;

        public float Dpi { get; } = dpi;

        public ScreenOrientation Orientation => orientation ?? (Width > Height ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait);

        public PixelRect SafeArea { get; private set; } = safeArea;

        /// <summary>
        /// Nothing is announced here; the scripts find out by polling. Leaving out the orientation
        /// also clears one set earlier, so it follows the size again.
        /// </summary>
        public void Set(int width, int height, PixelRect safeArea, ScreenOrientation? orientation = null)
        {
            (Width, Height, SafeArea) = (width, height, safeArea);
            this.orientation = orientation;
        }
    }
}
