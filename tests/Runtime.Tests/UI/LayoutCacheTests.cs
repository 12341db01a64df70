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
        child.LocalRotation = 15;
        var grandchild = ui.Rect("Grandchild", Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-4, -4), child.SceneObject);
        ui.Host.StepFrame();

        void AssertMatches(string when)
        {
            foreach (var rect in new[] { parent, child, grandchild })
            {
                var (fresh, world) = rect.ComputeLayoutUncached();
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
        grandchild.SceneObject.SetParent(parent.SceneObject);
        AssertMatches("after a new parent");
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
        label.Text = "Paris";
        ui.Host.StepFrames(3);
        Assert.Equal(builds, ui.Canvas.DrawList.Builds);

        box.RectTransform.AnchoredPosition = new Vector2(200, 10);
        ui.Host.StepFrame();
        Assert.Same(box, ui.Host.Events.RaycastTop(new Vector2(250, 50)));
        Assert.Null(ui.Host.Events.RaycastTop(new Vector2(50, 50)));
        Assert.Equal(builds + 1, ui.Canvas.DrawList.Builds);
    }
}
