/*
 * Checks that layouts and draw lists kept between frames stay correct and are not rebuilt without
 * need. The theory puts one scene through a chain of changes and, after each, compares the kept
 * rectangles and world matrices with a computation that bypasses them. The two facts read counters
 * instead: the scene's layout and render versions, and the number of draw list builds. Their
 * baselines are taken after a first stepped frame, so that building the scene does not count as a
 * change.
 */
using Runtime.Rendering;
using System.Numerics;
using Runtime.UI;

namespace Runtime.Tests.UI;

public sealed class LayoutCacheTests
{
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2> Cases() => new()
    {
        // anchor min, anchor max, pivot, anchored position, size delta
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(10, -20), new(100, 50) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-32, -16) },
        { new(0, 1), new(1, 1), new(0.5f, 1), new(0, -16), new(-32, 120) },
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(12, 8), new(40, 40) },
        { new(1, 0), new(1, 0), new(1, 0), new(-8, 8), new(64, 30) },
        { new(0.2f, 0.1f), new(0.7f, 0.9f), new(0.3f, 0.8f), new(5, 5), new(-10, 20) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_kept_layout_matches_a_fresh_computation_after_changes_and_a_resize(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        using var ui = new UiTestScene();
        var parent = ui.Rect("Parent", new Vector2(0.1f, 0.1f), new Vector2(0.9f, 0.6f), new Vector2(4, 6), Vector2.Zero);
        var child = ui.Rect("Child", anchorMin, anchorMax, position, size, parent.SceneObject, pivot);
        // The turn puts a rotation into the matrices of the child and grandchild, so the
        // comparison covers more than offsets and sizes.
        child.LocalRotation = 15;
        var grandchild = ui.Rect("Grandchild", Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-4, -4), child.SceneObject);
        ui.Host.StepFrame();

        // Reading Rect and WorldMatrix here also leaves them as the kept values that the next
        // change must make stale, so the calls between the changes are part of the test.
        void AssertMatches(string when)
        {
            foreach (var rect in new[] { parent, child, grandchild })
            {
                var (fresh, world) = rect.ComputeLayoutUncached();
                // Exact equality without a tolerance: the kept value has to come from the same
                // arithmetic as the fresh one.
                Assert.True(fresh == rect.Rect, $"{when}: {rect.Name} rect {rect.Rect} != {fresh}");
                Assert.True(world == rect.WorldMatrix, $"{when}: {rect.Name} world matrix");
            }
        }

        AssertMatches("first read");
        _ = grandchild.Rect;
        ui.Host.Resize(300, 500);
        AssertMatches("after a resize");
        parent.SizeDelta = new Vector2(-20, 30);
        AssertMatches("after the parent's size changed");
        child.Pivot = new Vector2(0.9f, 0.1f);
        AssertMatches("after the pivot changed");
        ui.Camera.OrthographicSize = 3;
        ui.Canvas.ScaleFactor = 2;
        AssertMatches("after the camera and the canvas scale changed");
        // The grandchild leaves the rotated child for the parent, so its layout now depends on a
        // different chain of ancestors.
        grandchild.SceneObject.SetParent(parent.SceneObject);
        AssertMatches("after a new parent");
    }

    [Fact]
    public void A_moving_world_sprite_keeps_the_layouts_but_what_carries_a_rectangle_or_the_camera_does_not()
    {
        using var ui = new UiTestScene();
        var sprite = UiFactory.CreateSprite(ui.Host.Scene, "Flake", new Picture("dot", _ => { }), Vector3.Zero, Vector2.One);
        var holder = ui.Host.Scene.CreateObject("World Holder");
        var carried = holder.AddComponent<Transform>();
        var rect = UiFactory.CreateRect(holder, "Carried Rect");
        ui.Host.StepFrame();
        var scene = ui.Host.Scene;

        var (layout, render) = (scene.LayoutVersion, scene.RenderVersion);
        sprite.Transform.LocalPosition = new Vector3(0.5f, 0.25f, 0);
        sprite.Transform.LocalRotation = 10;
        sprite.Color = Color32.White.WithAlpha(128);
        Assert.Equal(layout, scene.LayoutVersion);
        // The sprite still has to be drawn again, which is why the two versions are counted apart.
        Assert.True(scene.RenderVersion > render);

        // A rectangle under a moving world object, and the camera, are laid out again.
        _ = rect.WorldMatrix;
        // The matrix was read just before, so this move has to make an already kept value stale.
        carried.LocalPosition = new Vector3(2f, 1f, 0);
        Assert.True(scene.LayoutVersion > layout);
        Assert.True(rect.ComputeLayoutUncached().world == rect.WorldMatrix);
        // Taken again, or the holder's move alone would satisfy the camera check below.
        layout = scene.LayoutVersion;
        ui.Camera.Transform.LocalPosition = new Vector3(1f, 0f, -10f);
        Assert.True(scene.LayoutVersion > layout);
    }

    [Fact]
    public void One_draw_list_per_layout_change_serves_drawing_hit_tests_and_the_clear_check()
    {
        using var ui = new UiTestScene();
        ui.Host.RenderEveryFrame = true;
        var box = ui.Box("Box", 10, 10, 100, 100, Color32.White);
        var label = UiFactory.AddLabel(ui.Rect("Text", Vector2.Zero, Vector2.Zero, new Vector2(10, 200), new Vector2(200, 40), pivot: Vector2.Zero), "Berlin", 16, Color32.White);
        ui.Host.StepFrame();
        var builds = ui.Canvas.DrawList.Builds;

        Assert.Same(box, ui.Host.Events.RaycastTop(new Vector2(50, 50)));
        // New text inside an unchanged rectangle must not rebuild the list, even over three drawn
        // frames.
        label.Text = "Paris";
        ui.Host.StepFrames(3);
        Assert.Equal(builds, ui.Canvas.DrawList.Builds);

        // The box now spans x 200 to 300 instead of 10 to 110, so the hit at x 250 and the miss at
        // x 50 both need the new list.
        box.RectTransform.AnchoredPosition = new Vector2(200, 10);
        ui.Host.StepFrame();
        Assert.Same(box, ui.Host.Events.RaycastTop(new Vector2(250, 50)));
        Assert.Null(ui.Host.Events.RaycastTop(new Vector2(50, 50)));
        // One build in total, although a drawn frame and two hit tests used the list after the
        // move.
        Assert.Equal(builds + 1, ui.Canvas.DrawList.Builds);
    }
}
