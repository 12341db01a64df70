/*
 * Checks the general text helpers: UV index, humidity, precipitation codes, source attribution and
 * capitalised words. Most tests compare one call with a literal string, with null giving "--" or
 * an empty string according to the helper. The attribution text is static state, so the test that
 * changes it must restore it for the others.
 */
using Weather.Languages;
using Weather.Model;
using Weather.View.Formatter;

namespace Weather.Tests.Formatter;

public class FormatHelperTests
{
    /// <summary>
    /// The expected category words are the English ones, so this language code must stay in step
    /// with them.
    /// </summary>
    private static readonly LanguageManager english = new("en");

    /// <summary>
    /// The index is rounded before its category is chosen: 7.5 becomes 8 and so "Very high", while
    /// 2.5 goes to the even 2 and stays "Low". -0.4 rounds to 0 and counts, but -1 is treated as
    /// absent.
    /// </summary>
    [Theory]
    [InlineData(2.5f, "Low, 2")]
    [InlineData(0f, "Low, 0")]
    [InlineData(-0.4f, "Low, 0")]
    [InlineData(3f, "Moderate, 3")]
    [InlineData(5.4f, "Moderate, 5")]
    [InlineData(6f, "High, 6")]
    [InlineData(7.5f, "Very high, 8")]
    [InlineData(10.4f, "Very high, 10")]
    [InlineData(10.6f, "Extreme, 11")]
    [InlineData(-1f, "--")]
    [InlineData(null, "--")]
    public void Uv_index_shows_its_category_and_the_rounded_index(float? uv, string expected)
    {
        Assert.Equal(expected, FormatHelper.formatUvIndex(uv, english));
    }

    [Fact]
    public void Humidity_is_a_percentage()
    {
        Assert.Equal("65%", FormatHelper.formatHumidity(65));
        Assert.Equal("--", FormatHelper.formatHumidity(null));
    }

    [Fact]
    public void Precipitation_codes_are_exactly_the_five_falling_ones()
    {
        // Enum.GetValues returns members ordered by value, so the expected list must keep that
        // order. A newly added code is checked here without further work.
        var falling = Enum.GetValues<WeatherCode>().Where(FormatHelper.isWeatherCodePrecipitation);
        Assert.Equal([WeatherCode.Rain, WeatherCode.Sleet, WeatherCode.Snow, WeatherCode.Thunderstorm, WeatherCode.FreezingRain], falling);
    }

    [Fact]
    public void Source_attribution_lines()
    {
        Assert.Equal("Weather Underground", FormatHelper.getWeatherSourceText(WeatherDataSource.WeatherUnderground));
        Assert.Equal("DarkSky", FormatHelper.getWeatherSourceText(WeatherDataSource.DarkSky));
        Assert.Equal("wetteronline.de", FormatHelper.getWeatherSourceText(WeatherDataSource.WetterOnline));
        // 99 stands for no defined source and gives an empty line instead of an exception.
        Assert.Equal("", FormatHelper.getWeatherSourceText((WeatherDataSource)99));
        Assert.Equal("example.org", FormatHelper.getWeatherSourceText(WeatherDataSource.WetterOnline, "example.org"));
    }

    [Fact]
    public void Configured_attribution_is_kept_in_lower_case()
    {
        // Source_attribution_lines relies on the default text, so the finally block restores it
        // even when an assertion fails.
        var saved = FormatHelper.wetterOnlineSourceText;
        try
        {
            FormatHelper.wetterOnlineSourceText = "WetterOnline.AT";
            Assert.Equal("wetteronline.at", FormatHelper.getWeatherSourceText(WeatherDataSource.WetterOnline));
            Assert.Throws<ArgumentNullException>(() => FormatHelper.wetterOnlineSourceText = null!);
        }
        finally
        {
            FormatHelper.wetterOnlineSourceText = saved;
        }
    }

    /// <summary>
    /// Turkish turns "i" into a dotted capital, hence the culture column. In the last row each
    /// letter is a surrogate pair, so capitalising a single char would leave the word unchanged.
    /// </summary>
    [Theory]
    [InlineData("en-US", "MONDAY", "Monday")]
    [InlineData("en-US", "monday", "Monday")]
    [InlineData("en-US", "m", "M")]
    [InlineData("en-US", "", "")]
    [InlineData("en-US", null, "")]
    [InlineData("tr-TR", "istanbul", "İstanbul")]
    [InlineData("tr-TR", "ISPARTA", "Isparta")]
    [InlineData("en-US", "ISPARTA", "Isparta")]
    [InlineData("de-DE", "ÖSTERREICH", "Österreich")]
    [InlineData("en-US", "𐐨𐐨", "𐐀𐐨")]
    public void Upper_case_first_letter_follows_the_current_culture(string culture, string? word, string expected)
    {
        using var scope = new CultureScope(culture);
        Assert.Equal(expected, FormatHelper.formatUpperCaseFirstLetter(word));
    }
}
