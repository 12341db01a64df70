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
    private int version;
    private SKImage? cached;
    private int cachedVersion = -1;
    private SKMatrix cachedPlacement;

    /// <summary>How many times the mesh was rebuilt (for tests).</summary>
    internal int RebuildCount { get; private set; }

    public void SetVerticesDirty()
    {
        dirty = true;
        MarkRenderChanged();
    }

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
        var matrix = canvas.TotalMatrix;
        if (matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.Persp0 != 0 || matrix.Persp1 != 0)
        {
            canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
            return;
        }
        // Straight on the screen: the mesh is drawn once into a bitmap of the pixels it covers and copied
        // from there until it changes, since colour interpolation per pixel is the costly part.
        var area = context.Rect;
        var device = matrix.MapRect(new SKRect(area.XMin, area.YMin, area.XMax, area.YMax));
        // Placed relative to its own corner, the bitmap stays valid while the graphic moves; it is copied at
        // the nearest whole pixel.
        var width = (int)MathF.Ceiling(device.Width - 0.01f);
        var height = (int)MathF.Ceiling(device.Height - 0.01f);
        if (width <= 0 || height <= 0 || width > 8192 || height > 8192)
        {
            canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
            return;
        }
        var placement = matrix;
        placement.TransX -= device.Left;
        placement.TransY -= device.Top;
        if (cached == null || cachedVersion != version || !SamePlacement(cachedPlacement, placement) || cached.Width != width || cached.Height != height)
        {
            cached?.Dispose();
            using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
            surface.Canvas.Clear(SKColors.Transparent);
            surface.Canvas.SetMatrix(placement);
            using var opaque = new SKPaint { IsAntialias = true, Color = SKColors.White };
            surface.Canvas.DrawVertices(vertices, SKBlendMode.Modulate, opaque);
            cached = surface.Snapshot();
            cachedVersion = version;
            cachedPlacement = placement;
        }
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(cached, MathF.Round(device.Left), MathF.Round(device.Top), paint);
        canvas.Restore();
    }

    private static bool SamePlacement(SKMatrix a, SKMatrix b) =>
        MathF.Abs(a.ScaleX - b.ScaleX) < 1e-4f && MathF.Abs(a.ScaleY - b.ScaleY) < 1e-4f
        && MathF.Abs(a.TransX - b.TransX) < 0.01f && MathF.Abs(a.TransY - b.TransY) < 0.01f;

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
        version++;
    }

    protected internal override void OnDestroy()
    {
        base.OnDestroy();
        vertices?.Dispose();
        vertices = null;
        cached?.Dispose();
        cached = null;
    }
}
