using System.Numerics;
using Runtime.Rendering;
using Runtime.UI;

namespace Weather.View.HoursPanel;

/// <summary>
/// A thin line along the top edge of the filled temperature graph on the same rectangle, so the temperature
/// curve reads crisply over the soft fill. It is rebuilt only when the graph's points change.
/// </summary>
public sealed class HoursGraphLine : MeshGraphic
{
    private int builtVersion = -1;

    public HoursGraphic? graph { get; set; }

    /// <summary>How many times the line was built (for tests).</summary>
    internal int buildCount { get; private set; }

    /// <summary>Line width in local units.</summary>
    public float thickness { get; set; } = 1.5f;

    protected override void Update()
    {
        if (graph != null && graph.pointsVersion != builtVersion)
        {
            builtVersion = graph.pointsVersion;
            SetVerticesDirty();
        }
    }

    protected override void OnPopulateMesh(MeshBuilder mesh, Rect area)
    {
        buildCount++;
        var count = graph?.linePointCount ?? 0;
        if (graph == null || count < 2)
        {
            return;
        }
        var half = thickness / 2f;
        for (var i = 0; i < count; i++)
        {
            var point = graph.getLinePoint(i, area);
            var before = graph.getLinePoint(Math.Max(0, i - 1), area);
            var after = graph.getLinePoint(Math.Min(count - 1, i + 1), area);
            var along = Vector2.Normalize(after - before);
            var normal = new Vector2(-along.Y, along.X) * half;
            mesh.AddVertex(point + normal, Color);
            mesh.AddVertex(point - normal, Color);
        }
        for (var k = 0; k + 2 < 2 * count; k += 2)
        {
            mesh.AddTriangle(k, k + 1, k + 2);
            mesh.AddTriangle(k + 2, k + 3, k + 1);
        }
    }
}
