using System.Numerics;
using Runtime.UI;
using SkiaSharp;

namespace Weather.View.HoursPanel;

/// <summary>
/// A thin line along the top edge of the filled temperature graph on the same rectangle, so the temperature
/// curve reads crisply over the soft fill. Drawn as one stroked path (only the pixels under the line), made
/// again only when the graph's points or the rectangle change.
/// </summary>
public sealed class HoursGraphLine : Graphic
{
    private readonly List<Vector2> points = [];
    private readonly SKPath path = new();
    private int builtVersion = -1;
    private Rect builtFor;

    public HoursGraphic? graph { get; set; }

    /// <summary>Line width in local units.</summary>
    public float thickness { get; set; } = 1.5f;

    /// <summary>The line's points as last built, in the rectangle's local units (for tests).</summary>
    internal IReadOnlyList<Vector2> linePoints => points;

    /// <summary>How many times the line was built (for tests).</summary>
    internal int buildCount { get; private set; }

    public HoursGraphLine()
    {
        RaycastTarget = false;
    }

    protected override void Update()
    {
        if (graph != null && graph.pointsVersion != builtVersion)
        {
            // The points changed: the next frame draws the new line.
            MarkRenderChanged();
            build(RectTransform.Rect);
        }
    }

    protected override void Draw(SKCanvas canvas, in DrawContext context)
    {
        if (graph == null)
        {
            return;
        }
        if (graph.pointsVersion != builtVersion || context.Rect != builtFor)
        {
            build(context.Rect);
        }
        if (points.Count < 2)
        {
            return;
        }
        var color = Faded(Color, context.Alpha);
        if (color.Alpha == 0)
        {
            return;
        }
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = color,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = thickness,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
        };
        canvas.DrawPath(path, paint);
    }

    protected override void OnDestroy() => path.Dispose();

    private void build(Rect area)
    {
        builtVersion = graph?.pointsVersion ?? -1;
        builtFor = area;
        buildCount++;
        points.Clear();
        path.Reset();
        var count = graph?.linePointCount ?? 0;
        for (var i = 0; i < count; i++)
        {
            var point = graph!.getLinePoint(i, area);
            points.Add(point);
            if (i == 0)
            {
                path.MoveTo(point.X, point.Y);
            }
            else
            {
                path.LineTo(point.X, point.Y);
            }
        }
    }
}
