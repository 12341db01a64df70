/*
 * Holds the shared pictures of the sky pieces, each pairing a name with a routine that paints it
 * on a Skia canvas, and for some shapes a width to height ratio. The routines work in fractions of
 * the size they are given, so a shape keeps its proportions at any resolution. Clouds share one
 * routine steered by a shape number and a set of shades, glows share RadialGlow, and bolts come
 * from a seeded generator. WeatherAnimationTemplates turns the pictures into sprites and uses
 * their ratios to size them.
 */
using Runtime.Rendering;
using SkiaSharp;

namespace Weather.WeatherAnimation.Pieces;

/// <summary>
/// The vector pictures the animation pieces are made of. Each is drawn at the pixel size it is shown at
/// (once, then kept), so soft edges stay soft at every density.
/// </summary>
public static class AnimationPictures
{
    // Top, middle and bottom colours of a cloud, lit from above; baked in, since a tinted sprite costs far more to draw.
    private static readonly SKColor[] Light = [new(255, 255, 255, 250), new(232, 238, 246, 240), new(190, 202, 218, 230)];
    /// <summary>
    /// The alphas equal those of Light, so a dark cloud covers as much of the sky and differs only
    /// in colour.
    /// </summary>
    private static readonly SKColor[] Dark = [new(222, 228, 236, 250), new(194, 203, 214, 240), new(150, 162, 178, 230)];

    /// <summary>
    /// A core of 0 lets the glow fade from its very centre, with no flat disc in the middle.
    /// </summary>
    public static readonly Picture SunGlow = new("sun glow", (c, s) => RadialGlow(c, s, new SKColor(255, 206, 110), 0.62f, 0.0f));

    /// <summary>One soft ray, pointing up; the sun's rays are a ring of these (small sprites turn cheaply, one big one does not).</summary>
    public static readonly Picture SunRay = new("sun ray", DrawSunRay, 0.22f);

    public static readonly Picture SunDisc = new("sun disc", DrawSunDisc);

    public static readonly Picture MoonHalo = new("moon halo", (c, s) => RadialGlow(c, s, new SKColor(200, 214, 255), 0.34f, 0.18f));

    public static readonly Picture Moon = new("moon", DrawMoon);

    public static readonly Picture CloudWide = new("cloud wide", (c, s) => DrawCloud(c, s, 0, Light), 2.2f);

    public static readonly Picture CloudTall = new("cloud tall", (c, s) => DrawCloud(c, s, 1, Light), 1.7f);

    public static readonly Picture CloudLong = new("cloud long", (c, s) => DrawCloud(c, s, 2, Light), 2.8f);

    /// <summary>The overcast sky's greyer clouds.</summary>
    public static readonly Picture DarkCloudWide = new("dark cloud wide", (c, s) => DrawCloud(c, s, 0, Dark), 2.2f);

    /// <summary>
    /// Shape number and ratio must match the light twin, because the templates swap one for the
    /// other without changing the sprite's size.
    /// </summary>
    public static readonly Picture DarkCloudTall = new("dark cloud tall", (c, s) => DrawCloud(c, s, 1, Dark), 1.7f);

    public static readonly Picture DarkCloudLong = new("dark cloud long", (c, s) => DrawCloud(c, s, 2, Dark), 2.8f);

    /// <summary>A streak slanted as the rain falls: 0.18 of its height to the right on the way down (drawn so, the sprite never turns).</summary>
    public static readonly Picture RainStreak = new("rain streak", DrawRainStreak, 0.26f);

    /// <summary>
    /// The core of 0.45 keeps nearly half the radius at full strength, so a tiny flake still reads
    /// as a dot and not as haze.
    /// </summary>
    public static readonly Picture SoftFlake = new("soft flake", (c, s) => RadialGlow(c, s, SKColors.White, 1f, 0.45f));

    public static readonly Picture CrystalFlake = new("crystal flake", DrawCrystal);

    public static readonly Picture FogBand = new("fog band", DrawFogBand, 5f);

