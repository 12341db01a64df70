using Runtime.Rendering;
using Runtime.Scene;
using SkiaSharp;

namespace Weather.Scenes;

/// <summary>The plain screen shown while the application comes up: its name and version, nothing else.</summary>
public sealed class StartScreenScript : Component, IDrawable
{
    private SKTypeface? typeface;

    public string Title { get; set; } = "Weather";

    public string Version { get; set; } = "";

    public void Draw(SKCanvas canvas, int width, int height)
    {
        var scale = Platform.Display.Dpi / 160f;
        using var background = new SKPaint();
        background.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(0, height),
            [new SKColor(0x4A, 0x90, 0xD9), new SKColor(0x1C, 0x3F, 0x7A)], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, width, height, background);

        typeface ??= SKFontManager.Default.MatchFamily("Noto Sans", SKFontStyle.Normal) ?? SKTypeface.Default;
        using var titleFont = new SKFont(typeface, 32 * scale);
        using var versionFont = new SKFont(typeface, 14 * scale);
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var secondary = new SKPaint { Color = SKColors.White.WithAlpha(178), IsAntialias = true };
        DrawCentred(canvas, Title, width / 2f, height * 0.45f, titleFont, white);
        DrawCentred(canvas, Version, width / 2f, height * 0.45f + 32 * scale, versionFont, secondary);
    }

    protected override void OnDestroy() => typeface?.Dispose();

    private static void DrawCentred(SKCanvas canvas, string text, float x, float y, SKFont font, SKPaint paint)
    {
        canvas.DrawText(text, x - font.MeasureText(text) / 2, y, font, paint);
    }
}
