using Runtime.Rendering;
using SkiaSharp;

namespace Runtime.UI;

/// <summary>
/// A picture tinted by <see cref="Graphic.Color"/>; with no picture a plain (optionally rounded) rectangle
/// in that colour; with a material the material's fill, tinted.
/// </summary>
public sealed class Image : Graphic
{
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    public Picture? Picture { get; set; }

    /// <summary>Keeps the picture's proportions, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Corner radius in local units for the plain rectangle and material fills.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Sizes the rectangle to the picture's natural size at the canvas's reference pixels per unit.</summary>
    public void SetNativeSize()
    {
        if (Picture == null)
        {
            return;
        }
        var canvas = GetComponentInParent<Canvas>();
        var perUnit = canvas?.ReferencePixelsPerUnit ?? 100f;
        var natural = Picture.NaturalSize.IsEmpty ? new SKSize(100f * Picture.AspectRatio, 100f) : Picture.NaturalSize;
        RectTransform.SetSize(natural.Width * 100f / perUnit, natural.Height * 100f / perUnit);
    }

    protected internal override void Draw(SKCanvas canvas, in DrawContext context)
    {
        var area = context.Rect;
        if (area.Width <= 0 || area.Height <= 0)
        {
            return;
        }
        var tint = Faded(Color, context.Alpha);
        if (tint.Alpha == 0)
        {
            return;
        }
        using var paint = new SKPaint { IsAntialias = true };
        if (Material != null)
        {
            using var shader = Material.CreateShader(area);
            if (shader == null)
            {
                return;
            }
            paint.Shader = shader;
            paint.Color = SKColors.White.WithAlpha(tint.Alpha);
            if (Color.R != 255 || Color.G != 255 || Color.B != 255)
            {
                paint.ColorFilter = SKColorFilter.CreateBlendMode(tint.WithAlpha(255), SKBlendMode.Modulate);
            }
            DrawBox(canvas, area, paint);
            return;
        }
        if (Picture == null)
        {
            paint.Color = tint;
            DrawBox(canvas, area, paint);
            return;
        }
        var dest = area;
        if (PreserveAspect)
        {
            dest = Fit(area, Picture.AspectRatio);
        }
        var pixelWidth = (int)MathF.Ceiling(dest.Width * context.PixelsPerUnitX - 0.01f);
        var pixelHeight = (int)MathF.Ceiling(dest.Height * context.PixelsPerUnitY - 0.01f);
        var image = Picture.GetImage(pixelWidth, pixelHeight);
        if (image == null)
        {
            return;
        }
        if (tint != SKColors.White)
        {
            paint.ColorFilter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        }
        canvas.Save();
        canvas.Translate(dest.XMin, dest.YMax);
        canvas.Scale(1f, -1f);
        canvas.DrawImage(image, new SKRect(0, 0, dest.Width, dest.Height), Sampling, paint);
        canvas.Restore();
    }

    internal static Rect Fit(Rect area, float aspect)
    {
        var width = area.Width;
        var height = area.Height;
        if (width / height > aspect)
        {
            width = height * aspect;
        }
        else
        {
            height = width / aspect;
        }
        var center = area.Center;
        return new Rect(center.X - width / 2, center.Y - height / 2, width, height);
    }

    private void DrawBox(SKCanvas canvas, Rect area, SKPaint paint)
    {
        var box = new SKRect(area.XMin, area.YMin, area.XMax, area.YMax);
        if (CornerRadius > 0)
        {
            canvas.DrawRoundRect(box, CornerRadius, CornerRadius, paint);
        }
        else
        {
            paint.IsAntialias = false;
            canvas.DrawRect(box, paint);
        }
    }
}
