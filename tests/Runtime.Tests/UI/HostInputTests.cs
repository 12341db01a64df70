/*
 * Checks how the headless host passes on keys, window size and taps. Each test builds its own
 * UiTestScene, feeds input through its host and reads the result from the keyboard, the display or
 * the handlers' logs. A pressed key shows up only once a frame is stepped.
 */
using System.Numerics;
using Runtime.Input;
using Runtime.Platform;
using Runtime.Rendering;
using Runtime.UI;

namespace Runtime.Tests.UI;

public sealed class HostInputTests
{
    [Fact]
    public void The_back_key_is_down_only_in_the_frame_after_it_was_pressed()
    {
        using var ui = new UiTestScene();
        ui.Host.PressKey(Key.Escape);
        Assert.False(ui.Scene.Keyboard.GetKeyDown(Key.Escape));
        ui.Host.StepFrame();
        Assert.True(ui.Scene.Keyboard.GetKeyDown(Key.Escape));
        ui.Host.StepFrame();
        Assert.False(ui.Scene.Keyboard.GetKeyDown(Key.Escape));
    }

    [Fact]
    public void Resizing_the_window_changes_what_the_display_reports_and_where_pointers_hit()
    {
        using var ui = new UiTestScene(400, 800);
        // A box anchored to the upper-right corner.
        var rect = ui.Rect("Corner", Vector2.One, Vector2.One, new Vector2(-10, -10), new Vector2(50, 50), pivot: Vector2.One);
        var box = UiFactory.AddImage(rect, Color32.White);
        // The box spans x 340..390 and y 740..790 here. At 900 x 500 its corner anchor carries it
        // to 840..890 and 440..490, so the old point misses and (870, 470) hits.
        Assert.Same(box, ui.Host.Events.RaycastTop(new Vector2(370, 770)));

        ui.Host.Resize(900, 500);
        ui.Host.StepFrame();

        Assert.Equal(900, ui.Host.Platform.Display.Width);
        Assert.Equal(ScreenOrientation.LandscapeLeft, ui.Host.Platform.Display.Orientation);
        Assert.Null(ui.Host.Events.RaycastTop(new Vector2(370, 770)));
        Assert.Same(box, ui.Host.Events.RaycastTop(new Vector2(870, 470)));
        Assert.Equal(900f / 500f, ui.Camera.Aspect, 3);
    }

    [Fact]
    public void Disabled_handlers_are_passed_over_when_looking_for_the_nearest_one()
    {
        using var ui = new UiTestScene();
        var outer = ui.Box("Outer", 0, 0, 200, 200, Color32.White);
        var outerHandler = outer.SceneObject.AddComponent<RecordingHandler>();
        var inner = ui.Box("Inner", 0, 0, 100, 100, Color32.White, outer.SceneObject);
        var innerHandler = inner.SceneObject.AddComponent<RecordingHandler>();
        innerHandler.Enabled = false;

        ui.Host.Tap(50, 50);

        Assert.Empty(innerHandler.Log);
        Assert.Equal(["Outer:down", "Outer:up"], outerHandler.Log);
        Assert.Same(outerHandler, UiEvents.FindHandlerInParents<IPointerDownHandler>(innerHandler));
        // The search starts above the given component: the outer handler takes presses itself, yet
        // null comes back because no ancestor does.
        Assert.Null(UiEvents.FindHandlerInParents<IPointerDownHandler>(outerHandler));
    }
}
