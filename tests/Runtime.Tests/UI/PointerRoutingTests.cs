/*
 * Checks how pointer input finds its graphic and which handlers then hear of it. The first tests
 * call RaycastTop directly; the later ones feed presses, moves and releases to the host, step a
 * frame, and compare the log written by handler components with the expected order. Handlers that
 * share one list show the order across objects, while a handler's own Events hold positions and
 * deltas. Where pointer calls are made one by one, the log is read after StepFrame. Coordinates
 * have their origin at the bottom left, in a window of 400 by 800.
 */
using System.Numerics;
using Runtime.Input;
using Runtime.Rendering;
using Runtime.UI;

namespace Runtime.Tests.UI;

public sealed class PointerRoutingTests
{
    [Fact]
    public void The_top_most_graphic_that_takes_hits_is_found_and_nothing_outside_every_graphic()
    {
        using var ui = new UiTestScene();
        var back = ui.Box("Back", 0, 0, 200, 200, Color32.White);
        var front = ui.Box("Front", 50, 50, 50, 50, Color32.Black);
        var child = ui.Box("Child", 10, 10, 20, 20, Color32.Black, back.SceneObject);
        var events = ui.Host.Events;

        // Back spans 0 to 200, Front 50 to 100 and Child 10 to 30 on both axes, so the three
        // points lie in Front over Back, Child over Back, and Back alone.
        Assert.Same(front, events.RaycastTop(new Vector2(60, 60)));
        Assert.Same(child, events.RaycastTop(new Vector2(15, 15)));
        Assert.Same(back, events.RaycastTop(new Vector2(150, 150)));
        Assert.Null(events.RaycastTop(new Vector2(300, 300)));

        front.RaycastTarget = false;
        Assert.Same(back, events.RaycastTop(new Vector2(60, 60)));
        // As last sibling Back lies over Front, so it wins at (60, 60) even though Front takes
        // hits again.
        back.SceneObject.SetAsLastSibling();
        front.RaycastTarget = true;
        Assert.Same(back, events.RaycastTop(new Vector2(60, 60)));
        // With its group letting hits through, Back is passed over although it is still on top,
        // and the search goes on to Front below it.
        CanvasGroup.Of(back.SceneObject).BlocksRaycasts = false;
        Assert.Same(front, events.RaycastTop(new Vector2(60, 60)));
        back.SceneObject.SetActive(false);
        Assert.Null(events.RaycastTop(new Vector2(150, 150)));
    }

    [Fact]
    public void A_rectangle_mask_stops_hits_outside_it_for_everything_under_it()
    {
        using var ui = new UiTestScene();
        var window = ui.Box("Window", 0, 0, 100, 100, Color32.White);
        window.SceneObject.AddComponent<RectMask>();
        var content = ui.Box("Content", 0, 0, 300, 100, Color32.Black, window.SceneObject);

        Assert.Same(content, ui.Host.Events.RaycastTop(new Vector2(50, 50)));
        // The content reaches x 300, so (200, 50) lies inside it but outside the 100 wide window
        // that masks it.
        Assert.Null(ui.Host.Events.RaycastTop(new Vector2(200, 50)));
    }

    [Fact]
    public void Down_drag_and_up_go_to_the_nearest_handler_of_each_kind_with_position_and_delta()
    {
        using var ui = new UiTestScene();
        var log = new List<string>();
        var outer = ui.Box("Outer", 0, 0, 300, 300, Color32.White);
        var outerHandler = outer.SceneObject.AddComponent<RecordingHandler>();
        outerHandler.Log = log;
        var middle = ui.Box("Middle", 0, 0, 200, 200, Color32.White, outer.SceneObject);
        middle.SceneObject.AddComponent<DragOnlyHandler>().Log = log;
        var inner = ui.Box("Inner", 0, 0, 100, 100, Color32.White, middle.SceneObject);

        ui.Host.PointerDown(50, 50);
        // Three pixels from the press is still under the threshold; the next move, 20 pixels away,
        // begins the drag and is also its first drag event.
        ui.Host.PointerMove(53, 50);
        ui.Host.PointerMove(70, 50);
        ui.Host.PointerMove(90, 60);
        ui.Host.PointerUp(95, 60);
        ui.Host.StepFrame();

        // The inner box has no handlers: down and up go to the outer box, the drag to the middle one.
        Assert.Equal(["Outer:down", "Middle:begin", "Middle:drag", "Middle:drag", "Outer:up", "Middle:end"], log);
        Assert.Equal(("down", new Vector2(50, 50), Vector2.Zero), outerHandler.Events[0]);
        // The release has a delta of its own, measured from the last move: (95, 60) less (90, 60).
        Assert.Equal(("up", new Vector2(95, 60), new Vector2(5, 0)), outerHandler.Events[1]);
        Assert.NotNull(inner);
    }

