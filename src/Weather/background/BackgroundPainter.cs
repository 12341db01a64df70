using SkiaSharp;

namespace Weather.Background;

/// <summary>
/// The brushes the background pictures are painted with: skies, glows, soft clouds, hills, ridges, stars,
/// rain, snow, mist and the dark scrim. Coordinates are fractions of the picture (x of the width, y of the height,
/// y down); sizes that must stay round are fractions of the width.
/// </summary>
internal sealed class BackgroundPainter
{
    private readonly SKCanvas canvas;
    private readonly SKPaint paint = new() { IsAntialias = true };

    public BackgroundPainter(SKCanvas canvas, SKSize size)
    {
        this.canvas = canvas;
        Width = Math.Max(1f, size.Width);
        Height = Math.Max(1f, size.Height);
    }

    public float Width { get; }

    public float Height { get; }

    // A shader is multiplied by the paint's alpha, so a fill colour left by a brush must not dim the next gradient.
    private void UseShader(SKShader shader)
    {
        paint.Color = SKColors.White;
        paint.Shader = shader;
    }

    public void Sky(params (float at, uint argb)[] stops)
    {
        var colors = new SKColor[stops.Length];
        var positions = new float[stops.Length];
        for (var i = 0; i < stops.Length; i++)
        {
            colors[i] = new SKColor(stops[i].argb);
            positions[i] = stops[i].at;
        }
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height), colors, positions, SKShaderTileMode.Clamp);
        UseShader(shader);
        canvas.DrawRect(0, 0, Width, Height, paint);
        paint.Shader = null;
    }

    /// <summary>A radial glow that fades to nothing at <paramref name="radius"/> (a fraction of the width).</summary>
    public void Glow(float x, float y, float radius, uint argb, float core = 0f)
    {
        var c = new SKColor(argb);
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(x * Width, y * Height), Math.Max(1f, radius * Width),
            [c, c, c.WithAlpha((byte)(c.Alpha * 0.35f)), c.WithAlpha(0)],
            [0f, core, core + (1f - core) * 0.45f, 1f],
            SKShaderTileMode.Clamp);
        UseShader(shader);
        canvas.DrawRect(0, 0, Width, Height, paint);
        paint.Shader = null;
    }

    public void Disc(float x, float y, float radius, uint argb, float blur = 0f)
    {
        paint.Color = new SKColor(argb);
        using var filter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur * Width) : null;
        paint.MaskFilter = filter;
        canvas.DrawCircle(x * Width, y * Height, radius * Width, paint);
        paint.MaskFilter = null;
    }

    /// <summary>A painted cloud: overlapping soft puffs on a flat base, lit from above.</summary>
    public void Cloud(float x, float y, float width, uint body, uint shade, float softness = 0.012f)
    {
        var w = width * Width;
        var cx = x * Width;
        var cy = y * Height;
        using var path = new SKPath();
        path.AddCircle(cx - w * 0.28f, cy - w * 0.02f, w * 0.17f);
        path.AddCircle(cx - w * 0.06f, cy - w * 0.12f, w * 0.23f);
        path.AddCircle(cx + w * 0.2f, cy - w * 0.06f, w * 0.19f);
        path.AddCircle(cx + w * 0.36f, cy + w * 0.03f, w * 0.12f);
        path.AddRoundRect(new SKRect(cx - w * 0.44f, cy - w * 0.02f, cx + w * 0.48f, cy + w * 0.14f), w * 0.07f, w * 0.07f);
        using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.5f, softness * Width));
        paint.MaskFilter = filter;
        var top = cy - w * 0.35f;
        var bottom = cy + w * 0.14f;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), [new SKColor(body), new SKColor(shade)], SKShaderTileMode.Clamp);
        UseShader(shader);
        canvas.DrawPath(path, paint);
        paint.Shader = null;
        paint.MaskFilter = null;
    }

    /// <summary>A band of rolling hills whose top follows a few gentle waves; filled to the bottom.</summary>
    public void Hills(float baseY, float amplitude, float phase, uint top, uint bottom)
    {
        using var path = new SKPath();
        path.MoveTo(0, Height);
        const int Steps = 48;
        for (var i = 0; i <= Steps; i++)
        {
            var u = i / (float)Steps;
            var wave = MathF.Sin(u * 5.1f + phase) * 0.55f + MathF.Sin(u * 11.3f + phase * 1.7f) * 0.25f + MathF.Sin(u * 2.3f + phase * 0.6f) * 0.2f;
            path.LineTo(u * Width, (baseY - wave * amplitude) * Height);
        }
        path.LineTo(Width, Height);
        path.Close();
        var y0 = (baseY - amplitude) * Height;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, y0), new SKPoint(0, Height), [new SKColor(top), new SKColor(bottom)], SKShaderTileMode.Clamp);
        UseShader(shader);
        canvas.DrawPath(path, paint);
        paint.Shader = null;
    }

    /// <summary>Distant mountains: a jagged ridge with soft haze at its foot.</summary>
    public void Ridge(float baseY, float peak, int seed, uint top, uint bottom)
    {
        var random = new Random(seed);
        using var path = new SKPath();
        path.MoveTo(0, Height);
        var x = 0f;
        path.LineTo(0, (baseY - (float)random.NextDouble() * peak * 0.5f) * Height);
        while (x < 1f)
        {
            x += 0.08f + (float)random.NextDouble() * 0.12f;
            var y = baseY - (0.35f + (float)random.NextDouble() * 0.65f) * peak;
            path.LineTo(Math.Min(x, 1f) * Width, y * Height);
            x += 0.05f + (float)random.NextDouble() * 0.08f;
            path.LineTo(Math.Min(x, 1f) * Width, (baseY - (float)random.NextDouble() * peak * 0.3f) * Height);
        }
        path.LineTo(Width, Height);
        path.Close();
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, (baseY - peak) * Height), new SKPoint(0, Height), [new SKColor(top), new SKColor(bottom)], SKShaderTileMode.Clamp);
        // Weathered summits: the corners of the ridge are rounded off.
        using var rounded = SKPathEffect.CreateCorner(Width * 0.05f);
        UseShader(shader);
        paint.PathEffect = rounded;
        canvas.DrawPath(path, paint);
        paint.PathEffect = null;
        paint.Shader = null;
    }

    public void Stars(int count, int seed, float maxY, uint argb)
    {
        var random = new Random(seed);
        var c = new SKColor(argb);
        for (var i = 0; i < count; i++)
        {
            var x = (float)random.NextDouble();
            var y = (float)(random.NextDouble() * random.NextDouble()) * maxY;
            var r = (0.0015f + (float)random.NextDouble() * 0.003f) * Width;
            paint.Color = c.WithAlpha((byte)(c.Alpha * (0.35 + 0.65 * random.NextDouble())));
            canvas.DrawCircle(x * Width, y * Height, r, paint);
        }
    }

    public void RainVeil(int count, int seed, float slant, uint argb, float fromY = 0f)
    {
        var random = new Random(seed);
        paint.Color = new SKColor(argb);
        paint.StrokeWidth = Math.Max(1f, Width * 0.0028f);
        paint.StrokeCap = SKStrokeCap.Round;
        paint.Style = SKPaintStyle.Stroke;
        for (var i = 0; i < count; i++)
        {
            var x = (float)random.NextDouble() * 1.2f - 0.1f;
            var y = fromY + (float)random.NextDouble() * (1f - fromY);
            var length = (0.025f + (float)random.NextDouble() * 0.035f) * Height;
            canvas.DrawLine(x * Width, y * Height, x * Width - slant * length, y * Height + length, paint);
        }
        paint.Style = SKPaintStyle.Fill;
    }

    public void SnowFlakes(int count, int seed, uint argb)
    {
        var random = new Random(seed);
        var c = new SKColor(argb);
        for (var i = 0; i < count; i++)
        {
            var near = random.NextDouble();
            paint.Color = c.WithAlpha((byte)(c.Alpha * (0.4 + 0.6 * near)));
            var r = (0.002f + (float)near * 0.006f) * Width;
            canvas.DrawCircle((float)random.NextDouble() * Width, (float)random.NextDouble() * Height, r, paint);
        }
    }

    /// <summary>A soft horizontal band of mist.</summary>
    public void Mist(float y, float thickness, uint argb)
    {
        var c = new SKColor(argb);
        var top = (y - thickness / 2) * Height;
        var bottom = (y + thickness / 2) * Height;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), [c.WithAlpha(0), c, c.WithAlpha(0)], SKShaderTileMode.Clamp);
        UseShader(shader);
        canvas.DrawRect(0, top, Width, bottom - top, paint);
        paint.Shader = null;
    }

    /// <summary>
    /// Darkens the whole picture so white text keeps a contrast of at least 4.5 : 1 anywhere: at 56 % black
    /// even pure white ends below the relative luminance 0.18; the top and bottom are a little darker still
    /// for the header and the lists.
    /// </summary>
    public void Scrim()
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height),
            [new SKColor(0, 0, 0, 168), new SKColor(0, 0, 0, 143), new SKColor(0, 0, 0, 143), new SKColor(0, 0, 0, 178)],
            [0f, 0.3f, 0.7f, 1f], SKShaderTileMode.Clamp);
        UseShader(shader);
        canvas.DrawRect(0, 0, Width, Height, paint);
        paint.Shader = null;
    }
}
