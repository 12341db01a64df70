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

    private Picture? picture;
    private bool preserveAspect;
    private float cornerRadius;

    public Picture? Picture
    {
        get => picture;
        set => SetDrawn(ref picture, value);
    }

    /// <summary>Keeps the picture's proportions, centred in the rectangle.</summary>
    public bool PreserveAspect
    {
        get => preserveAspect;
        set => SetDrawn(ref preserveAspect, value);
    }

    /// <summary>Corner radius in local units for the plain rectangle and material fills.</summary>
    public float CornerRadius
    {
        get => cornerRadius;
        set => SetDrawn(ref cornerRadius, value);
    }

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
            paint.Color = SKColors.White.WithAlpha(tint.Alpha);
            if (Color.R != 255 || Color.G != 255 || Color.B != 255)
            {
                paint.ColorFilter = SKColorFilter.CreateBlendMode(tint.WithAlpha(255), SKBlendMode.Modulate);
            }
            if (CornerRadius > 0)
            {
                canvas.Save();
                canvas.ClipRoundRect(new SKRoundRect(new SKRect(area.XMin, area.YMin, area.XMax, area.YMax), CornerRadius), SKClipOperation.Intersect, true);
                Material.Fill(canvas, area, paint, context.PixelsPerUnitY);
                canvas.Restore();
            }
            else
            {
                Material.Fill(canvas, area, paint, context.PixelsPerUnitY);
            }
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
        if (tint != SKColors.White)
        {
            paint.ColorFilter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        }
        DrawPicture(canvas, Picture, dest, paint);
    }

    /// <summary>
    /// Draws a picture's bitmap over a local rectangle. When the rectangle lies straight on the screen the
    /// bitmap is made at the covered pixel size and copied 1:1 at whole pixels, the fast path for raster
    /// canvases; turned or skewed, it is drawn through the matrix with linear sampling.
    /// </summary>
    internal static void DrawPicture(SKCanvas canvas, Picture picture, Rect dest, SKPaint paint)
    {
        var matrix = canvas.TotalMatrix;
        if (matrix.SkewX == 0 && matrix.SkewY == 0 && matrix.Persp0 == 0 && matrix.Persp1 == 0)
        {
            var device = matrix.MapRect(new SKRect(dest.XMin, dest.YMin, dest.XMax, dest.YMax));
            var left = (int)MathF.Round(device.Left);
            var top = (int)MathF.Round(device.Top);
            var width = (int)MathF.Round(device.Right) - left;
            var height = (int)MathF.Round(device.Bottom) - top;
            var bitmap = picture.GetImage(width, height);
            if (bitmap == null)
            {
                return;
            }
            canvas.Save();
            canvas.ResetMatrix();
            if (bitmap.Width == width && bitmap.Height == height)
            {
                canvas.DrawImage(bitmap, left, top, paint);
            }
            else
            {
                canvas.DrawImage(bitmap, new SKRect(left, top, left + width, top + height), Sampling, paint);
            }
            canvas.Restore();
            return;
        }
        var (ppuX, ppuY) = Rendering.UiRenderer.PixelsPerUnit(matrix);
        var image = picture.GetImage((int)MathF.Ceiling(dest.Width * ppuX - 0.01f), (int)MathF.Ceiling(dest.Height * ppuY - 0.01f));
        if (image == null)
        {
            return;
        }
        canvas.Save();
        canvas.Translate(dest.XMin, dest.YMax);
        canvas.Scale(1f, -1f);
        canvas.DrawImage(image, new SKRect(0, 0, dest.Width, dest.Height), Sampling, paint);
        canvas.Restore();
    }

    /// <summary>Paints every pixel of its rectangle opaquely (a plain opaque fill or an opaque gradient).</summary>
    internal bool IsOpaqueFill => Picture == null && CornerRadius <= 0 && Color.A == 255
        && (Material == null || (Material is GradientMaterial gradient
            && gradient.GetColor(GradientMaterial.ColorA).A == 255 && gradient.GetColor(GradientMaterial.ColorB).A == 255));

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
