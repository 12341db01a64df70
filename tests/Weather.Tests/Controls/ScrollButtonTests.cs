/*
 * Checks how a button inside a horizontal strip tells a click, a long press and a drag of the
 * strip apart. The fixture puts one button on the strip and counts its click and long press
 * events, while StripX shows whether the strip scrolled. The tests send pointer events and step
 * frames between them, since both the hold time and the tint depend on how many frames have
 * passed.
 */
using System.Numerics;
using Runtime.Rendering;
using Runtime.UI;
using Weather.View.Controls;

namespace Weather.Tests.Controls;

public class ScrollButtonTests
{
    private sealed class Fixture : IDisposable
    {
        public Fixture()
        {
            // A viewport of 300 with 900 of content leaves 600 units to scroll, so a leftward drag
            // is not held back by a limit.
            Strip = ControlScene.Strip(Scene.Root.SceneObject, "Strip", 300f, 900f, 100f);
            var rect = ControlScene.Panel(Strip.contentPanel!.SceneObject, "Button", 100f, 80f);
            rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
            rect.AnchoredPosition = new Vector2(150f, 0f); // screen x 150..250 (the strip starts at 50)
            Button = rect.SceneObject.AddComponent<ScrollButtonScript>();
            Button.backgroundImage = rect.SceneObject.GetComponent<Image>();
            Button.onClick.AddListener(() => Clicks++);
            Button.onLongPress.AddListener(() => LongPresses++);
            Scene.Host.StepFrame();
        }

        public ControlScene Scene { get; } = new();

        public ScrollButtonScript Button { get; }

        public ScrollPanelControlScript Strip { get; }

        public int Clicks { get; private set; }

        public int LongPresses { get; private set; }

        public float StripX => Strip.contentPanel!.LocalPosition.X;

        public void Dispose() => Scene.Dispose();
    }

    [Fact]
    public void A_tap_clicks_once_and_the_tint_returns_on_the_next_frame()
    {
        using var f = new Fixture();
        var host = f.Scene.Host;
        host.PointerDown(200f, 400f);
        host.StepFrame();
        Assert.Equal(new Color32(255, 255, 255, 0), f.Button.backgroundImage!.Color);
        // The tint is not there on the frame of the press; it is expected two frames later, with
        // alpha 60.
        host.StepFrames(2);
        Assert.Equal(new Color32(255, 255, 255, 60), f.Button.backgroundImage!.Color);
        host.PointerUp(200f, 400f);
        host.StepFrame();
        Assert.Equal(1, f.Clicks);
        host.StepFrame();
        Assert.Equal(new Color32(255, 255, 255, 0), f.Button.backgroundImage.Color);
        Assert.Equal(0, f.LongPresses);
    }

    [Fact]
    public void Holding_a_second_long_presses_once_and_the_release_does_not_click()
    {
        using var f = new Fixture();
        var host = f.Scene.Host;
        host.PointerDown(200f, 400f);
        host.StepFrame();
        // With the press frame this makes 60 frames, one second, at which the long press has not
        // fired yet. The 30 frames after it leave ample room for it and would also expose a
        // repeated one.
        host.StepFrames(59);
        Assert.Equal(0, f.LongPresses);
        host.StepFrames(30);
        Assert.Equal(1, f.LongPresses);
        host.PointerUp(200f, 400f);
        host.StepFrame();
        Assert.Equal(0, f.Clicks);
        Assert.Equal(1, f.LongPresses);
    }

    /// <summary>
    /// The limit is exclusive: 25 units still count as a click, 26 as a drag.
    /// </summary>
    [Theory]
    [InlineData(25f, false)]
    [InlineData(26f, true)]
    public void Moving_more_than_25_turns_the_press_into_a_drag_of_the_strip(float distance, bool dragged)
    {
        using var f = new Fixture();
        var host = f.Scene.Host;
        host.PointerDown(200f, 400f);
        host.StepFrame();
        host.PointerMove(200f - distance, 400f);
        host.StepFrame();
        // Back to the press point: a drag stays a drag.
        host.PointerMove(200f, 400f);
        host.StepFrame();
        host.PointerUp(200f, 400f);
        host.StepFrame();
        Assert.Equal(dragged, f.Button.Dragged);
        Assert.Equal(dragged ? 0 : 1, f.Clicks);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dragged_press_scrolls_the_strip_also_after_the_long_press(bool holdFirst)
    {
        using var f = new Fixture();
        var host = f.Scene.Host;
        // Near the right edge of the button, which spans 150 to 250, to leave a long way to the
        // left.
        host.PointerDown(240f, 400f);
        host.StepFrame();
        if (holdFirst)
        {
            host.StepFrames(70);
            Assert.Equal(1, f.LongPresses);
        }
        // Steps of 15 pass the limit of 25 on the second move, at 30. The bound of -40 below is
        // well short of the 120 units of finger travel, so the part spent before the drag begins
        // does not matter.
        for (var i = 1; i <= 8; i++)
        {
            host.PointerMove(240f - 15f * i, 400f);
            host.StepFrame();
        }
        host.PointerUp(120f, 400f);
        host.StepFrame();
        Assert.True(f.StripX < -40f, $"strip at {f.StripX}");
        Assert.Equal(0, f.Clicks);
    }
}
