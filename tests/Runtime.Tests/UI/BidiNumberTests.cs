/*
 * Checks the embedding levels that Bidi.ResolveLevels gives to digits and separators in Arabic
 * text, where an even level runs left to right and an odd one right to left.
 */
using Runtime.Rendering;

namespace Runtime.Tests.UI;

/// <summary>Numbers with a separator inside right-to-left text keep their digits in order.</summary>
public sealed class BidiNumberTests
{
    [Theory]
    [InlineData("الهطول 1.5 mm", "1.5")]
    [InlineData("يناير 3, 6:50 AM", "6:50")]
    [InlineData("الضغط 3,2", "3,2")]
    [InlineData("التاريخ 4/1", "4/1")]
    public void A_separator_between_digits_takes_the_number_level(string text, string number)
    {
        var levels = Bidi.ResolveLevels(text, out var rightToLeft);
        Assert.True(rightToLeft);
        var start = text.IndexOf(number, StringComparison.Ordinal);
        for (var i = start; i < start + number.Length; i++)
        {
            Assert.Equal(levels[start], levels[i]);
        }
        // Equal levels alone would also hold if the whole number ran right to left.
        Assert.Equal(0, levels[start] % 2);
    }

    [Fact]
    public void A_separator_that_ends_a_number_stays_neutral()
    {
        var levels = Bidi.ResolveLevels("مطر 5. ثلج", out _);
        // The length of the prefix is the index of the full stop, which must take the direction of
        // the paragraph.
        Assert.Equal(1, levels["مطر 5".Length] % 2);
    }
}