    public static readonly Picture SkyFlash = new("sky flash", (c, s) => RadialGlow(c, s, new SKColor(236, 232, 255), 0.85f, 0.1f), 1.4f);

    public static readonly Picture[] Bolts = [Bolt(1), Bolt(2), Bolt(3)];

    /// <summary>
    /// Paints a glow that is flat out to core, a fraction of the radius, and then falls to nothing
    /// at the rim. The falloff has two bends, which looks softer than a straight ramp. With alpha
    /// 0.62 the stops carry 158, 158, 63, 18 and 0.
    /// </summary>
    private static void RadialGlow(SKCanvas canvas, SKSize size, SKColor color, float alpha, float core)
    {
        var a = (byte)(255 * alpha);
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(size.Width / 2, size.Height / 2), Math.Min(size.Width, size.Height) / 2,
            [color.WithAlpha(a), color.WithAlpha(a), color.WithAlpha((byte)(a * 0.4f)), color.WithAlpha((byte)(a * 0.12f)), color.WithAlpha(0)],
            [0f, core, core + (1 - core) * 0.35f, core + (1 - core) * 0.7f, 1f],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.Save();
        canvas.Translate(size.Width / 2, size.Height / 2);
        // Stretches the circle about its centre into an ellipse that fills the box: at 140 by 100
        // the radius of 50 is scaled by 1.4 across and 1 down. The shader is stretched along with
        // it.
        canvas.Scale(size.Width / Math.Min(size.Width, size.Height), size.Height / Math.Min(size.Width, size.Height));
        canvas.Translate(-size.Width / 2, -size.Height / 2);
        canvas.DrawCircle(size.Width / 2, size.Height / 2, Math.Min(size.Width, size.Height) / 2, paint);
        canvas.Restore();
    }

