/*
 * Pins how ParseHelper turns service text into nullable numbers. Marker texts for missing data are
 * refused first by isValueValid, and what remains must parse as a finite float or a whole int,
 * otherwise the result is null. One test compares parseFloat with float.Parse on many generated
 * texts, down to the bits. Another switches the thread's culture to show that the result does not
 * depend on it.
 */
using System.Globalization;
using Weather.Engine.WeatherProviders;

namespace Weather.Tests.Engine.WeatherProviders;

public class ParseHelperTests
{
    /// <summary>
    /// The markers are compared as exact text, not as numbers: "-999.00" is refused but "-999.000"
    /// passes. Passing does not mean numeric, since " NA" is accepted here and only fails later in
    /// parseFloat.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("NA", false)]
    [InlineData("N/A", false)]
    [InlineData("-999", false)]
    [InlineData("-999.0", false)]
    [InlineData("-999.00", false)]
    [InlineData("-9999", false)]
    [InlineData("-9999.0", false)]
    [InlineData("-9999.00", false)]
    [InlineData(" NA", true)]
    [InlineData("na", true)]
    [InlineData("-999.000", true)]
    [InlineData("-999.5", true)]
    [InlineData("--", true)]
    [InlineData("0", true)]
    public void IsValueValid_refuses_exactly_the_markers(string? text, bool expected)
    {
        Assert.Equal(expected, ParseHelper.isValueValid(text));
    }

    /// <summary>
    /// Surrounding blanks, a plus sign, an exponent and a thousands comma are accepted. -999.5 is
    /// an ordinary value although it starts like a marker.
    /// </summary>
    [Theory]
    [InlineData("3.5", 3.5f)]
    [InlineData("-999.5", -999.5f)]
    [InlineData("  12.25 ", 12.25f)]
    [InlineData("+7", 7f)]
    [InlineData("1e3", 1000f)]
    [InlineData("1,015.9", 1015.9f)]
    [InlineData("0", 0f)]
    [InlineData("-0.1", -0.1f)]
    public void ParseFloat_reads_numbers(string text, float expected)
    {
        Assert.Equal(expected, ParseHelper.parseFloat(text));
    }

    /// <summary>
    /// Null covers empty text, markers, text that is not wholly a number, and results that are not
    /// finite, such as 1e999, which exceeds the float range.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("-999.0")]
    [InlineData("-9999")]
    [InlineData(" NA")]
    [InlineData("abc")]
    [InlineData("3.5x")]
    [InlineData("1e999")]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("3.5.1")]
    public void ParseFloat_gives_no_value_for_unusable_text(string? text)
    {
        Assert.Null(ParseHelper.parseFloat(text));
    }

    [Fact]
    public void ParseFloat_matches_the_general_parser_bit_for_bit()
    {
        // The short decimal path must give exactly what the general parser gives.
        var random = new Random(20180906);
        for (var i = 0; i < 50_000; i++)
        {
            // Every third number may reach 99,999,999, beyond 2^24, where a float can no longer
            // hold each integer and rounding matters.
            var whole = random.Next(0, i % 3 == 0 ? 100_000_000 : 2000);
            var fraction = random.Next(0, 10_000_000);
            var fractionDigits = random.Next(0, 11);
            // The fraction is padded on the left and then cut to the drawn length: 42 with 5
            // digits gives ".00042", and 1234567 with 3 digits gives ".123". Zero digits leave out
            // the point as well.
            var text = (random.Next(2) == 0 ? "-" : "") + whole.ToString(CultureInfo.InvariantCulture)
                + (fractionDigits == 0 ? "" : "." + fraction.ToString(CultureInfo.InvariantCulture).PadLeft(fractionDigits, '0')[..fractionDigits]);
            var expected = float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
            // A generated text can happen to be a marker such as "-999", for which parseFloat
            // gives null by design.
            if (!ParseHelper.isValueValid(text))
            {
                continue;
            }
            var actual = ParseHelper.parseFloat(text);
            Assert.True(actual.HasValue, text);
            // Comparing bits tells -0 from 0, which == treats as equal.
            Assert.True(BitConverter.SingleToInt32Bits(expected) == BitConverter.SingleToInt32Bits(actual.Value), text);
        }
        Assert.Equal(BitConverter.SingleToInt32Bits(-0f), BitConverter.SingleToInt32Bits(ParseHelper.parseFloat("-0")!.Value));
        // The literal is rounded to 16777216 in the same way as the parsed text.
        Assert.Equal(16777217f, ParseHelper.parseFloat("16777217"));
        Assert.Equal(0.1f, ParseHelper.parseFloat("0.1"));
        Assert.Equal(5f, ParseHelper.parseFloat("5."));
        Assert.Equal(0.5f, ParseHelper.parseFloat(".5"));
        Assert.Equal(7.5f, ParseHelper.parseFloat("007.5"));
    }

    [Theory]
    [InlineData("7", 7)]
    [InlineData("-0", 0)]
    [InlineData("007", 7)]
    [InlineData("-2147483648", int.MinValue)]
    [InlineData(" -12 ", -12)]
    [InlineData("+3", 3)]
    [InlineData("2147483647", int.MaxValue)]
    public void ParseInt_reads_integers(string text, int expected)
    {
        Assert.Equal(expected, ParseHelper.parseInt(text));
    }

    /// <summary>
    /// Stricter than parseFloat: a decimal point, a thousands comma and an exponent are all
    /// refused, even where the value is whole. 2147483648 is one above int.MaxValue and gives null,
    /// not an overflow exception.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("7.0")]
    [InlineData("12.0")]
    [InlineData("1,000")]
    [InlineData("1e3")]
    [InlineData("2147483648")]
    [InlineData("-999")]
    [InlineData("N/A")]
    public void ParseInt_gives_no_value_for_non_integers(string? text)
    {
        Assert.Null(ParseHelper.parseInt(text));
    }

    [Theory]
    [InlineData("de-DE", true)]
    [InlineData("fr-FR", true)]
    [InlineData("en-US", false)]
    public void Service_numbers_read_the_same_under_any_desktop_locale(string culture, bool writesComma)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            // The locale really is in force: its own format misreads the service's text.
            var localReading = float.TryParse("3.5", NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out var local) ? local : (float?)null;
            // In German the point separates groups, so "3.5" reads as 35; in French it does not
            // parse and gives null. Both differ from 3.5.
            Assert.Equal(writesComma, localReading != 3.5f);
            Assert.Equal(3.5f, ParseHelper.parseFloat("3.5"));
            Assert.Equal(1015.9f, ParseHelper.parseFloat("1015.9"));
            Assert.Equal(-2, ParseHelper.parseInt("-2"));
        }
        finally
        {
            // Restored even when an assertion fails, so that later work on this thread does not
            // inherit the culture.
            CultureInfo.CurrentCulture = saved;
        }
    }
}
