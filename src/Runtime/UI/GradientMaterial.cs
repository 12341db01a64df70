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
}
