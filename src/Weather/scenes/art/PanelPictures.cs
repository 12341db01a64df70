using Runtime.Rendering;
using SkiaSharp;

namespace Weather.Scenes.Art;

/// <summary>The pictures of the detail panels: the sun on its arc, the arc and daylight fill, the wind arrow and the turbine.</summary>
public static class PanelPictures
{
    private static readonly SKColor Warm = new(255, 214, 92);

    /// <summary>The sun travelling on the arc: a warm disc in a soft glow.</summary>
    public static Picture ArcSun { get; } = new("arcSun", canvas =>
    {
        using var glow = new SKPaint { IsAntialias = true };
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(0.5f, 0.5f), 0.5f, [Warm.WithAlpha(150), Warm.WithAlpha(0)], SKShaderTileMode.Clamp);
        canvas.DrawCircle(0.5f, 0.5f, 0.5f, glow);
        IconShapes.Sun(canvas, 0.5f, 0.5f, 0.24f, rays: false);
    });

    /// <summary>The wind direction arrow, pointing down (where a north wind blows) before it is turned.</summary>
    public static Picture WindArrow { get; } = new("windArrow", canvas =>
    {
        using var path = new SKPath();
        path.MoveTo(0.5f, 0.9f);
        path.LineTo(0.2f, 0.14f);
        path.LineTo(0.5f, 0.32f);
        path.LineTo(0.8f, 0.14f);
        path.Close();
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(200), StrokeJoin = SKStrokeJoin.Round, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 0.06f };
        canvas.DrawPath(path, paint);
    });

    /// <summary>The turbine's tower and nacelle; the rotor turns above it.</summary>
    public static Picture TurbineTower { get; } = new("turbineTower", canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(215) };
        using var tower = new SKPath();
        tower.MoveTo(0.47f, 0.0f);
        tower.LineTo(0.53f, 0.0f);
        tower.LineTo(0.58f, 1f);
        tower.LineTo(0.42f, 1f);
        tower.Close();
        canvas.DrawPath(tower, paint);
    }, aspectRatio: 0.25f);

    /// <summary>Three slender blades around a hub, centred in the box so it turns in place.</summary>
    public static Picture TurbineRotor { get; } = new("turbineRotor", canvas =>
    {
        using var blade = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(235) };
        using var path = new SKPath();
        path.MoveTo(0.5f, 0.5f);
        path.CubicTo(0.56f, 0.4f, 0.55f, 0.16f, 0.5f, 0.02f);
        path.CubicTo(0.47f, 0.16f, 0.46f, 0.38f, 0.5f, 0.5f);
        path.Close();
        for (var i = 0; i < 3; i++)
        {
            canvas.Save();
            canvas.RotateDegrees(120f * i, 0.5f, 0.5f);
            canvas.DrawPath(path, blade);
            canvas.Restore();
        }
        using var hub = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawCircle(0.5f, 0.5f, 0.045f, hub);
    });

    /// <summary>
    /// The sun's arc: a dotted circle segment of <paramref name="radius"/> whose top touches the top of a box
    /// <paramref name="width"/> units wide, ending <paramref name="angleCut"/> radians
    /// above the horizon line, which runs across the whole box.
    /// </summary>
    public static Picture SunArc(float width, float radius, float angleCut) => new("sunArc", (canvas, size) =>
    {
        var unit = size.Width / width;
        var cx = size.Width / 2f;
        var cy = radius * unit;
        var r = radius * unit;
        var horizon = cy - MathF.Sin(angleCut) * r;
        using var line = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(90), StrokeWidth = MathF.Max(1f, unit), Style = SKPaintStyle.Stroke };
        canvas.DrawLine(0, horizon, size.Width, horizon, line);
        using var dots = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(150), StrokeWidth = MathF.Max(1.25f, 1.5f * unit), Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        dots.PathEffect = SKPathEffect.CreateDash([0.01f, 6f * unit], 0);
        using var arc = new SKPath();
        var start = 180f + angleCut * 180f / MathF.PI;
        arc.AddArc(new SKRect(cx - r, cy - r, cx + r, cy + r), start, 180f - 2f * angleCut * 180f / MathF.PI);
        canvas.DrawPath(arc, dots);
    });

    /// <summary>The daylight under the arc (the circle's segment above the horizon), in warm white at 20 % alpha.</summary>
    public static Picture DaylightFill(float width, float radius, float angleCut) => new("daylightFill", (canvas, size) =>
    {
        var unit = size.Width / width;
        var cx = size.Width / 2f;
        var cy = radius * unit;
        var r = radius * unit;
        var horizon = cy - MathF.Sin(angleCut) * r;
        using var circle = new SKPath();
        circle.AddCircle(cx, cy, r);
        canvas.ClipRect(new SKRect(0, 0, size.Width, horizon));
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, horizon),
            [new SKColor(255, 236, 190, 70), new SKColor(255, 236, 190, 36)], SKShaderTileMode.Clamp);
        canvas.DrawPath(circle, fill);
    });
}
