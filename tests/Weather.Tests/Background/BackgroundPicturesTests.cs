/*
 * Draws each background picture at 412 by 915 pixels and measures the relative luminance of every
 * pixel. The brightest one decides whether white text stays readable anywhere on the picture, and
 * the distance to the darkest shows that the scene has not been dimmed away. Pictures that pass go
 * onto a contact sheet, saved after the last one.
 */
using SkiaSharp;
using Weather.Background;
using Weather.Tests.Doubles;

namespace Weather.Tests.Background;

public sealed class BackgroundPicturesTests
{
    [Fact]
    public void Every_picture_keeps_white_text_at_four_and_a_half_to_one_anywhere()
    {
        var sheet = new ContactSheet(6, 206, 458);
        foreach (var picture in BackgroundPictures.All)
        {
            // The picture keeps its bitmap for later draws: borrowed, not disposed here.
            var image = picture.GetImage(412, 915)!;
            using var bitmap = SKBitmap.FromImage(image);
            // Both start at the opposite end of the 0 to 1 range, so that real pixels replace
            // them.
            var brightest = 0.0;
            var darkest = 1.0;
            var at = "";  // where the brightest pixel is, for the failure message
            for (var y = 0; y < bitmap.Height; y++)
            {
                for (var x = 0; x < bitmap.Width; x++)
                {
                    var l = RelativeLuminance(bitmap.GetPixel(x, y));
                    if (l > brightest)
                    {
                        brightest = l;
                        at = $"{x},{y} {bitmap.GetPixel(x, y)}";
                    }
                    darkest = Math.Min(darkest, l);
                }
            }
            // White has luminance 1, hence 1 + 0.05 on top. A ratio of 4.5 allows a brightest
            // pixel of 1.05 / 4.5 - 0.05 = 0.183.
            var contrast = 1.05 / (brightest + 0.05);
            Assert.True(contrast >= 4.5, $"{picture.Name}: white on its brightest pixel is {contrast:0.00} : 1 ({at})");
            // A picture, not a black sheet: the scene still shows through the scrim.
            Assert.True(brightest - darkest > 0.03, $"{picture.Name}: luminance only spans {darkest:0.000}..{brightest:0.000}");
            // The sheet gets a copy because the bitmap is disposed at the end of this pass.
            sheet.Add(bitmap.Copy(), picture.Name);
        }
        sheet.Save("background-pictures.png");
    }

    private static double RelativeLuminance(SKColor c) => 0.2126 * Linear(c.Red) + 0.7152 * Linear(c.Green) + 0.0722 * Linear(c.Blue);

    private static double Linear(byte channel)
    {
        // Undoes the sRGB curve, since luminance must be summed from linear light: channel 128 is
        // 0.502 as stored but only 0.216 linear.
        var s = channel / 255.0;
        return s <= 0.04045 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
    }
}
