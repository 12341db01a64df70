using System.Numerics;
using Runtime.Rendering;
using Runtime.UI;

namespace Runtime.Tests.UI;

/// <summary>Two triangles over the left half of the rectangle, red at the bottom, blue at the top.</summary>
internal sealed class QuadMesh : MeshGraphic
{
    protected override void OnPopulateMesh(MeshBuilder mesh, Rect area)
    {
        var midX = area.XMin + area.Width / 2;
        var red = new Color32(255, 0, 0);
        var blue = new Color32(0, 0, 255);
        mesh.AddVertex(new Vector2(area.XMin, area.YMin), red);
        mesh.AddVertex(new Vector2(area.XMin, area.YMax), blue);
        mesh.AddVertex(new Vector2(midX, area.YMax), blue);
        mesh.AddVertex(new Vector2(midX, area.YMin), red);
        mesh.AddTriangle(0, 1, 2);
        mesh.AddTriangle(0, 2, 3);
    }
}
