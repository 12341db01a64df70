/*
 * Checks how TextLayout.BuildEllipsized shortens lines that are too wide, in Latin, Arabic and
 * Thai text. The tests look at the shaped lines of the result: their text, width and caret
 * positions.
 */
using System.Globalization;
using Runtime.Rendering;

namespace Runtime.Tests.Rendering;

public sealed class EllipsisTests
{
    [Theory]
    [InlineData("Partly cloudy with a chance of afternoon thunderstorms", 120f)]
    [InlineData("غائم جزئياً مع احتمال هطول أمطار رعدية بعد الظهر", 120f)]
    [InlineData("มีเมฆบางส่วนและมีโอกาสเกิดพายุฝนฟ้าคะนองในช่วงบ่าย", 120f)]
    public void A_line_that_does_not_fit_ends_with_an_ellipsis_within_the_width(string text, float width)
    {
        var layout = TextLayout.BuildEllipsized(text, TextStyle.Default, 16, width);

        var line = Assert.Single(layout.Lines).Shaped;
        Assert.EndsWith("\u2026", line.Text, StringComparison.Ordinal);
        // For a width of 120 this accepts 84 to 120.01. The lower bound catches a cut that throws
        // away far more text than needed.
        Assert.InRange(line.Width, width * 0.7f, width + 0.01f);
        // Takes off the ellipsis, which is one char, to leave the part kept from the source.
        var kept = line.Text[..^1];
        Assert.StartsWith(kept.TrimEnd(), text, StringComparison.Ordinal);
        // Cut between whole characters: no mark or vowel sign is left without its base.
        Assert.Contains(kept.Length, StringInfo.ParseCombiningCharacters(text).Append(text.Length));
    }

    [Fact]
    public void In_right_to_left_text_the_ellipsis_stands_at_the_left_end()
    {
        var line = TextLayout.BuildEllipsized("غائم جزئياً مع احتمال هطول أمطار رعدية بعد الظهر", TextStyle.Default, 16, 120).Lines[0].Shaped;

        Assert.True(line.RightToLeft);
        // The ellipsis is the last character in reading order, so in a right-to-left line its
        // caret position must be near zero, here within the left third.
        Assert.True(line.CaretPosition(line.Text.Length - 1) < line.Width / 3, $"ellipsis at {line.CaretPosition(line.Text.Length - 1)} of {line.Width}");
    }

    [Fact]
    public void A_line_that_fits_and_every_line_of_several_are_kept_apart()
    {
        var fits = TextLayout.BuildEllipsized("Berlin", TextStyle.Default, 16, 200);
        Assert.Equal("Berlin", Assert.Single(fits.Lines).Shaped.Text);

        // A line break in the text starts a new line, and each line is fitted by itself: the short
        // first one stays whole although the second is cut.
        var two = TextLayout.BuildEllipsized("Short\nA much longer second line that cannot fit", TextStyle.Default, 16, 100);
        Assert.Equal("Short", two.Lines[0].Shaped.Text);
        Assert.EndsWith("\u2026", two.Lines[1].Shaped.Text, StringComparison.Ordinal);
    }
}
