/*
 * Tests the filled temperature graph and the line along its top edge, down to single vertices.
 * HoursGraphic turns the points, the values just before and after them, the range and a bottom
 * padding into a mesh, and HoursGraphLine takes its points from that graph. Both count their
 * builds, which lets the tests prove that unchanged input costs no new mesh.
 */
using System.Numerics;
using Runtime.Rendering;
using Runtime.UI;
using Weather.View.HoursPanel;

namespace Weather.Tests.Panels;

public class HoursGraphicTests
{
    /// <summary>
    /// Black at the bottom makes the expected colours easy to work out: at 28 percent of the
    /// height, Top gives (56, 28, 0).
    /// </summary>
    private static readonly Color32 Bottom = new(0, 0, 0, 255);
    private static readonly Color32 Top = new(200, 100, 0, 255);

    private static HoursGraphic graphOf(PanelStage stage)
    {
        var rect = box(stage.Column, new Vector2(150, 100));
        var graph = rect.SceneObject.AddComponent<HoursGraphic>();
        graph.setPanelColors(Bottom, Top);
        return graph;
    }

    /// <summary>
    /// Anchored and pivoted at the centre, so a 150 × 100 box spans -75 to 75 and -50 to 50 in mesh
    /// coordinates.
    /// </summary>
    private static RectTransform box(RectTransform parent, Vector2 size) =>
        UiFactory.CreateRect(parent.SceneObject, "Graph", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, size);

    [Fact]
    public void Three_values_give_ten_vertices_half_way_edges_height_colours_and_the_strip_of_triangles()
    {
        using var stage = new PanelStage(new DateTime(2026, 6, 21, 10, 0, 0));
        var graph = graphOf(stage);

        // 150 × 100 units, min 10, max 20, padding 40 %: the line runs 40 units above the bottom at 10° and at the top at 20°.
        graph.setGraphPoints([10f, 20f, 15f], 6f, 15f, 10f, 20f, 40f);
        var mesh = graph.GetMesh();

        (float x, float y, Color32 color)[] upper =
        [
            (-75f, -22f, new Color32(56, 28, 0)),  // half-way to the hour before: 8°, below the padding line
            (-50f, -10f, new Color32(80, 40, 0)),
            (0f, 50f, Top),
            (50f, 20f, new Color32(140, 70, 0)),
            (75f, 20f, new Color32(140, 70, 0)),   // half-way to the hour after: 15°
        ];
        Assert.Equal(10, mesh.VertexCount);
        for (var i = 0; i < upper.Length; i++)
        {
            // Vertices come in pairs: even indexes on the line, odd ones straight below on the
            // bottom edge.
            var position = mesh.GetPosition(2 * i);
            Assert.Equal(upper[i].x, position.X, 3);
            Assert.Equal(upper[i].y, position.Y, 3);
            Assert.Equal(upper[i].color, mesh.GetColor(2 * i));
            Assert.Equal(new Vector2(upper[i].x, -50f), mesh.GetPosition(2 * i + 1));
            Assert.Equal(Bottom, mesh.GetColor(2 * i + 1));
        }
        // Five pairs enclose four segments of two triangles each. The order of indexes is fixed as
        // well.
        Assert.Equal(
            [(0, 1, 2), (2, 3, 1), (2, 3, 4), (4, 5, 3), (4, 5, 6), (6, 7, 5), (6, 7, 8), (8, 9, 7)],
            Enumerable.Range(0, mesh.TriangleCount).Select(mesh.GetTriangle));
    }

    [Fact]
    public void Equal_minimum_and_maximum_put_every_point_on_the_padding_line()
    {
        using var stage = new PanelStage(new DateTime(2026, 6, 21, 10, 0, 0));
        var graph = graphOf(stage);

        // With a range of zero, a value's share of the height would be a division by zero. The
        // points must instead lie at -50 + 40 = -10.
        graph.setGraphPoints([3f, 7f, 5f, 9f], 1f, 2f, 4f, 4f, 40f);
        var mesh = graph.GetMesh();

        for (var i = 0; i < mesh.VertexCount; i += 2)
        {
            Assert.Equal(-10f, mesh.GetPosition(i).Y, 3);
        }
    }

    [Fact]
    public void The_mesh_is_rebuilt_only_after_a_change_and_cleared_it_draws_nothing()
    {
        using var stage = new PanelStage(new DateTime(2026, 6, 21, 10, 0, 0));
        var graph = graphOf(stage);
        graph.setGraphPoints([1f, 2f], 0f, 0f, 1f, 2f, 40f);
        graph.GetMesh();
        // Later counts are compared with this one, so builds during set-up do not matter.
        var builds = graph.buildCount;

        graph.GetMesh();
        // Setting the colours already in use must not count as a change.
        graph.setPanelColors(Bottom, Top);
        stage.Host.StepFrame();
        stage.Host.RenderToBitmap().Dispose();
        Assert.Equal(builds, graph.buildCount);

        graph.clear();
        Assert.Equal(0, graph.GetMesh().VertexCount);
        // Clearing costs exactly one more build, after which the mesh is empty.
        Assert.Equal(builds + 1, graph.buildCount);
        Assert.Equal((0f, 0f, 0f, 0f, 0f), (graph.firstValue, graph.lastValue, graph.min, graph.max, graph.bottomGraphPadding));
    }

    [Fact]
    public void The_line_runs_along_the_top_edge_and_follows_only_a_change_of_points()
    {
        using var stage = new PanelStage(new DateTime(2026, 6, 21, 10, 0, 0));
        var graph = graphOf(stage);
        var line = graph.SceneObject.AddComponent<HoursGraphLine>();
        line.graph = graph;
        graph.setGraphPoints([10f, 20f, 15f], 6f, 15f, 10f, 20f, 40f);
        stage.Host.StepFrame();

        var fill = graph.GetMesh();
        // Three points plus the two half-way edges; the two points set further down give four in
        // the same way.
        Assert.Equal(5, line.linePoints.Count);
        for (var i = 0; i < 5; i++)
        {
            Assert.Equal(fill.GetPosition(2 * i), line.linePoints[i]);
        }
        var builds = line.buildCount;
        stage.Host.StepFrames(3);
        stage.Host.RenderToBitmap().Dispose();
        Assert.Equal(builds, line.buildCount);

        graph.setGraphPoints([1f, 2f], 0f, 0f, 1f, 2f, 40f);
        // The line follows the graph during a frame, so its new points are read only after this
        // step.
        stage.Host.StepFrame();
        Assert.Equal(4, line.linePoints.Count);
        Assert.Equal(builds + 1, line.buildCount);
    }
}
