/*
 * Checks the helpers behind the touch controls: VelocityTracker for flings, DirectionTracker for
 * the axis of a gesture and PanelDrag for moving a panel. The velocity tests advance the host's
 * clock by hand before each sample, since speed depends on the time between samples. Positions are
 * screen pixels, which equal canvas units in ControlScene.
 */
using System.Numerics;
using Runtime.Timing;
using Weather.View.Controls;

namespace Weather.Tests.Controls;

public class GestureTrackingTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// A move of 1 in a frame of 1/60 s gives 1 × 60 × 1.4 = 84. Only the newest three samples
    /// count: the 100 in the first row would otherwise give 8400. When the newest sample has no
    /// movement on the axis, only the direction of an earlier one survives, as 1 or -1.
    /// </summary>
    public static TheoryData<string, float[], float> Histories => new()
    {
        // x movements, one per frame; the fling velocity expected
        { "a fast start then three slow moves flings slowly", [100f, 1f, 1f, 1f], 1f * 60f * 1.4f },
        { "the fastest of the last three wins, with its sign", [-2f, -5f, -3f], -5f * 60f * 1.4f },
        { "newest without movement: the earlier direction at unit speed", [10f, 0f], 1f },
        { "newest without movement, earlier leftwards", [-10f, 0f], -1f },
        { "one sample", [3f], 3f * 60f * 1.4f },
        { "one sample without movement on the axis", [0f], 0f },
        { "no samples", [], 0f },
    };

    [Theory]
    [MemberData(nameof(Histories))]
    public void Fling_velocity_from_the_sample_history(string why, float[] moves, float expected)
    {
        using var scene = new ControlScene();
        var tracker = new VelocityTracker(scene.Root);
        var position = new Vector2(200f, 400f);
        tracker.startTrack(position);
        foreach (var dx in moves)
        {
            scene.Host.Time.Advance(Frame);
            // Movement on the other axis keeps every sample a real one, also with dx = 0.
            position += new Vector2(dx, 1f);
            tracker.track(position);
        }
        var velocity = tracker.getMaxHorizontalVelocity();
        // Zero and the unit speeds are set values and must match exactly. The others come from
        // differences of float positions and get a tolerance.
        if (MathF.Abs(expected) == 1f || expected == 0f)
        {
            Assert.True(expected == velocity, $"{why}: {velocity}");
        }
        else
        {
            Assert.True(MathF.Abs(expected - velocity) < 0.05f, $"{why}: {velocity}");
        }
    }

    [Fact]
    public void A_finger_held_still_records_nothing_so_the_release_flings_with_the_last_moves()
    {
        using var scene = new ControlScene();
        var tracker = new VelocityTracker(scene.Root);
        tracker.startTrack(new Vector2(0f, 100f));
        scene.Host.Time.Advance(Frame);
        tracker.track(new Vector2(0f, 110f));
        for (var i = 0; i < 30; i++)
        {
            // The clock runs on for half a second, but an unchanged position returns zero and adds
            // no sample. Had it been recorded, the newest sample would be without movement and the
            // fling would drop to unit speed instead of 10 × 60 × 1.4 = 840.
            scene.Host.Time.Advance(Frame);
            Assert.Equal(Vector2.Zero, tracker.track(new Vector2(0f, 110f)));
        }
        Assert.Single(tracker.History);
        Assert.Equal(10f * 60f * 1.4f, tracker.getMaxVerticalVelocity(), 1);
    }

    /// <summary>
    /// The starting point counts as the first input, so one or two points leave the direction
    /// unknown while the best estimate already answers. A tie, even without any movement, goes to
    /// vertical. In the fifth row the first three inputs move 2 across and 12 up, and the later run
    /// to x = 600 no longer changes the result.
    /// </summary>
    public static TheoryData<float[], InputDirection, InputDirection> Directions => new()
    {
        // x, y pairs; direction after the first three inputs; best estimate at the end
        { [0, 0], InputDirection.Unknown, InputDirection.Vertical },
        { [0, 0, 5, 0], InputDirection.Unknown, InputDirection.Horizontal },
        { [0, 0, 5, 5, 10, 10], InputDirection.Vertical, InputDirection.Vertical },
        { [0, 0, 6, 1, 12, 2], InputDirection.Horizontal, InputDirection.Horizontal },
        { [0, 0, 1, 6, 2, 12, 300, 12, 600, 12], InputDirection.Vertical, InputDirection.Vertical },
        { [0, 0, 0, 0, 0, 0], InputDirection.Vertical, InputDirection.Vertical },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void Direction_is_fixed_by_the_first_three_inputs(float[] points, InputDirection minimum, InputDirection best)
    {
        var tracker = new DirectionTracker();
        tracker.startTracking(new Vector2(points[0], points[1]));
        // Starts at the second pair, as startTracking took the first.
        for (var i = 2; i < points.Length; i += 2)
        {
            tracker.track(new Vector2(points[i], points[i + 1]));
        }
        Assert.Equal(minimum, tracker.getMinimumInputsDirection());
        Assert.Equal(best, tracker.getBestEstimateDirection());
    }

    [Fact]
    public void Panel_drag_keeps_the_grabbed_point_under_the_pointer()
    {
        using var scene = new ControlScene();
        var panel = ControlScene.Panel(scene.Root.SceneObject, "Panel", 100f, 100f);
        panel.AnchoredPosition = new Vector2(30f, -20f);
        var drag = new PanelDrag(scene.Root, panel);
        drag.startDrag(new Vector2(240f, 390f));
        // The panel's centre is at (230, 380) on screen and is grabbed 10 units off it on both
        // axes. The pointer moves by (40, 30), and the panel must move by just that, without its
        // centre jumping to the pointer. The expected place is worked out before the drag, from
        // the position the panel still has.
        var expected = panel.LocalPosition + new Vector3(40f, 30f, 0f);
        var actual = drag.drag(new Vector2(280f, 420f));
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{actual}");
    }
}
