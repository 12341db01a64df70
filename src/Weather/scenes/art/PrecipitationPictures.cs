using Runtime.Rendering;
using SkiaSharp;

namespace Weather.Scenes.Art;

/// <summary>Five fill levels of one drop for the precipitation strip: empty, a quarter, half, three quarters, full.</summary>
public static class PrecipitationPictures
{
    private static readonly SKColor Outline = new(255, 255, 255, 150);
    private static readonly SKColor WaterLight = new(129, 212, 250);
    private static readonly SKColor WaterDeep = new(41, 160, 235);

    public static Picture Empty { get; } = Level("precipitationEmpty", 0f);

    public static Picture Level1 { get; } = Level("precipitation1", 0.25f);

    public static Picture Level2 { get; } = Level("precipitation2", 0.5f);

    public static Picture Level3 { get; } = Level("precipitation3", 0.75f);

    public static Picture Full { get; } = Level("precipitationFull", 1f);

    private static Picture Level(string name, float fill) => new(name, (canvas, size) =>
    {
        // Drawn in pixels so the outline keeps one width however large the drop is shown.
        var side = MathF.Min(size.Width, size.Height);
        var stroke = MathF.Max(1.25f, side * 0.07f);
        var height = side - stroke * 2f;
        canvas.Translate(size.Width / 2f, size.Height / 2f);
        canvas.Scale(height);
        using var drop = IconShapes.DropPath();
        if (fill > 0f)
        {
            canvas.Save();
            // The water line of the lowest levels sits a little higher, so a quarter still reads as water.
            var surface = 0.5f - fill;
            canvas.ClipRect(new SKRect(-1f, surface, 1f, 1f));
            using var water = new SKPaint { IsAntialias = true };
            water.Shader = SKShader.CreateLinearGradient(new SKPoint(0, -0.5f), new SKPoint(0, 0.5f), [WaterLight, WaterDeep], SKShaderTileMode.Clamp);
            canvas.DrawPath(drop, water);
            canvas.Restore();
        }
        using var outline = new SKPaint { IsAntialias = true, Color = fill > 0f ? WaterLight : Outline, Style = SKPaintStyle.Stroke, StrokeWidth = stroke / height, StrokeJoin = SKStrokeJoin.Round };
        canvas.DrawPath(drop, outline);
    })
    { NaturalSize = new SKSize(48, 48) };
}
