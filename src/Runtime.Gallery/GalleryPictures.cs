/*
 * Holds each picture as a callback that draws it on a canvas. Sun, Cloud, Rain and Moon use
 * coordinates from 0 to 1 across the picture, with y growing downward, while Snow works in pixels
 * from the size it is given. Rain reuses Cloud inside its own callback, so a change to Cloud shows
 * in both.
 */
using Runtime.Rendering;
using SkiaSharp;

namespace Runtime.Gallery;

/// <summary>The gallery's vector pictures, drawn in code.</summary>
public static class GalleryPictures
{
    public static Picture Sun { get; } = new("sun", canvas =>
    {
        using var glow = new SKPaint { IsAntialias = true };
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(0.5f, 0.5f), 0.5f,
            [new SKColor(255, 214, 80, 200), new SKColor(255, 180, 40, 0)], SKShaderTileMode.Clamp);
        canvas.DrawCircle(0.5f, 0.5f, 0.5f, glow);
        using var ray = new SKPaint { IsAntialias = true, Color = new SKColor(255, 200, 60), StrokeWidth = 0.045f, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        // Eight rays 45° apart run from 0.3 to 0.42 from the centre, which leaves a gap round the
        // 0.22 disc and stays inside the 0.5 glow.
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4;
            canvas.DrawLine(0.5f + 0.3f * MathF.Cos(angle), 0.5f + 0.3f * MathF.Sin(angle), 0.5f + 0.42f * MathF.Cos(angle), 0.5f + 0.42f * MathF.Sin(angle), ray);
        }
        using var disc = new SKPaint { IsAntialias = true, Color = new SKColor(255, 210, 70) };
        canvas.DrawCircle(0.5f, 0.5f, 0.22f, disc);
    });

    public static Picture Cloud { get; } = new("cloud", canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawCircle(0.36f, 0.56f, 0.17f, paint);
        canvas.DrawCircle(0.56f, 0.46f, 0.23f, paint);
        canvas.DrawCircle(0.74f, 0.6f, 0.14f, paint);
        canvas.DrawRoundRect(new SKRect(0.2f, 0.55f, 0.88f, 0.74f), 0.09f, 0.09f, paint);
    }, aspectRatio: 1.4f);

    public static Picture Rain { get; } = new("rain", canvas =>
    {
        // The box is 1 by 0.7, a ratio of about 1.43, so the cloud nearly keeps its own 1.4 shape
        // and leaves room below for the drops.
        Cloud.DrawInto(canvas, new SKRect(0, 0, 1, 0.7f));
        using var drop = new SKPaint { IsAntialias = true, Color = new SKColor(15, 255, 255), StrokeWidth = 0.05f, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        for (var i = 0; i < 4; i++)
        {
            var x = 0.3f + i * 0.14f;
            canvas.DrawLine(x, 0.72f, x - 0.05f, 0.9f, drop);
        }
    });

    public static Picture Moon { get; } = new("moon", canvas =>
    {
        using var moon = new SKPath();
        moon.AddCircle(0.5f, 0.5f, 0.34f);
        using var bite = new SKPath();
        bite.AddCircle(0.66f, 0.38f, 0.3f);
        // The bite's centre lies 0.2 away, up and to the right, so cutting it out leaves a
        // crescent at the lower left, 0.24 thick at its widest.
        using var crescent = moon.Op(bite, SKPathOp.Difference);
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(240, 240, 210) };
        canvas.DrawPath(crescent, paint);
    });

    public static Picture Snow { get; } = new("snow", (canvas, size) =>
    {
        // Drawn in pixels so the strokes keep their width at any size.
        var s = Math.Min(size.Width, size.Height);
        canvas.Translate(size.Width / 2, size.Height / 2);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White, StrokeWidth = Math.Max(1.5f, s * 0.05f), Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        for (var i = 0; i < 6; i++)
        {
            canvas.DrawLine(0, 0, 0, -s * 0.42f, paint);
            canvas.DrawLine(0, -s * 0.26f, s * 0.1f, -s * 0.36f, paint);
            canvas.DrawLine(0, -s * 0.26f, -s * 0.1f, -s * 0.36f, paint);
            // The turns add up, so the same upright arm is drawn at 0°, 60° and so on to 300°.
            canvas.RotateDegrees(60);
        }
    });
}
