using Runtime.Rendering;
using SkiaSharp;

namespace Weather.Scenes;

/// <summary>The weather screens' header glyphs as vector pictures, drawn white so an image's colour tints them.</summary>
public static class WeatherGlyphs
{
    /// <summary>Three rounded bars: the menu.</summary>
    public static Picture MenuBars { get; } = new("menu bars", canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Stroke, StrokeWidth = 0.09f, StrokeCap = SKStrokeCap.Round };
        foreach (var y in new[] { 0.26f, 0.5f, 0.74f })
        {
            canvas.DrawLine(0.14f, y, 0.86f, y, paint);
        }
    });

    /// <summary>A magnifying glass: the place search.</summary>
    public static Picture Magnifier { get; } = new("magnifier", canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Stroke, StrokeWidth = 0.09f, StrokeCap = SKStrokeCap.Round };
        canvas.DrawCircle(0.43f, 0.43f, 0.27f, paint);
        canvas.DrawLine(0.63f, 0.63f, 0.86f, 0.86f, paint);
    });
}
