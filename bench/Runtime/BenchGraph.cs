/*
 * Draws a sine curve filled down to the bottom edge of its rectangle, a fixed amount of mesh work
 * for a benchmark frame.
 */
using System.Numerics;
using Runtime.Rendering;
using Runtime.UI;

namespace Benchmarks.Runtime;

/// <summary>A filled graph of 100 points: 200 vertices, 198 triangles.</summary>
internal sealed class BenchGraph : MeshGraphic
{
    protected override void OnPopulateMesh(MeshBuilder mesh, Rect area)
    {
        const int points = 100;
        for (var i = 0; i < points; i++)
        {
            // Dividing by points - 1 puts the last column, i = 99, on the right edge.
            var x = area.XMin + area.Width * i / (points - 1);
            var y = area.YMin + area.Height * (0.5f + 0.4f * MathF.Sin(i * 0.2f));
            mesh.AddVertex(new Vector2(x, y), new Color32(255, 255, 255, 200));
            mesh.AddVertex(new Vector2(x, area.YMin), new Color32(255, 255, 255, 30));
        }
        // Each step joins two neighbouring columns; k ends at 196, so 99 steps give 198 triangles.
        for (var k = 0; k + 3 < mesh.VertexCount; k += 2)
        {
            mesh.AddTriangle(k, k + 1, k + 2);
            mesh.AddTriangle(k + 2, k + 3, k + 1);
        }
    }
}
