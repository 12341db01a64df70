using Runtime.Rendering;
using SkiaSharp;

namespace Runtime.UI;

/// <summary>A vertical gradient over the whole rectangle: "_ColorA" at the top, "_ColorB" at the bottom.</summary>
public sealed class GradientMaterial : Material
{
    public const string ColorA = "_ColorA";
    public const string ColorB = "_ColorB";

    public GradientMaterial(string name, Color32 top, Color32 bottom)
        : base(name)
    {
        SetColor(ColorA, top);
        SetColor(ColorB, bottom);
    }

    public override SKShader CreateShader(Rect area) => SKShader.CreateLinearGradient(
        new SKPoint(0, area.YMax),
        new SKPoint(0, area.YMin),
        [GetColor(ColorA).ToSKColor(), GetColor(ColorB).ToSKColor()],
        SKShaderTileMode.Clamp);

    /// <summary>
    /// Bands of solid colour, one per step of the 8-bit colour (or per pixel row, when fewer): the same
    /// picture as the shader, at the cost of a few solid fills instead of a gradient per pixel.
    /// </summary>
    public override void Fill(SKCanvas canvas, Rect area, SKPaint paint, float pixelsPerUnitY)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(paint);
        var top = GetColor(ColorA);
        var bottom = GetColor(ColorB);
        var steps = Math.Max(Math.Max(Math.Abs(top.R - bottom.R), Math.Abs(top.G - bottom.G)), Math.Max(Math.Abs(top.B - bottom.B), Math.Abs(top.A - bottom.A)));
        var rows = Math.Max(1, (int)MathF.Ceiling(area.Height * Math.Max(pixelsPerUnitY, 0.01f)));
        var bands = Math.Clamp(steps * 2, 1, rows);
        var tint = paint.Color;
        var filter = paint.ColorFilter;
        var antialias = paint.IsAntialias;
        paint.IsAntialias = false;
        for (var i = 0; i < bands; i++)
        {
            var y0 = area.YMax - area.Height * i / bands;
            var y1 = i == bands - 1 ? area.YMin : area.YMax - area.Height * (i + 1) / bands;
            var c = Color32.Lerp(top, bottom, (i + 0.5f) / bands);
            paint.Color = new SKColor(c.R, c.G, c.B, (byte)(c.A * tint.Alpha / 255));
            canvas.DrawRect(new SKRect(area.XMin, y1, area.XMax, y0), paint);
        }
        paint.Color = tint;
        paint.ColorFilter = filter;
        paint.IsAntialias = antialias;
    }
}
