/*
 * Collects a mesh in lists and turns it into Skia vertices for MeshGraphic, which clears and
 * refills one instance on each rebuild. Vertices go in first, because triangles refer to them by
 * the index AddVertex returned.
 */
using System.Numerics;
using Runtime.Rendering;
using SkiaSharp;

namespace Runtime.UI;

/// <summary>Vertices (position in the rectangle's local units, colour) and triangles of a mesh graphic.</summary>
public sealed class MeshBuilder
{
    /// <summary>
    /// Runs parallel to the colours: one index names the same vertex in both lists.
    /// </summary>
    private readonly List<SKPoint> positions = [];
    private readonly List<SKColor> colors = [];
    private readonly List<ushort> indices = [];

    public int VertexCount => positions.Count;

    public int TriangleCount => indices.Count / 3;

    public void Clear()
    {
        positions.Clear();
        colors.Clear();
        indices.Clear();
    }

    /// <summary>Adds a vertex and returns its index.</summary>
    public int AddVertex(Vector2 position, Color32 color)
    {
        // The last vertex accepted gets index 65534, so the ushort casts in AddTriangle lose
        // nothing.
        if (positions.Count >= ushort.MaxValue)
        {
            throw new InvalidOperationException("A mesh graphic holds at most 65535 vertices.");
        }
        positions.Add(new SKPoint(position.X, position.Y));
        colors.Add(color.ToSKColor());
        return positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        // Checked before anything is stored, so a rejected triangle leaves the index count a
        // multiple of three.
        if (a < 0 || b < 0 || c < 0 || a >= positions.Count || b >= positions.Count || c >= positions.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(a), "A triangle refers to a vertex that was not added.");
        }
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }

    public Vector2 GetPosition(int index) => new(positions[index].X, positions[index].Y);

    /// <summary>The vertex indices of a triangle, in the order they were added.</summary>
    public (int A, int B, int C) GetTriangle(int index) => (indices[3 * index], indices[3 * index + 1], indices[3 * index + 2]);

    public Color32 GetColor(int index)
    {
        var c = colors[index];
        return new Color32(c.Red, c.Green, c.Blue, c.Alpha);
    }

    /// <summary>
    /// Vertices without triangles also give null, and MeshGraphic then draws nothing. The result is
    /// a copy that outlives Clear; the caller disposes it.
    /// </summary>
    internal SKVertices? Build() => indices.Count == 0
        ? null
        : SKVertices.CreateCopy(SKVertexMode.Triangles, positions.ToArray(), null, colors.ToArray(), indices.ToArray());
}
