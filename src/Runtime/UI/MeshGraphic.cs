using SkiaSharp;

namespace Runtime.UI;

/// <summary>
/// A graphic made of vertex-coloured triangles. The subclass fills the mesh in <see cref="OnPopulateMesh"/>,
/// which runs again only after <see cref="SetVerticesDirty"/> or when the rectangle changed size.
/// </summary>
public abstract class MeshGraphic : Graphic
{
    private readonly MeshBuilder mesh = new();
    private SKVertices? vertices;
    private bool dirty = true;
    private Rect builtFor;

    /// <summary>How many times the mesh was rebuilt (for tests).</summary>
    public int RebuildCount { get; private set; }

    public void SetVerticesDirty() => dirty = true;

    /// <summary>Fills the mesh for the rectangle (local units, pivot at the origin, y up).</summary>
    protected abstract void OnPopulateMesh(MeshBuilder mesh, Rect area);

    /// <summary>The mesh as last built, rebuilding it first if needed.</summary>
    public MeshBuilder GetMesh()
    {
        EnsureBuilt(RectTransform.Rect);
        return mesh;
    }

    protected internal override void Draw(SKCanvas canvas, in DrawContext context)
    {
        EnsureBuilt(context.Rect);
        if (vertices == null)
        {
            return;
        }
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha((byte)Math.Clamp(MathF.Round(255 * context.Alpha), 0, 255)) };
        canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
    }

    private void EnsureBuilt(Rect area)
    {
        if (!dirty && area == builtFor)
        {
            return;
        }
        dirty = false;
        builtFor = area;
        mesh.Clear();
        OnPopulateMesh(mesh, area);
        vertices?.Dispose();
        vertices = mesh.Build();
        RebuildCount++;
    }

    protected internal override void OnDestroy()
    {
        vertices?.Dispose();
        vertices = null;
    }
}
