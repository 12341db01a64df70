/*
 * Checks how anchors, pivot, offsets and size place a rectangle, and how its coordinates convert
 * to world and screen space. Tests create rectangles through UiTestScene, mostly under a 200 x 100
 * parent whose pivot is its lower-left corner, so that local positions count from that corner. The
 * later tests add the canvas scale, the camera, and rotation and scale. Computed floats are
 * compared through AssertNear, while values expected to come back exactly use Assert.Equal.
 */
using System.Numerics;
using Runtime.UI;

namespace Runtime.Tests.UI;

public sealed class RectLayoutTests
{
    /// <summary>
    /// Size is the anchor span times the parent's size plus sizeDelta; the pivot point is the spot
    /// at the pivot's fraction of the anchor span, plus anchoredPosition. In the sixth row the
    /// width is 200 - 32 = 168 and the pivot sits at x = 100, so the left edge is 100 - 84 = 16.
    /// The top is 100 - 10 = 90, and a height of 30 puts the bottom at 60.
    /// </summary>
    public static TheoryData<float[], float[], float[], float[], float[], float[]> Layouts => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> expected (x, y, w, h) of the rectangle in the parent's space
        { [0.5f, 0.5f], [0.5f, 0.5f], [0.5f, 0.5f], [0, 0], [50, 20], [75, 40, 50, 20] },
        { [0, 0], [0, 0], [0, 0], [10, 5], [30, 20], [10, 5, 30, 20] },
        { [1, 1], [1, 1], [1, 1], [-10, -5], [30, 20], [160, 75, 30, 20] },
        { [0, 0], [1, 1], [0.5f, 0.5f], [0, 0], [0, 0], [0, 0, 200, 100] },
        { [0, 0], [1, 1], [0.5f, 0.5f], [0, 0], [-20, -10], [10, 5, 180, 90] },
        { [0, 1], [1, 1], [0.5f, 1], [0, -10], [-32, 30], [16, 60, 168, 30] },
        { [0.25f, 0], [0.75f, 1], [0, 0], [5, 0], [0, -50], [55, 0, 100, 50] },
        { [0, 0.5f], [0, 0.5f], [0, 0.5f], [0, 0], [40, 40], [0, 30, 40, 40] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_pivot_position_and_size_delta_place_the_rectangle(float[] anchorMin, float[] anchorMax, float[] pivot, float[] position, float[] sizeDelta, float[] expected)
    {
        using var ui = new UiTestScene();
        // A 200 x 100 parent with its lower-left corner at the canvas's lower-left corner.
        var parent = ui.Rect("Parent", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(200, 100), pivot: Vector2.Zero);
        var child = ui.Rect("Child", V(anchorMin), V(anchorMax), V(position), V(sizeDelta), parent.SceneObject, V(pivot));

        var rect = child.Rect;
        // The local position is that of the pivot, and Rect is measured from the pivot, so adding
        // its minimum gives the lower-left corner in the parent's space.
        var lowerLeft = new Vector2(child.LocalPosition.X, child.LocalPosition.Y) + rect.Min;
        AssertNear(expected[0], lowerLeft.X);
        AssertNear(expected[1], lowerLeft.Y);
        AssertNear(expected[2], rect.Width);
        AssertNear(expected[3], rect.Height);
    }

    [Fact]
    public void Offsets_are_the_corners_distances_from_their_anchors_and_setting_them_keeps_the_other_corner()
    {
        using var ui = new UiTestScene();
        var parent = ui.Rect("Parent", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(200, 100), pivot: Vector2.Zero);
        // The uneven pivot shows that the offsets do not depend on it.
        var child = ui.Rect("Child", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, parent.SceneObject, new Vector2(0.25f, 0.75f));

        child.OffsetMin = new Vector2(10, 20);
        child.OffsetMax = new Vector2(-30, -5);

        Assert.Equal(new Vector2(10, 20), child.OffsetMin);
        Assert.Equal(new Vector2(-30, -5), child.OffsetMax);
        // The width is 200 - 10 - 30 and the height 100 - 20 - 5.
        AssertNear(160, child.Width);
        AssertNear(75, child.Height);
        // Changing one corner leaves the other where it was.
        child.OffsetMin = new Vector2(0, 0);
        Assert.Equal(new Vector2(-30, -5), child.OffsetMax);
        // Moving only the lower-left corner back to its anchor widens the child to 200 - 30. Both
        // the size and the anchored position have to change for the other corner to stay.
        AssertNear(170, child.Width);
    }

    [Fact]
    public void A_stretched_child_follows_its_parent_and_the_canvas_follows_the_window()
    {
        using var ui = new UiTestScene(400, 800);
        var panel = UiFactory.CreateStretched(ui.Root, "Panel", 10);
        // The margin of 10 is taken off on both sides: 400 - 20 and 800 - 20.
        AssertNear(380, panel.Width);
        AssertNear(780, panel.Height);

        ui.Host.Resize(600, 500);
        ui.Host.StepFrame();
        Assert.Equal(new Vector2(600, 500), ui.Canvas.Size);
        AssertNear(580, panel.Width);
        AssertNear(480, panel.Height);

        ui.Canvas.ScaleFactor = 2f;
        // At scale 2 the 600 pixels are 300 canvas units, and the margins, being in units too,
        // leave 280.
        AssertNear(280, panel.Width);
    }

    [Fact]
    public void Local_position_moves_the_anchored_position_and_keeps_z()
    {
        using var ui = new UiTestScene();
        var parent = ui.Rect("Parent", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(200, 100), pivot: Vector2.Zero);
        var child = ui.Rect("Child", Vector2.One, Vector2.One, Vector2.Zero, new Vector2(10, 10), parent.SceneObject);

        Assert.Equal(new Vector3(200, 100, 0), child.LocalPosition);
        child.LocalPosition = new Vector3(150, 50, 3);
        // The anchor lies at the parent's upper-right corner, (200, 100), so the anchored position
        // is (150, 50) less that. It has no z, which is kept separately.
        Assert.Equal(new Vector2(-50, -50), child.AnchoredPosition);
        Assert.Equal(3, child.LocalPosition.Z);
    }

    [Fact]
    public void World_corners_go_through_the_canvas_scale_and_the_camera()
    {
        // 400 x 800 pixels, camera half-height 5: one canvas unit (a pixel at scale 1) is 10 / 800 world units.
        using var ui = new UiTestScene(400, 800, halfHeight: 5f);
        ui.Camera.Transform.LocalPosition = new Vector3(1, 2, -10);
        var rect = ui.Rect("Box", Vector2.Zero, Vector2.Zero, new Vector2(100, 200), new Vector2(80, 40), pivot: Vector2.Zero);

        var corners = rect.GetWorldCorners();

        const float unit = 10f / 800f;
        // The canvas is centred on the camera at (1, 2), so its left edge lies 200 units to the
        // left and its bottom 400 units below. With a unit of 0.0125 this gives left = -0.25 and
        // bottom = -0.5.
        var left = 1f - 200 * unit + 100 * unit;
        var bottom = 2f - 400 * unit + 200 * unit;
        // The corners come in the order lower left, upper left, upper right, lower right.
        AssertNear(left, corners[0].X);
        AssertNear(bottom, corners[0].Y);
        AssertNear(left, corners[1].X);
        AssertNear(bottom + 40 * unit, corners[1].Y);
        AssertNear(left + 80 * unit, corners[2].X);
        AssertNear(bottom + 40 * unit, corners[2].Y);
        AssertNear(left + 80 * unit, corners[3].X);
        AssertNear(bottom, corners[3].Y);
        AssertNear(left, rect.Position.X);

        // Rotation and scale of the parent carry over.
        rect.LocalRotation = 90;
        rect.LocalScale = new Vector3(2, 2, 1);
        corners = rect.GetWorldCorners();
        AssertNear(left, corners[0].X);
        AssertNear(left - 80 * unit, corners[1].X);
        AssertNear(bottom, corners[1].Y);
        AssertNear(bottom + 160 * unit, corners[3].Y);
    }

    [Fact]
    public void Screen_points_convert_into_local_coordinates_and_report_when_they_cannot()
    {
        using var ui = new UiTestScene(400, 800);
        var rect = ui.Rect("Box", Vector2.Zero, Vector2.Zero, new Vector2(100, 200), new Vector2(80, 40), pivot: Vector2.Zero);

        // The pivot is at screen (100, 200), so the local point is (10, 30).
        Assert.True(rect.TryScreenPointToLocal(new Vector2(110, 230), out var local));
        AssertNear(10, local.X);
        AssertNear(30, local.Y);
        // The right edge is at x = 180 and the top at y = 240, so the two points straddle the
        // right edge by one pixel each.
        Assert.True(rect.ContainsScreenPoint(new Vector2(179, 239)));
        Assert.False(rect.ContainsScreenPoint(new Vector2(181, 239)));

        rect.LocalRotation = 90;
        // Turned by 90 degrees, local (10, 10) lies 10 pixels left of the pivot and 10 above it.
        Assert.True(rect.TryScreenPointToLocal(new Vector2(90, 210), out local));
        AssertNear(10, local.X);
        AssertNear(10, local.Y);

        // A zero scale flattens the rectangle to a line, so there is no inverse and the conversion
        // must report failure instead of returning a point.
        rect.LocalScale = new Vector3(0, 1, 1);
        Assert.False(rect.TryScreenPointToLocal(new Vector2(90, 210), out _));
        rect.LocalScale = Vector3.One;
        Assert.False(rect.TryScreenPointToLocal(new Vector2(float.NaN, 0), out _));

        ui.Camera.Enabled = false;
        Assert.False(rect.TryScreenPointToLocal(new Vector2(110, 230), out _));
    }

    [Fact]
    public void Setting_the_world_position_places_the_object_under_a_moved_parent()
    {
        using var ui = new UiTestScene();
        var world = ui.Scene.CreateObject("Group");
        var group = Runtime.UI.Transform.Of(world);
        group.LocalPosition = new Vector3(2, 1, 5);
        group.LocalScale = new Vector3(2, 2, 1);
        var child = Runtime.UI.Transform.Of(ui.Scene.CreateObject("Child", world));

        child.Position = new Vector3(4, 3, 7);

        // The parent's offset is removed first and its scale divided out after: (4 - 2) / 2, (3 -
        // 1) / 2 and (7 - 5) / 1.
        Assert.Equal(new Vector3(1, 1, 2), child.LocalPosition);
        AssertNear(4, child.Position.X);
        AssertNear(3, child.Position.Y);
        AssertNear(7, child.Position.Z);
    }

    private static Vector2 V(float[] xy) => new(xy[0], xy[1]);

    private static void AssertNear(float expected, float actual) => Assert.InRange(actual, expected - 1e-3f, expected + 1e-3f);
}