    [Fact]
    public void Moves_within_the_drag_threshold_are_no_drag_and_the_first_drag_carries_the_delta_since_the_last_move()
    {
        using var ui = new UiTestScene();
        var box = ui.Box("Box", 0, 0, 300, 300, Color32.White);
        var handler = box.SceneObject.AddComponent<RecordingHandler>();
        ui.Host.Events.DragThreshold = 10;

        ui.Host.PointerDown(100, 100);
        // These two points lie 5 and about 8.6 pixels from the press. Adding the axes would give
        // 12 for the second one and start a drag too early, so the straight distance counts.
        ui.Host.PointerMove(104, 103);
        ui.Host.PointerMove(107, 105);
        ui.Host.StepFrame();
        Assert.Equal(["Box:down"], handler.Log);

        ui.Host.PointerMove(112, 105);
        ui.Host.PointerMove(120, 100);
        ui.Host.StepFrame();
        Assert.Equal(["Box:down", "Box:drag", "Box:drag"], handler.Log);
        // The drag starts at (112, 105), but its delta is taken from (107, 105), the last move,
        // and not from the press, which would give (12, 5).
        Assert.Equal(new Vector2(5, 0), handler.Events[1].delta);
        Assert.Equal(new Vector2(8, -5), handler.Events[2].delta);
    }

    /// <summary>
    /// Ten dp are 10 pixels at density 1 and 30 pixels at density 3; each row tests one pixel to
    /// either side of that.
    /// </summary>
    [Theory]
    [InlineData(1f, 9f, 11f)]
    [InlineData(3f, 29f, 31f)]
    public void The_drag_threshold_is_ten_dp_on_every_density(float density, float within, float beyond)
    {
        using var ui = new UiTestScene(density: density);
        var box = ui.Box("Box", 0, 0, 300, 300, Color32.White);
        var handler = box.SceneObject.AddComponent<RecordingHandler>();

        ui.Host.PointerDown(100, 100);
        ui.Host.PointerMove(100 + within, 100);
        ui.Host.StepFrame();
        Assert.Equal(["Box:down"], handler.Log);

        ui.Host.PointerMove(100 + beyond, 100);
        ui.Host.StepFrame();
        Assert.Equal(["Box:down", "Box:drag"], handler.Log);
    }

    /// <summary>
    /// Handlers sit on three nested boxes and share one log, so the expected list shows both who
    /// was called and that the child logs before it passes an event up. The begin and end events
    /// reach the parent directly, and the child's up is not passed on to the grandparent.
    /// </summary>
    [Fact]
    public void A_handler_can_forward_an_event_to_the_nearest_ancestor_handler_of_the_same_kind()
    {
        using var ui = new UiTestScene();
        var log = new List<string>();
        var grandparent = ui.Box("Grandparent", 0, 0, 300, 300, Color32.White);
        grandparent.SceneObject.AddComponent<RecordingHandler>().Log = log;
        var parent = ui.Box("Parent", 0, 0, 200, 200, Color32.White, grandparent.SceneObject);
        parent.SceneObject.AddComponent<DragOnlyHandler>().Log = log;
        var child = ui.Box("Child", 0, 0, 100, 100, Color32.White, parent.SceneObject);
        child.SceneObject.AddComponent<ForwardingHandler>().Log = log;

        ui.Host.Drag(50, 50, 90, 50, steps: 2);

        // Down skips the parent (no down handler there); drag stops at the parent, the nearest drag handler.
        Assert.Equal(["Child:down", "Grandparent:down", "Parent:begin", "Child:drag", "Parent:drag", "Child:drag", "Parent:drag", "Child:up", "Parent:end"], log);
    }

