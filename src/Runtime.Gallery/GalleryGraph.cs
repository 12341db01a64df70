/*
 * Keeps a copy of the values and turns it into a mesh on request: SetValues marks the vertices
 * dirty, and OnPopulateMesh spreads the points over the area's full width and joins neighbours
 * with two triangles.
 */
using System.Numerics;
using Runtime.Rendering;
using Runtime.UI;

namespace Runtime.Gallery;

/// <summary>A filled line graph: one upper and one lower vertex per value, coloured from bottom to top.</summary>
public sealed class GalleryGraph : MeshGraphic
{
    private float[] values = [];

    public Color32 TopColor { get; set; } = Color32.White;

    public Color32 BottomColor { get; set; } = Color32.White.WithAlpha(0);

    public void SetValues(IReadOnlyList<float> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        values = points.ToArray();
        SetVerticesDirty();
    }

    protected override void OnPopulateMesh(MeshBuilder mesh, Rect area)
    {
        // One point spans no area, and the x step below would divide by zero.
        if (values.Length < 2)
        {
            return;
        }
        var min = values.Min();
        var max = values.Max();
        var range = max - min;
        for (var i = 0; i < values.Length; i++)
        {
            var x = area.XMin + area.Width * i / (values.Length - 1);
            // Values fill 0.15 to 0.95 of the height: 10, 20, 30 give 0.15, 0.55, 0.95. A flat
            // line sits at 0.5, as its range cannot be divided by.
            var fraction = range <= 0 ? 0.5f : 0.15f + 0.8f * (values[i] - min) / range;
            mesh.AddVertex(new Vector2(x, area.YMin + area.Height * fraction), Color32.Lerp(BottomColor, TopColor, fraction));
            mesh.AddVertex(new Vector2(x, area.YMin), BottomColor);
        }
        for (var k = 0; k + 3 < mesh.VertexCount; k += 2)
        {
            mesh.AddTriangle(k, k + 1, k + 2);
            mesh.AddTriangle(k + 2, k + 3, k + 1);
        }
    }
}
