/*
 * Checks the horizontal strip and the decelerating inertia behind its flings. The inertia tests
 * need no scene: they drive a frame clock by hand and call updateInertia once a frame, passing in
 * a position and getting the next one back. The strip tests use a viewport of 300 and vary the
 * content width, which decides whether there is anything to scroll. The content's X is 0 at the
 * start and goes down to 300 minus its width at the end.
 */
using System.Numerics;
using Runtime.Timing;
using Weather.View.Controls;

namespace Weather.Tests.Controls;

public class ScrollPanelTests
{
    /// <summary>
    /// Begins one frame so that the clock has a starting point. Callers then advance the time first
    /// and begin the next frame second, which makes the elapsed time visible to that frame.
    /// </summary>
    private static (FrameClock clock, ManualTimeSource time) SteppedClock()
    {
        var time = new ManualTimeSource();
        var clock = new FrameClock(time);
        clock.BeginFrame();
        return (clock, time);
    }

    [Fact]
    public void A_fling_of_1000_keeps_about_962_then_925_and_stops_at_one_unit_per_second()
    {
        var (clock, time) = SteppedClock();
        var inertia = new DeceleratePanelInertia(clock);
        inertia.startInertia(1000f);
        time.Advance(1f / 60f);
        clock.BeginFrame();
        Assert.True(inertia.inertiaRunning());
        var x = inertia.updateInertia(0f);
        Assert.Equal(962.4f, inertia.Velocity, 0);
        // The step uses the speed after the decay: 962.4 / 60 is 16.04, whereas the starting speed
        // would give 16.67.
        Assert.Equal(16.04f, x, 1);
        time.Advance(1f / 60f);
        clock.BeginFrame();
        inertia.updateInertia(x);
        Assert.Equal(925f, inertia.Velocity, 0);

        var frames = 0;
        // The cap turns a fling that never ends into a failed assertion instead of a hanging test.
        while (inertia.inertiaRunning() && frames++ < 10_000)
        {
            Assert.True(MathF.Abs(inertia.Velocity) > 1f);
            time.Advance(1f / 60f);
            clock.BeginFrame();
            inertia.updateInertia(0f);
        }
        Assert.True(frames < 10_000);
        // The speed is set to exactly zero at the end, not left at some value below one.
        Assert.Equal(0f, inertia.Velocity);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(-1f, false)]
    [InlineData(1.01f, true)]
    [InlineData(-1.01f, true)]
    public void The_fling_runs_only_above_one_unit_per_second(float velocity, bool running)
    {
        var inertia = new DeceleratePanelInertia(SteppedClock().clock);
        inertia.startInertia(velocity);
        Assert.Equal(running, inertia.inertiaRunning());
    }

    /// <summary>
    /// The alignment is set before the first frame so that it already applies when the content is
    /// laid out. The caller owns the returned scene and has to dispose it.
    /// </summary>
    private static (ControlScene scene, ScrollPanelControlScript strip) Strip(float contentWidth, SmallContentAlignment alignment = SmallContentAlignment.None)
    {
        var scene = new ControlScene();
        var strip = ControlScene.Strip(scene.Root.SceneObject, "Strip", 300f, contentWidth, 100f);
        strip.smallContentAlignment = alignment;
        scene.Host.StepFrame();
        return (scene, strip);
    }

    [Theory]
    [InlineData(-3000f, -600f)]
    [InlineData(3000f, 0f)]
    public void A_fling_into_a_limit_stops_there(float velocity, float limit)
    {
        var (scene, strip) = Strip(900f);
        using (scene)
        {
            // Halfway between the limits of -600 and 0. At 3000 per second a frame covers up to 50
            // units, so 20 frames are enough to reach either limit.
            strip.contentPanel!.LocalPosition = strip.contentPanel.LocalPosition with { X = -300f };
            strip.Inertia.startInertia(velocity);
            for (var i = 0; i < 20; i++)
            {
                scene.Host.StepFrame();
                var x = strip.contentPanel.LocalPosition.X;
                // Checked on each frame, so even a brief overshoot past a limit fails.
                Assert.InRange(x, -600f, 0f);
            }
            Assert.Equal(limit, strip.contentPanel.LocalPosition.X, 3);
            Assert.True(strip.Inertia.inertiaRunning(), "the speed decays in the background");
        }
    }

    [Fact]
    public void A_small_content_cannot_be_dragged_and_Rigt_keeps_it_at_the_right_edge()
    {
        var (scene, strip) = Strip(200f, SmallContentAlignment.Rigt);
        using (scene)
        {
            Assert.False(strip.validateDragSize());
            // 300 of viewport minus 200 of content leaves 100 on the left.
            Assert.Equal(100f, strip.contentPanel!.LocalPosition.X, 3);
            // The content covers screen x 150 to 350, so the drag does begin on it.
            scene.Drag(new Vector2(250f, 400f), new Vector2(100f, 400f));
            scene.Host.StepFrames(10);
            Assert.Equal(100f, strip.contentPanel.LocalPosition.X, 3);
        }
    }

    [Fact]
    public void ResetPosition_does_nothing_on_a_content_as_wide_as_the_viewport()
    {
        var (scene, strip) = Strip(300f);
        using (scene)
        {
            // Equal widths pass validateDragSize, yet resetPosition acts only on wider content.
            // The offset of -5 is set by hand to make a reset visible, and no frame runs before
            // the check.
            Assert.True(strip.validateDragSize());
            strip.contentPanel!.LocalPosition = strip.contentPanel.LocalPosition with { X = -5f };
            strip.resetPosition();
            Assert.Equal(-5f, strip.contentPanel.LocalPosition.X, 3);
        }
    }

    [Fact]
    public void ResetPosition_returns_a_wider_content_to_the_start()
    {
        var (scene, strip) = Strip(900f);
        using (scene)
        {
            strip.contentPanel!.LocalPosition = strip.contentPanel.LocalPosition with { X = -250f };
            strip.resetPosition();
            Assert.Equal(0f, strip.contentPanel.LocalPosition.X, 3);
        }
    }

    [Fact]
    public void A_drag_moves_the_content_with_the_finger_and_a_fling_carries_it_on()
    {
        var (scene, strip) = Strip(900f);
        using (scene)
        {
            var host = scene.Host;
            host.PointerDown(300f, 400f);
            host.StepFrame();
            for (var i = 1; i <= 10; i++)
            {
                host.PointerMove(300f - 10f * i, 400f);
                host.StepFrame();
            }
            // The first move past the threshold only re-anchors the grab.
            var dragged = strip.contentPanel!.LocalPosition.X;
            Assert.InRange(dragged, -91f, -89f);
            host.PointerUp(200f, 400f);
            host.StepFrame();
            // Ten units a frame are 600 per second, so the release speed should be near -600.
            Assert.True(strip.Inertia.Velocity < -500f);
            host.StepFrames(30);
            // The limit of -600 is far enough away not to cut this movement short.
            Assert.True(strip.contentPanel.LocalPosition.X < dragged - 50f);
        }
    }
}
