/*
 * Draws a horizontal stroke into a box four times as wide as high and probes single pixels for its
 * thickness and its ends.
 */
using Runtime.Rendering;
using SkiaSharp;

namespace Runtime.Tests.Rendering;

public sealed class StrokedPictureTests
{
    [Theory]
    [InlineData(true, 255)]
    [InlineData(false, 0)]
    public void A_stroke_keeps_its_width_in_a_stretched_box_and_caps_its_ends(bool roundCaps, int alphaPastTheEnd)
    {
        var line = Picture.StrokedLine("line", [new SKPoint(0.1f, 0.5f), new SKPoint(0.9f, 0.5f)], new Color32(255, 0, 0), 0.1f, 2f, roundCaps);

        using var wide = SKBitmap.FromImage(line.GetImage(400, 100)!);

        // The line runs from x 40 to 360 at y 50. The probes fit a stroke 10 thick: row 46 is
        // inside, row 42 outside, and a round cap reaches about 365.
        Assert.Equal(255, wide.GetPixel(200, 50).Alpha);
        Assert.Equal(255, wide.GetPixel(200, 46).Alpha);
        Assert.Equal(0, wide.GetPixel(200, 42).Alpha);
        Assert.Equal(alphaPastTheEnd, wide.GetPixel(362, 50).Alpha);
        Assert.Equal(0, wide.GetPixel(368, 50).Alpha);
    }
}
