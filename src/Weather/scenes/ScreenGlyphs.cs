/*
 * Draws the general screen pictures in white, with partial alpha where a part should look fainter.
 * Callbacks that take only a canvas use unit-square coordinates; those that also take a size do
 * their own centring and scaling. Holes are made in two ways: by subtracting paths before anything
 * is painted, or by erasing painted pixels with the Clear blend mode, where the drawing order
 * matters. LocationOff reuses the Location picture, and the four chevrons share one shape that is
 * turned to its direction.
 */
using Runtime.Rendering;
using SkiaSharp;

namespace Weather.Scenes;

/// <summary>The screens' glyphs as vector pictures, drawn white so an image's colour tints them.</summary>
public static class ScreenGlyphs
{
    /// <summary>A rounded warning triangle with the exclamation mark cut out.</summary>
    public static Picture WarningTriangle { get; } = new("warning triangle", canvas =>
    {
        using var triangle = new SKPath();
        triangle.MoveTo(0.5f, 0.08f);
        triangle.LineTo(0.95f, 0.88f);
        triangle.LineTo(0.05f, 0.88f);
        triangle.Close();
        // Stroking and filling with round joins grows the triangle by 0.05 on each side and rounds
        // its corners. The points are inset for that: the base at 0.88 ends at 0.93, and the tip
        // at 0.08 rises to about 0.03.
        using var rounded = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 0.1f, StrokeJoin = SKStrokeJoin.Round };
        using var mark = new SKPath();
        mark.AddRoundRect(new SKRoundRect(new SKRect(0.455f, 0.33f, 0.545f, 0.65f), 0.045f));
        mark.AddCircle(0.5f, 0.76f, 0.052f);
        using var filled = rounded.GetFillPath(triangle);
        using var glyph = filled.Op(mark, SKPathOp.Difference);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawPath(glyph, paint);
    });

    /// <summary>A chevron pointing down: the entry can be opened.</summary>
    public static Picture ChevronDown { get; } = Chevron("chevron down", 0);

    /// <summary>A chevron pointing up: the entry can be closed.</summary>
    public static Picture ChevronUp { get; } = Chevron("chevron up", 180);

    /// <summary>A chevron pointing left: back.</summary>
    public static Picture ChevronLeft { get; } = Chevron("chevron left", 90);

    /// <summary>A chevron pointing right: back in a right-to-left language.</summary>
    public static Picture ChevronRight { get; } = Chevron("chevron right", -90);

    /// <summary>A map pin over a soft ring on the ground: the device position.</summary>
    public static Picture Location { get; } = new("location", canvas =>
    {
        using var ring = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(90), Style = SKPaintStyle.Stroke, StrokeWidth = 0.035f };
        // The ring's middle is at y 0.88, the same as the pin's tip, so the pin appears to stand
        // in its centre.
        canvas.DrawOval(new SKRect(0.22f, 0.8f, 0.78f, 0.96f), ring);
        using var pin = new SKPath();
        pin.MoveTo(0.5f, 0.88f);
        pin.CubicTo(0.36f, 0.7f, 0.2f, 0.54f, 0.2f, 0.36f);
        // Continues the contour from 0.2, 0.36 over the top to 0.8, 0.36. The circle's centre,
        // 0.5, 0.36, is also the centre of the hole.
        pin.ArcTo(new SKRect(0.2f, 0.06f, 0.8f, 0.66f), 180, 180, false);
        pin.CubicTo(0.8f, 0.54f, 0.64f, 0.7f, 0.5f, 0.88f);
        pin.Close();
        using var hole = new SKPath();
        hole.AddCircle(0.5f, 0.36f, 0.12f);
        using var glyph = pin.Op(hole, SKPathOp.Difference);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawPath(glyph, paint);
    });

    /// <summary>A cloud with a cut-out exclamation mark: the weather could not be shown.</summary>
    public static Picture CloudAlert { get; } = new("cloud alert", canvas =>
    {
        using var cloud = new SKPath();
        cloud.AddCircle(0.34f, 0.58f, 0.17f);
        cloud.AddCircle(0.54f, 0.45f, 0.24f);
        cloud.AddCircle(0.74f, 0.6f, 0.15f);
        // The bar closes the cloud's flat base. It shares the outer circles' extremes: left 0.34 -
        // 0.17 = 0.17, right 0.74 + 0.15 = 0.89 and bottom 0.75.
        cloud.AddRoundRect(new SKRoundRect(new SKRect(0.17f, 0.56f, 0.89f, 0.75f), 0.095f));
        using var simplified = cloud.Simplify();
        using var mark = new SKPath();
        mark.AddRoundRect(new SKRoundRect(new SKRect(0.5f, 0.34f, 0.58f, 0.56f), 0.04f));
        mark.AddCircle(0.54f, 0.64f, 0.045f);
        using var glyph = simplified.Op(mark, SKPathOp.Difference);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawPath(glyph, paint);
    });

    /// <summary>Wi-fi arcs crossed out: no network.</summary>
    public static Picture NoNetwork { get; } = new("no network", (canvas, size) =>
    {
        var s = Math.Min(size.Width, size.Height);
        // Centres the largest square that fits: in 200 by 100, s is 100 and the drawing moves 50
        // to the right. After the scaling, the coordinates below run from 0 to 1.
        canvas.Translate((size.Width - s) / 2, (size.Height - s) / 2);
        canvas.Scale(s);
        using var arc = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Stroke, StrokeWidth = 0.075f, StrokeCap = SKStrokeCap.Round };
        for (var i = 0; i < 3; i++)
        {
            // The radii are 0.14, 0.29 and 0.44 around the dot's centre. Angles run clockwise from
            // the right, so 225 to 315 is the quarter that faces up.
            var r = 0.14f + i * 0.15f;
            canvas.DrawArc(new SKRect(0.5f - r, 0.78f - r, 0.5f + r, 0.78f + r), 225, 90, false, arc);
        }
        using var dot = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawCircle(0.5f, 0.78f, 0.055f, dot);
        // A gap around the slash keeps it legible over the arcs.
        using var gap = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear, Style = SKPaintStyle.Stroke, StrokeWidth = 0.14f, StrokeCap = SKStrokeCap.Round };
        // Clear erases whatever is already on the canvas layer, so this comes after the arcs and
        // the dot but before the slash. The widths leave (0.14 - 0.075) / 2 ≈ 0.03 free on each
        // side.
        canvas.DrawLine(0.16f, 0.14f, 0.84f, 0.86f, gap);
        using var slash = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Stroke, StrokeWidth = 0.075f, StrokeCap = SKStrokeCap.Round };
        canvas.DrawLine(0.16f, 0.14f, 0.84f, 0.86f, slash);
    });

    /// <summary>The location pin crossed out: location services off or failing.</summary>
    public static Picture LocationOff { get; } = new("location off", (canvas, size) =>
    {
        var s = Math.Min(size.Width, size.Height);
        canvas.Translate((size.Width - s) / 2, (size.Height - s) / 2);
        // Drawn before the scaling because this rectangle is already in the picture's own units;
        // after it, the pin would be s times too large. The unit coordinates below rely on
        // DrawInto leaving the canvas's transform as it was.
        Location.DrawInto(canvas, new SKRect(0, 0, s, s));
        canvas.Scale(s);
        using var gap = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear, Style = SKPaintStyle.Stroke, StrokeWidth = 0.14f, StrokeCap = SKStrokeCap.Round };
        canvas.DrawLine(0.14f, 0.1f, 0.86f, 0.86f, gap);
        using var slash = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Stroke, StrokeWidth = 0.075f, StrokeCap = SKStrokeCap.Round };
        canvas.DrawLine(0.14f, 0.1f, 0.86f, 0.86f, slash);
    });

    /// <summary>A 270° arc with round ends, turned by the loading spinner.</summary>
    public static Picture SpinnerArc { get; } = new("spinner arc", (canvas, size) =>
    {
        var s = Math.Min(size.Width, size.Height);
        var stroke = Math.Max(2f, s * 0.11f);
        // Half the stroke lies outside the radius, so this keeps another half stroke free at the
        // edge. For s = 100 the stroke is 11 and r is 39, and the paint ends at 44.5 of 50.
        var r = s / 2 - stroke;
        var centre = new SKPoint(size.Width / 2, size.Height / 2);
        using var track = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = stroke, Color = SKColors.White.WithAlpha(48) };
        canvas.DrawCircle(centre, r, track);
        using var arc = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = stroke, StrokeCap = SKStrokeCap.Round, Color = SKColors.White };
        // The arc starts at the right and runs clockwise to the top, leaving the faint track
        // visible in the upper right quarter.
        canvas.DrawArc(new SKRect(centre.X - r, centre.Y - r, centre.X + r, centre.Y + r), 0, 270, false, arc);
    });

    /// <summary>
    /// Draws a chevron pointing down around the origin and turns it clockwise by the given degrees:
    /// 90 brings the tip from the bottom to the left, and -90 to the right.
    /// </summary>
    private static Picture Chevron(string name, float degrees) => new(name, (canvas, size) =>
    {
        var s = Math.Min(size.Width, size.Height);
        canvas.Translate(size.Width / 2, size.Height / 2);
        canvas.RotateDegrees(degrees);
        // The width is a tenth of the shorter side but at least 1.5, a minimum that applies below
        // a size of 15 so that small chevrons stay visible.
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(1.5f, s * 0.1f), StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        using var path = new SKPath();
        path.MoveTo(-s * 0.24f, -s * 0.1f);
        path.LineTo(0, s * 0.14f);
        path.LineTo(s * 0.24f, -s * 0.1f);
        canvas.DrawPath(path, paint);
    });
}
