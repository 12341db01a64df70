using SkiaSharp;

namespace Weather.Scenes.Art;

/// <summary>
/// The shapes every weather icon is made of, drawn into the icon's unit box (y down): a warm sun, a pale
/// crescent, soft clouds in three shades, slanted drops, six-arm flakes, a yellow bolt and fog bars.
/// </summary>
internal static class IconShapes
{
    private static readonly SKColor SunLight = new(255, 226, 122);
    private static readonly SKColor SunDeep = new(255, 176, 32);
    private static readonly SKColor SunRay = new(255, 196, 46);
    private static readonly SKColor MoonLight = new(250, 247, 230);
    private static readonly SKColor MoonDeep = new(216, 212, 190);
    private static readonly SKColor DropLight = new(129, 212, 250);
    private static readonly SKColor DropDeep = new(41, 160, 235);
    private static readonly SKColor BoltLight = new(255, 226, 90);
    private static readonly SKColor BoltDeep = new(255, 179, 0);

    /// <summary>The shades of a cloud, top to bottom.</summary>
    internal static readonly (SKColor Top, SKColor Bottom) WhiteCloud = (new SKColor(255, 255, 255), new SKColor(226, 232, 240));
    internal static readonly (SKColor Top, SKColor Bottom) GreyCloud = (new SKColor(214, 222, 231), new SKColor(178, 190, 204));
    internal static readonly (SKColor Top, SKColor Bottom) RainCloud = (new SKColor(236, 241, 246), new SKColor(194, 205, 218));
    internal static readonly (SKColor Top, SKColor Bottom) StormCloud = (new SKColor(146, 159, 178), new SKColor(96, 110, 132));

    // One cloud outline in a box 1 wide and 0.6 high, made once: three puffs on a rounded base.
    private static readonly SKPath CloudOutline = BuildCloud();

    private static SKPath BuildCloud()
    {
        using var body = new SKPath();
        body.AddRoundRect(new SKRoundRect(new SKRect(0.04f, 0.32f, 0.96f, 0.6f), 0.14f));
        using var left = new SKPath();
        left.AddCircle(0.29f, 0.36f, 0.17f);
        using var middle = new SKPath();
        middle.AddCircle(0.54f, 0.27f, 0.25f);
        using var right = new SKPath();
        right.AddCircle(0.78f, 0.4f, 0.15f);
        using var a = body.Op(left, SKPathOp.Union);
        using var b = a.Op(middle, SKPathOp.Union);
        return b.Op(right, SKPathOp.Union);
    }

    /// <summary>A sun disc with eight short rounded rays.</summary>
    internal static void Sun(SKCanvas canvas, float cx, float cy, float radius, bool rays = true)
    {
        if (rays)
        {
            using var ray = new SKPaint { IsAntialias = true, Color = SunRay, Style = SKPaintStyle.Stroke, StrokeWidth = radius * 0.26f, StrokeCap = SKStrokeCap.Round };
            for (var i = 0; i < 8; i++)
            {
                var angle = i * MathF.PI / 4f;
                var (sin, cos) = MathF.SinCos(angle);
                canvas.DrawLine(cx + cos * radius * 1.38f, cy + sin * radius * 1.38f, cx + cos * radius * 1.7f, cy + sin * radius * 1.7f, ray);
            }
        }
        using var disc = new SKPaint { IsAntialias = true };
        disc.Shader = SKShader.CreateLinearGradient(new SKPoint(cx - radius, cy - radius), new SKPoint(cx + radius, cy + radius), [SunLight, SunDeep], SKShaderTileMode.Clamp);
        canvas.DrawCircle(cx, cy, radius, disc);
    }

