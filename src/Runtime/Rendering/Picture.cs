using SkiaSharp;

namespace Runtime.Rendering;

/// <summary>
/// A vector drawing made in code. The drawing delegate paints into a unit box (0..1 on both axes, y down);
/// the picture is rasterised once per pixel size it is shown at and the bitmaps are kept for reuse.
/// </summary>
public sealed class Picture
{
    private const int MaxCachedSizes = 12;

    // Small pictures keep more sizes: a hundred rain streaks of slightly different lengths, each landing on
    // whole pixels a little differently frame by frame, would otherwise be rasterised again every frame.
    private const long SmallPicturesBytes = 4L << 20;
    private const int MaxSmallSizes = 512;
    private const int MaxPixels = 4096;
    private readonly Action<SKCanvas, SKSize> draw;
    private readonly LinkedList<(SKSizeI size, SKImage image)> cache = new();
    private readonly Dictionary<SKSizeI, LinkedListNode<(SKSizeI size, SKImage image)>> bySize = [];
    private long cachedBytes;
    private readonly Lock sync = new();

    /// <summary>A drawing in the unit box; <paramref name="aspectRatio"/> is its natural width over height.</summary>
    public Picture(string name, Action<SKCanvas> drawUnitBox, float aspectRatio = 1f)
    {
        ArgumentNullException.ThrowIfNull(drawUnitBox);
        Name = name;
        AspectRatio = aspectRatio > 0 ? aspectRatio : 1f;
        draw = (canvas, size) =>
        {
            canvas.Scale(size.Width, size.Height);
            drawUnitBox(canvas);
        };
    }

    /// <summary>A drawing that is handed the pixel size itself (for strokes that must not stretch with the box).</summary>
    public Picture(string name, Action<SKCanvas, SKSize> drawPixels, float aspectRatio = 1f)
    {
        ArgumentNullException.ThrowIfNull(drawPixels);
        Name = name;
        AspectRatio = aspectRatio > 0 ? aspectRatio : 1f;
        draw = drawPixels;
    }

    public string Name { get; }

    /// <summary>Natural width over height, used when an image keeps the picture's proportions.</summary>
    public float AspectRatio { get; }

    /// <summary>Natural size in picture pixels (for an image's native size); by default 100 pixels high.</summary>
    public SKSize NaturalSize { get; init; }

    /// <summary>How many rasterisations this picture has made (for tests and benchmarks).</summary>
    internal int RasterCount { get; private set; }

    /// <summary>The bitmap of this picture at the given pixel size, drawn now if no bitmap of that size is kept.</summary>
    public SKImage? GetImage(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            return null;
        }
        width = Math.Min(width, MaxPixels);
        height = Math.Min(height, MaxPixels);
        var size = new SKSizeI(width, height);
        lock (sync)
        {
            if (bySize.TryGetValue(size, out var node))
            {
                if (node != cache.First)
                {
                    cache.Remove(node);
                    cache.AddFirst(node);
                }
                return node.Value.image;
            }
            var image = Rasterise(size);
            bySize[size] = cache.AddFirst((size, image));
            cachedBytes += Bytes(size);
            while ((cache.Count > MaxCachedSizes && cachedBytes > SmallPicturesBytes) || cache.Count > MaxSmallSizes)
            {
                // Images already handed out may still be drawn this frame; the collector frees them.
                var last = cache.Last!.Value.size;
                cache.RemoveLast();
                bySize.Remove(last);
                cachedBytes -= Bytes(last);
            }
            return image;
        }
    }

    /// <summary>Draws the vector drawing straight into a canvas area (y down), without a bitmap.</summary>
    public void DrawInto(SKCanvas canvas, SKRect area)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        canvas.Save();
        canvas.Translate(area.Left, area.Top);
        draw(canvas, area.Size);
        canvas.Restore();
    }

    public override string ToString() => Name;

    /// <summary>
    /// A stroked path (the sun's arc, a graph line). The path is in the unit box (0..1, y down); the line
    /// width is a fraction of the picture's height, so the stroke keeps its thickness however the box is
    /// stretched. Round caps and joins by default.
    /// </summary>
    public static Picture StrokedPath(string name, SKPath unitPath, Color32 color, float lineWidth, float aspectRatio = 1f, bool roundCaps = true)
    {
        ArgumentNullException.ThrowIfNull(unitPath);
        var path = new SKPath(unitPath);
        return new Picture(name, (canvas, size) =>
        {
            using var scaled = new SKPath(path);
            scaled.Transform(SKMatrix.CreateScale(size.Width, size.Height));
            using var paint = StrokePaint(color, lineWidth * size.Height, roundCaps);
            canvas.DrawPath(scaled, paint);
        }, aspectRatio);
    }

    /// <summary>A stroked line through points of the unit box (0..1, y down), as <see cref="StrokedPath"/>.</summary>
    public static Picture StrokedLine(string name, IReadOnlyList<SKPoint> unitPoints, Color32 color, float lineWidth, float aspectRatio = 1f, bool roundCaps = true)
    {
        ArgumentNullException.ThrowIfNull(unitPoints);
        using var path = new SKPath();
        for (var i = 0; i < unitPoints.Count; i++)
        {
            if (i == 0)
            {
                path.MoveTo(unitPoints[i]);
            }
            else
            {
                path.LineTo(unitPoints[i]);
            }
        }
        return StrokedPath(name, path, color, lineWidth, aspectRatio, roundCaps);
    }

    /// <summary>An antialiased stroke paint of a width in pixels, with round or flat caps and joins.</summary>
    public static SKPaint StrokePaint(Color32 color, float width, bool roundCaps = true) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        Color = color.ToSKColor(),
        StrokeWidth = Math.Max(0f, width),
        StrokeCap = roundCaps ? SKStrokeCap.Round : SKStrokeCap.Butt,
        StrokeJoin = roundCaps ? SKStrokeJoin.Round : SKStrokeJoin.Miter,
    };

    private static long Bytes(SKSizeI size) => 4L * size.Width * size.Height;

    private SKImage Rasterise(SKSizeI size)
    {
        RasterCount++;
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        draw(canvas, new SKSize(size.Width, size.Height));
        canvas.Flush();
        return surface.Snapshot();
    }
}
