/*
 * Draws the place-search pictures in callbacks that work in a unit square, with x to the right and
 * y down, so 0.5, 0.5 is the centre. Outlines go straight to the canvas; shapes with holes are
 * built as paths and cut with Op, which leaves the hole transparent instead of white. Stroke and
 * Fill hand out a new white paint on each call, which the callback disposes.
 */
using Runtime.Rendering;
using SkiaSharp;

namespace Weather.Scenes;

/// <summary>The glyphs of place search: the search field, the device position and the saved places.</summary>
public static partial class ScreenGlyphs
{
    /// <summary>A magnifying glass.</summary>
    public static Picture Search { get; } = new("search", canvas =>
    {
        using var paint = Stroke(0.1f);
        canvas.DrawCircle(0.43f, 0.43f, 0.25f, paint);
        // The lens rim lies at 0.43 + 0.25 × 0.707 ≈ 0.61 on the diagonal, so a handle starting at
        // 0.62 overlaps the rim's stroke.
        canvas.DrawLine(0.62f, 0.62f, 0.84f, 0.84f, paint);
    });

    /// <summary>A magnifying glass with a cross in its lens: nothing found.</summary>
    public static Picture SearchNothing { get; } = new("search nothing", canvas =>
    {
        using var paint = Stroke(0.07f);
        canvas.DrawCircle(0.43f, 0.43f, 0.27f, paint);
        canvas.DrawLine(0.63f, 0.63f, 0.86f, 0.86f, paint);
        canvas.DrawLine(0.34f, 0.34f, 0.52f, 0.52f, paint);
        canvas.DrawLine(0.52f, 0.34f, 0.34f, 0.52f, paint);
    });

    /// <summary>A round cross: empty the field.</summary>
    public static Picture Clear { get; } = new("clear", canvas =>
    {
        using var disc = new SKPath();
        disc.AddCircle(0.5f, 0.5f, 0.42f);
        using var cross = new SKPath();
        cross.MoveTo(0.35f, 0.35f);
        cross.LineTo(0.65f, 0.65f);
        cross.MoveTo(0.65f, 0.35f);
        cross.LineTo(0.35f, 0.65f);
        using var pen = Stroke(0.085f);
        // Op combines areas and these open lines have none, so the pen first turns them into the
        // outline of its stroke.
        using var crossShape = pen.GetFillPath(cross);
        using var glyph = disc.Op(crossShape, SKPathOp.Difference);
        using var paint = Fill();
        canvas.DrawPath(glyph, paint);
    });

    /// <summary>A crosshair around a dot: the device's own position.</summary>
    public static Picture Gps { get; } = new("gps", canvas =>
    {
        using var pen = Stroke(0.085f);
        canvas.DrawCircle(0.5f, 0.5f, 0.29f, pen);
        canvas.DrawLine(0.5f, 0.06f, 0.5f, 0.2f, pen);
        canvas.DrawLine(0.5f, 0.8f, 0.5f, 0.94f, pen);
        canvas.DrawLine(0.06f, 0.5f, 0.2f, 0.5f, pen);
        canvas.DrawLine(0.8f, 0.5f, 0.94f, 0.5f, pen);
        using var dot = Fill();
        canvas.DrawCircle(0.5f, 0.5f, 0.13f, dot);
    });

    /// <summary>A map pin with a round hole: a saved place.</summary>
    public static Picture Pin { get; } = new("pin", canvas =>
    {
        using var pin = new SKPath();
        pin.MoveTo(0.5f, 0.94f);
        pin.CubicTo(0.34f, 0.74f, 0.18f, 0.56f, 0.18f, 0.38f);
        // The arc's circle has its centre at 0.5, 0.38 and radius 0.32, so it starts where the
        // curve ended and runs over the top; false keeps it in the same contour.
        pin.ArcTo(new SKRect(0.18f, 0.06f, 0.82f, 0.7f), 180, 180, false);
        pin.CubicTo(0.82f, 0.56f, 0.66f, 0.74f, 0.5f, 0.94f);
        pin.Close();
        using var hole = new SKPath();
        hole.AddCircle(0.5f, 0.38f, 0.12f);
        using var glyph = pin.Op(hole, SKPathOp.Difference);
        using var paint = Fill();
        canvas.DrawPath(glyph, paint);
    });

    /// <summary>Three lines: the menu.</summary>
    public static Picture Menu { get; } = new("menu", canvas =>
    {
        using var pen = Stroke(0.09f);
        foreach (var y in new[] { 0.27f, 0.5f, 0.73f })
        {
            canvas.DrawLine(0.16f, y, 0.84f, y, pen);
        }
    });

    /// <summary>
    /// Round caps reach half the width past a line's ends: at 0.085, a line ending at 0.94 paints
    /// to about 0.98.
    /// </summary>
    private static SKPaint Stroke(float width) => new()
    {
        IsAntialias = true,
        Color = SKColors.White,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    private static SKPaint Fill() => new() { IsAntialias = true, Color = SKColors.White };
}