    /// <summary>A pale crescent opening to the upper right.</summary>
    internal static void Moon(SKCanvas canvas, float cx, float cy, float radius)
    {
        using var full = new SKPath();
        full.AddCircle(cx, cy, radius);
        using var bite = new SKPath();
        bite.AddCircle(cx + radius * 0.52f, cy - radius * 0.36f, radius * 0.82f);
        using var crescent = full.Op(bite, SKPathOp.Difference);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(cx - radius, cy - radius), new SKPoint(cx + radius, cy + radius), [MoonLight, MoonDeep], SKShaderTileMode.Clamp);
        canvas.DrawPath(crescent, paint);
    }

    /// <summary>A four-point twinkle.</summary>
    internal static void Star(SKCanvas canvas, float cx, float cy, float size)
    {
        using var path = new SKPath();
        path.MoveTo(cx, cy - size);
        path.QuadTo(cx, cy, cx + size, cy);
        path.QuadTo(cx, cy, cx, cy + size);
        path.QuadTo(cx, cy, cx - size, cy);
        path.QuadTo(cx, cy, cx, cy - size);
        path.Close();
        using var paint = new SKPaint { IsAntialias = true, Color = MoonLight };
        canvas.DrawPath(path, paint);
    }

    /// <summary>A cloud filling the width of <paramref name="left"/>..<paramref name="right"/>, its top at <paramref name="top"/>.</summary>
    internal static void Cloud(SKCanvas canvas, float left, float top, float right, (SKColor Top, SKColor Bottom) shade)
    {
        var scale = right - left;
        using var path = new SKPath(CloudOutline);
        path.Transform(SKMatrix.CreateScaleTranslation(scale, scale, left, top));
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, top + 0.05f * scale), new SKPoint(0, top + 0.6f * scale), [shade.Top, shade.Bottom], SKShaderTileMode.Clamp);
        canvas.DrawPath(path, paint);
    }

    /// <summary>A slanted drop, <paramref name="height"/> tall, centred on (cx, cy).</summary>
    internal static void Drop(SKCanvas canvas, float cx, float cy, float height)
    {
        canvas.Save();
        canvas.Translate(cx, cy);
        canvas.RotateDegrees(18f);
        canvas.Scale(height);
        using var path = DropPath();
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, -0.5f), new SKPoint(0, 0.5f), [DropLight, DropDeep], SKShaderTileMode.Clamp);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>A drop outline in a box one unit tall centred on the origin: a point on top, round below.</summary>
    internal static SKPath DropPath()
    {
        var path = new SKPath();
        path.MoveTo(0f, -0.5f);
        path.CubicTo(0.14f, -0.26f, 0.34f, -0.06f, 0.34f, 0.16f);
        path.CubicTo(0.34f, 0.36f, 0.19f, 0.5f, 0f, 0.5f);
        path.CubicTo(-0.19f, 0.5f, -0.34f, 0.36f, -0.34f, 0.16f);
        path.CubicTo(-0.34f, -0.06f, -0.14f, -0.26f, 0f, -0.5f);
        path.Close();
        return path;
    }

    /// <summary>A six-arm flake of the given radius.</summary>
    internal static void Flake(SKCanvas canvas, float cx, float cy, float radius)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Stroke, StrokeWidth = radius * 0.26f, StrokeCap = SKStrokeCap.Round };
        canvas.Save();
        canvas.Translate(cx, cy);
        for (var i = 0; i < 6; i++)
        {
            canvas.DrawLine(0, 0, 0, -radius, paint);
            canvas.DrawLine(0, -radius * 0.58f, radius * 0.3f, -radius * 0.82f, paint);
            canvas.DrawLine(0, -radius * 0.58f, -radius * 0.3f, -radius * 0.82f, paint);
            canvas.RotateDegrees(60f);
        }
        canvas.Restore();
    }

    /// <summary>A lightning bolt whose top sits at (x, top), <paramref name="height"/> tall.</summary>
    internal static void Bolt(SKCanvas canvas, float x, float top, float height)
    {
        using var path = new SKPath();
        var s = height;
        path.MoveTo(x + 0.06f * s, top);
        path.LineTo(x - 0.2f * s, top + 0.56f * s);
        path.LineTo(x - 0.02f * s, top + 0.56f * s);
        path.LineTo(x - 0.12f * s, top + s);
        path.LineTo(x + 0.24f * s, top + 0.4f * s);
        path.LineTo(x + 0.05f * s, top + 0.4f * s);
        path.LineTo(x + 0.18f * s, top);
        path.Close();
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(x, top), new SKPoint(x, top + s), [BoltLight, BoltDeep], SKShaderTileMode.Clamp);
        canvas.DrawPath(path, paint);
    }

    /// <summary>A soft horizontal fog bar with round ends.</summary>
    internal static void FogBar(SKCanvas canvas, float left, float right, float y, float thickness, byte alpha)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(236, 240, 245, alpha), Style = SKPaintStyle.Stroke, StrokeWidth = thickness, StrokeCap = SKStrokeCap.Round };
        canvas.DrawLine(left, y, right, y, paint);
    }
}
