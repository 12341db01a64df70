/*
 * Draws the menu's link pictures in a unit square, using the white paints from Stroke and Fill.
 * Solid shapes are painted directly, and details inside them are cut out as paths, because white
 * on white would not show. A path made of lines has to pass through GetFillPath before it can be
 * cut. Overlapping opaque shapes merge without a seam, which several glyphs use to join their
 * pieces.
 */
using Runtime.Rendering;
using SkiaSharp;

namespace Weather.Scenes;

/// <summary>The glyphs of the menu's link rows.</summary>
public static partial class ScreenGlyphs
{
    /// <summary>A raised thumb: like.</summary>
    public static Picture ThumbUp { get; } = new("thumb up", canvas =>
    {
        using var fill = Fill();
        // The cuff ends at 0.27 and the hand starts at 0.34, and this gap is what separates the
        // two white shapes.
        canvas.DrawRoundRect(new SKRect(0.1f, 0.44f, 0.27f, 0.88f), 0.04f, 0.04f, fill);
        using var hand = new SKPath();
        hand.MoveTo(0.34f, 0.46f);
        hand.LineTo(0.5f, 0.14f);
        hand.CubicTo(0.56f, 0.08f, 0.66f, 0.12f, 0.64f, 0.22f);
        hand.LineTo(0.6f, 0.38f);
        hand.LineTo(0.82f, 0.38f);
        hand.CubicTo(0.9f, 0.38f, 0.94f, 0.46f, 0.91f, 0.53f);
        hand.LineTo(0.82f, 0.82f);
        hand.CubicTo(0.8f, 0.86f, 0.77f, 0.88f, 0.73f, 0.88f);
        hand.LineTo(0.34f, 0.88f);
        hand.Close();
        canvas.DrawPath(hand, fill);
    });

    /// <summary>Three joined dots: share.</summary>
    public static Picture Share { get; } = new("share", canvas =>
    {
        using var pen = Stroke(0.07f);
        // The lines end inside the dots, which have a radius of 0.13, so their round caps are
        // hidden.
        canvas.DrawLine(0.28f, 0.5f, 0.72f, 0.24f, pen);
        canvas.DrawLine(0.28f, 0.5f, 0.72f, 0.76f, pen);
        using var fill = Fill();
        canvas.DrawCircle(0.26f, 0.5f, 0.13f, fill);
        canvas.DrawCircle(0.74f, 0.22f, 0.13f, fill);
        canvas.DrawCircle(0.74f, 0.78f, 0.13f, fill);
    });

    /// <summary>Two people: the maker's page on the social network.</summary>
    public static Picture Community { get; } = new("community", canvas =>
    {
        using var fill = Fill();
        canvas.DrawCircle(0.37f, 0.33f, 0.14f, fill);
        canvas.DrawRoundRect(new SKRect(0.12f, 0.53f, 0.62f, 0.86f), 0.16f, 0.16f, fill);
        // Fill gives opaque white, so the person behind has a paint of its own at 170 of 255,
        // about two thirds. It stays clear of the front figure, whose body ends at 0.62 while this
        // one starts at 0.66.
        using var back = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(170) };
        canvas.DrawCircle(0.68f, 0.37f, 0.11f, back);
        canvas.DrawRoundRect(new SKRect(0.66f, 0.56f, 0.9f, 0.84f), 0.1f, 0.1f, back);
    });

    /// <summary>A camera: the account on the photo-sharing network.</summary>
    public static Picture Camera { get; } = new("camera", canvas =>
    {
        using var body = new SKPath();
        body.AddRoundRect(new SKRoundRect(new SKRect(0.08f, 0.28f, 0.92f, 0.84f), 0.1f));
        body.AddRoundRect(new SKRoundRect(new SKRect(0.32f, 0.16f, 0.68f, 0.34f), 0.06f));
        // The body and the bump above it overlap between 0.28 and 0.34; Simplify joins them into
        // one outline before the lens is cut.
        using var merged = body.Simplify();
        using var lens = new SKPath();
        lens.AddCircle(0.5f, 0.56f, 0.2f);
        using var glyph = merged.Op(lens, SKPathOp.Difference);
        using var fill = Fill();
        canvas.DrawPath(glyph, fill);
        // Drawn after the cut: the hole has radius 0.2 and this disc 0.12, which leaves a
        // transparent ring 0.08 wide.
        canvas.DrawCircle(0.5f, 0.56f, 0.12f, fill);
    });

    /// <summary>A shield with a tick: the privacy policy.</summary>
    public static Picture Shield { get; } = new("shield", canvas =>
    {
        using var shield = new SKPath();
        shield.MoveTo(0.5f, 0.08f);
        shield.LineTo(0.84f, 0.2f);
        shield.CubicTo(0.84f, 0.56f, 0.72f, 0.8f, 0.5f, 0.92f);
        shield.CubicTo(0.28f, 0.8f, 0.16f, 0.56f, 0.16f, 0.2f);
        shield.Close();
        using var tick = new SKPath();
        tick.MoveTo(0.34f, 0.5f);
        tick.LineTo(0.46f, 0.62f);
        tick.LineTo(0.67f, 0.38f);
        using var pen = Stroke(0.08f);
        // The tick is an open line without an area, so its stroke outline is what gets subtracted
        // from the shield.
        using var tickShape = pen.GetFillPath(tick);
        using var glyph = shield.Op(tickShape, SKPathOp.Difference);
        using var fill = Fill();
        canvas.DrawPath(glyph, fill);
    });

    /// <summary>A page with lines: the terms of use.</summary>
    public static Picture Document { get; } = new("document", canvas =>
    {
        using var pen = Stroke(0.075f);
        canvas.DrawRoundRect(new SKRect(0.2f, 0.1f, 0.8f, 0.9f), 0.08f, 0.08f, pen);
        foreach (var y in new[] { 0.34f, 0.5f, 0.66f })
        {
            // Only the last line, at 0.66, fails the test and stops short at 0.54, like the end of
            // a paragraph.
            canvas.DrawLine(0.34f, y, y < 0.6f ? 0.66f : 0.54f, y, pen);
        }
    });

    /// <summary>An arrow leaving a box: the row opens a page outside the application.</summary>
    public static Picture ExternalLink { get; } = new("external link", canvas =>
    {
        using var pen = Stroke(0.08f);
        using var box = new SKPath();
        // The path is left open on purpose: it runs from the top edge round to the right edge, and
        // the missing top right corner makes room for the arrow.
        box.MoveTo(0.44f, 0.2f);
        box.LineTo(0.2f, 0.2f);
        box.LineTo(0.2f, 0.8f);
        box.LineTo(0.8f, 0.8f);
        box.LineTo(0.8f, 0.56f);
        canvas.DrawPath(box, pen);
        canvas.DrawLine(0.48f, 0.52f, 0.82f, 0.18f, pen);
        using var head = new SKPath();
        // The head's corner is the shaft's end point, 0.82, 0.18, so move both together.
        head.MoveTo(0.58f, 0.18f);
        head.LineTo(0.82f, 0.18f);
        head.LineTo(0.82f, 0.42f);
        canvas.DrawPath(head, pen);
    });
}