    private static void DrawSunRay(SKCanvas canvas, SKSize size)
    {
        var w = size.Width;
        var h = size.Height;
        // The floor of half a pixel keeps a very narrow ray's edges soft.
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.5f, w * 0.08f));
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, h), new SKPoint(0, 0),
            [new SKColor(255, 236, 170, 170), new SKColor(255, 226, 140, 80), new SKColor(255, 220, 130, 0)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader, MaskFilter = blur };
        using var path = new SKPath();
        // The wide end sits on the bottom edge, where the gradient is strongest, and the tip fades
        // out just below the top. The template places the bottom edge towards the sun.
        path.MoveTo(w * 0.18f, h);
        path.LineTo(w * 0.5f, h * 0.04f);
        path.LineTo(w * 0.82f, h);
        path.Close();
        canvas.DrawPath(path, paint);
    }

    private static void DrawSunDisc(SKCanvas canvas, SKSize size)
    {
        var r = Math.Min(size.Width, size.Height) / 2;
        var c = new SKPoint(size.Width / 2, size.Height / 2);
        using var soft = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.04f);
        // The light's centre lies up and to the left, so the lower right rim is about 1.22 r away,
        // beyond the gradient's 1.1 r; Clamp holds the last orange there.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(c.X - r * 0.2f, c.Y - r * 0.25f), r * 1.1f,
            [new SKColor(255, 252, 232), new SKColor(255, 228, 130), new SKColor(255, 190, 70)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader, MaskFilter = soft };
        // Drawing at 0.9 of the radius leaves room inside the box for the blurred edge.
        canvas.DrawCircle(c, r * 0.9f, paint);
    }

    private static void DrawMoon(SKCanvas canvas, SKSize size)
    {
        var r = Math.Min(size.Width, size.Height) / 2 * 0.92f;
        var c = new SKPoint(size.Width / 2, size.Height / 2);
        using var shader = SKShader.CreateRadialGradient(new SKPoint(c.X - r * 0.3f, c.Y - r * 0.3f), r * 1.5f,
            [new SKColor(250, 248, 236), new SKColor(226, 228, 220), new SKColor(188, 194, 200)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawCircle(c, r, paint);
        // A shader would override the paint's colour, so it has to go before the same paint can
        // draw the grey spots.
        paint.Shader = null;
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.08f);
        paint.MaskFilter = blur;
        paint.Color = new SKColor(150, 158, 170, 70);
        canvas.Save();
        using var clip = new SKPath();
        clip.AddCircle(c.X, c.Y, r);
        // Bounds the spots to the disc. As placed, they reach at most about 0.65 of the radius, so
        // this matters once one is moved outwards; Restore then lifts the clip from the caller's
        // canvas.
        canvas.ClipPath(clip, antialias: true);
        canvas.DrawCircle(c.X - r * 0.28f, c.Y - r * 0.18f, r * 0.26f, paint);
        canvas.DrawCircle(c.X + r * 0.22f, c.Y + r * 0.05f, r * 0.2f, paint);
        canvas.DrawCircle(c.X - r * 0.05f, c.Y + r * 0.42f, r * 0.16f, paint);
        canvas.DrawCircle(c.X + r * 0.4f, c.Y - r * 0.38f, r * 0.1f, paint);
        canvas.Restore();
    }

    // Puffs on a flat base, lit from above: the sprite's colour tints it grey, blue or dark.
    private static void DrawCloud(SKCanvas canvas, SKSize size, int shape, SKColor[] shades)
    {
        var w = size.Width;
        var h = size.Height;
        (float x, float y, float r)[] puffs = shape switch
        {
            0 => [(0.22f, 0.62f, 0.17f), (0.42f, 0.45f, 0.24f), (0.64f, 0.5f, 0.2f), (0.8f, 0.64f, 0.13f)],
            1 => [(0.25f, 0.64f, 0.16f), (0.47f, 0.42f, 0.27f), (0.7f, 0.58f, 0.18f)],
            _ => [(0.14f, 0.66f, 0.1f), (0.3f, 0.52f, 0.17f), (0.5f, 0.48f, 0.19f), (0.68f, 0.55f, 0.15f), (0.85f, 0.66f, 0.1f)],
        };
        // All puffs and the base go into one path that is filled once. Drawn one by one, the half
        // transparent shapes would show darker seams where they overlap.
        using var path = new SKPath();
        foreach (var (x, y, r) in puffs)
        {
            // The radius is a fraction of the width on both axes, so puffs stay round. At 220 by
            // 100 the first puff of shape 0 has its centre at (48.4, 62) and a radius of 37.4.
            path.AddCircle(x * w, y * h, r * w);
        }
        path.AddRoundRect(new SKRect(0.08f * w, 0.6f * h, 0.92f * w, 0.84f * h), 0.1f * h, 0.1f * h);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, w * 0.012f);
        // The shades must number three, one for each stop, running from the upper puffs down to
        // just below the base.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0.1f * h), new SKPoint(0, 0.86f * h),
            shades, [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader, MaskFilter = blur };
        canvas.DrawPath(path, paint);
    }

    // From the upper left to the lower right of the box, faint at the tail and bright at the head.
    private static void DrawRainStreak(SKCanvas canvas, SKSize size)
    {
        var width = Math.Max(1f, size.Width * 0.16f);
        // Insetting both ends by the stroke width keeps the round caps inside the box. At 26 by
        // 100 the stroke is 4.16 and the line runs 17.7 to the right, the 0.18 of the height that
        // the rain's slant also uses.
        var from = new SKPoint(width, width);
        var to = new SKPoint(size.Width - width, size.Height - width);
        using var shader = SKShader.CreateLinearGradient(from, to, [new SKColor(210, 228, 245, 0), new SKColor(222, 238, 252, 215)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, Style = SKPaintStyle.Stroke };
        canvas.DrawLine(from, to, paint);
    }

    private static void DrawCrystal(SKCanvas canvas, SKSize size)
    {
        var r = Math.Min(size.Width, size.Height) / 2;
        var c = new SKPoint(size.Width / 2, size.Height / 2);
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 235), Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(1f, r * 0.14f), StrokeCap = SKStrokeCap.Round };
        for (var i = 0; i < 6; i++)
        {
            // Six arms, 60 degrees apart, each reaching 0.85 of the radius so that the round
            // stroke ends stay inside the box.
            var a = i * MathF.PI / 3;
            var (dx, dy) = (MathF.Cos(a), MathF.Sin(a));
            canvas.DrawLine(c.X, c.Y, c.X + dx * r * 0.85f, c.Y + dy * r * 0.85f, paint);
            var bx = c.X + dx * r * 0.5f;
            var by = c.Y + dy * r * 0.5f;
            for (var side = -1; side <= 1; side += 2)
            {
                // Two twigs leave the middle of the arm, 0.7 radians (about 40 degrees) to either
                // side of it; the loop's step of 2 skips 0.
                var b = a + side * 0.7f;
                canvas.DrawLine(bx, by, bx + MathF.Cos(b) * r * 0.28f, by + MathF.Sin(b) * r * 0.28f, paint);
            }
        }
    }

    private static void DrawFogBand(SKCanvas canvas, SKSize size)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size.Height * 0.16f);
        // Colours run clear, dense, clear across the width, so the band has no visible ends; the
        // blur softens its upper and lower edges.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(size.Width, 0),
            [new SKColor(235, 235, 232, 0), new SKColor(235, 235, 232, 170), new SKColor(240, 240, 236, 190), new SKColor(235, 235, 232, 170), new SKColor(235, 235, 232, 0)],
            [0f, 0.25f, 0.5f, 0.75f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader, MaskFilter = blur };
        canvas.DrawOval(new SKRect(size.Width * 0.04f, size.Height * 0.3f, size.Width * 0.96f, size.Height * 0.7f), paint);
    }

    private static Picture Bolt(int seed) => new("bolt " + seed, (canvas, size) =>
    {
        // The generator is made anew for each drawing from a fixed seed, so a bolt redrawn at
        // another size keeps its shape. Adding or reordering random calls below changes all the
        // bolts.
        var random = new Random(seed * 7919);
        using var main = new SKPath();
        using var branches = new SKPath();
        var x = size.Width * 0.5f;
        var y = 0f;
        main.MoveTo(x, y);
        const int Steps = 9;
        for (var i = 1; i <= Steps; i++)
        {
            // Each step moves at most 0.17 of the width to either side, and the clamp keeps the
            // trunk off the box's edges.
            x += ((float)random.NextDouble() - 0.5f) * size.Width * 0.34f;
            x = Math.Clamp(x, size.Width * 0.15f, size.Width * 0.85f);
            y = size.Height * i / Steps;
            main.LineTo(x, y);
            // Forks can start only at the third and sixth of nine steps, each with a 90 percent
            // chance; the first leans left and the second right.
            if (i is 3 or 6 && random.NextDouble() < 0.9)
            {
                branches.MoveTo(x, y);
                var bx = x;
                var by = y;
                for (var j = 0; j < 3; j++)
                {
                    bx += (i == 3 ? -1 : 1) * size.Width * (0.06f + 0.06f * (float)random.NextDouble());
                    by += size.Height * 0.05f;
                    branches.LineTo(bx, by);
                }
            }
        }
        // Dividing the width by the picture's ratio of 0.4 gives its height, so a unit is one
        // percent of the height: 70 wide means 175 high and a unit of 1.75.
        var unit = size.Width / 0.4f * 0.01f;
        using var glow = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, unit * 1.6f);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
        // The wide blurred violet stroke goes down first, so that the thin bright core lies on top
        // of it. Forks get a thinner stroke and no glow.
        paint.MaskFilter = glow;
        paint.Color = new SKColor(200, 190, 255, 150);
        paint.StrokeWidth = unit * 3.2f;
        canvas.DrawPath(main, paint);
        paint.MaskFilter = null;
        paint.Color = new SKColor(255, 252, 240, 255);
        paint.StrokeWidth = unit * 0.9f;
        canvas.DrawPath(main, paint);
        paint.StrokeWidth = unit * 0.5f;
        paint.Color = new SKColor(255, 252, 240, 200);
        canvas.DrawPath(branches, paint);
    }, 0.4f);
}