    [Fact]
    public void A_button_clicks_on_press_and_release_inside_it_but_not_after_a_drag_or_outside()
    {
        using var ui = new UiTestScene();
        var button = UiFactory.CreateButton(ui.Root, "Button", "OK", Color32.White, Color32.Black);
        var rect = RectTransform.Of(button.SceneObject);
        rect.SizeDelta = new Vector2(100, 50);
        var clicks = 0;
        button.Clicked += () => clicks++;

        // The canvas centre is at screen (200, 400); the label on top takes no hits, the button's image does.
        ui.Host.Tap(200, 400);
        Assert.Equal(1, clicks);

        // The button spans x 150 to 250, so this gesture stays inside it; it is the 50 pixel drag
        // that stops the click.
        ui.Host.Drag(180, 400, 230, 400, steps: 3);
        Assert.Equal(1, clicks);

        ui.Host.PointerDown(200, 400);
        // Four pixels are within the drag threshold, so a slightly unsteady press still clicks.
        ui.Host.PointerMove(204, 400);
        ui.Host.PointerUp(204, 400);
        ui.Host.StepFrame();
        Assert.Equal(2, clicks);

        ui.Host.PointerDown(200, 400);
        ui.Host.StepFrame();
        // The huge threshold keeps the 120 pixel move from becoming a drag, so that the release
        // outside the button is the one reason left for no click. The press has been handled in
        // its own frame before the threshold changes.
        ui.Host.Events.DragThreshold = 1000;
        ui.Host.PointerMove(320, 400);
        ui.Host.PointerUp(320, 400);
        ui.Host.StepFrame();
        Assert.Equal(2, clicks);

        button.Interactable = false;
        ui.Host.Tap(200, 400);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_press_outside_every_graphic_goes_nowhere_and_a_release_outside_the_window_still_ends_the_gesture()
    {
        using var ui = new UiTestScene();
        var box = ui.Box("Box", 0, 0, 100, 100, Color32.White);
        var handler = box.SceneObject.AddComponent<RecordingHandler>();

        // The press decides who owns the gesture: it hit nothing, so moving over the box and
        // releasing there reaches no handler.
        ui.Host.PointerDown(300, 300);
        ui.Host.PointerMove(50, 50);
        ui.Host.PointerUp(50, 50);
        ui.Host.StepFrame();
        Assert.Empty(handler.Log);

        ui.Host.PointerDown(50, 50);
        ui.Host.PointerMove(80, 50);
        // The release point lies far outside the window and the box. The up event still goes to
        // the box that was pressed, with the position unchanged.
        ui.Host.PointerUp(-500, 9000);
        ui.Host.StepFrame();
        Assert.Equal(["Box:down", "Box:drag", "Box:up"], handler.Log);
        Assert.Equal(new Vector2(-500, 9000), handler.Events[^1].position);
        Assert.Equal(0, ui.Host.Events.PressedPointerCount);

        // A new press of a pointer whose release never arrived ends the old gesture first.
        ui.Host.PointerDown(50, 50);
        // The second press adds both an up for the old gesture and a down for the new one to the
        // log.
        ui.Host.PointerDown(60, 60);
        ui.Host.StepFrame();
        Assert.Equal(["Box:down", "Box:drag", "Box:up", "Box:down", "Box:up", "Box:down"], handler.Log);
    }

    [Fact]
    public void Two_pointers_make_two_independent_gestures()
    {
        using var ui = new UiTestScene();
        var left = ui.Box("Left", 0, 0, 100, 100, Color32.White).SceneObject.AddComponent<RecordingHandler>();
        var right = ui.Box("Right", 200, 0, 100, 100, Color32.White).SceneObject.AddComponent<RecordingHandler>();

        ui.Host.PointerDown(50, 50, pointerId: 1);
        ui.Host.PointerDown(250, 50, pointerId: 2);
        // The second pointer drags while the first is still down, and the first is released before
        // it; neither event may show up in the other box's log.
        ui.Host.PointerMove(250, 90, pointerId: 2);
        ui.Host.PointerUp(50, 50, pointerId: 1);
        ui.Host.PointerUp(250, 90, pointerId: 2);
        ui.Host.StepFrame();

        Assert.Equal(["Left:down", "Left:up"], left.Log);
        Assert.Equal(["Right:down", "Right:drag", "Right:up"], right.Log);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_gesture_goes_on()
    {
        using var ui = new UiTestScene();
        var box = ui.Box("Box", 0, 0, 100, 100, Color32.White);
        // Both handlers sit on the same box, so the up event has to arrive there after the down
        // event has failed.
        box.SceneObject.AddComponent<ThrowingDownHandler>();
        var up = box.SceneObject.AddComponent<RecordingHandler>();

        ui.Host.Tap(50, 50);

        Assert.Contains("Box:up", up.Log);
        var log = (Runtime.Platform.Doubles.MemoryPlatformLog)ui.Host.Platform.Log;
        // The log line has to name the handler method that threw.
        Assert.Contains(log.Lines, l => l.Contains("OnPointerDown", StringComparison.Ordinal));
    }

    /// <summary>
    /// Takes the down event and nothing else, which leaves the up event to the recorder beside it.
    /// </summary>
    private sealed class ThrowingDownHandler : Runtime.Scene.Component, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData eventData) => throw new InvalidOperationException("boom");
    }
}
