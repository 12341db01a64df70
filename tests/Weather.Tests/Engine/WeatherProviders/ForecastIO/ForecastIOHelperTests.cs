/*
 * Fixes the conversions that turn Dark Sky's raw fields into the app's values: time stamps with an
 * offset, fractions to percentages, and icon names to day or night and a weather code. The cases
 * are mostly edge values, since missing and unusable input are treated differently: a missing
 * stamp gives a default date, an unreadable one throws, and an unknown icon maps to Unknown. The
 * methods are called directly, with no stage or service.
 */
using Weather.Engine.WeatherProviders.ForecastIO;
using Weather.Model;

namespace Weather.Tests.Engine.WeatherProviders.ForecastIO;

public class ForecastIOHelperTests
{
    /// <summary>
    /// The stamp 1536220800 is 08:00 UTC on 6 September 2018, so offset 2 gives 10:00 and -5 gives
    /// 03:00. The stamp 1536184800 is 22:00 UTC the day before, and offset 2 carries it over
    /// midnight. Blanks around the stamp and a leading plus are accepted.
    /// </summary>
    [Theory]
    [InlineData("1536220800", "2", 2018, 9, 6, 10, 0)]
    [InlineData("1536220800", "-5", 2018, 9, 6, 3, 0)]
    // Fractional offsets are not whole hours and count as none.
    [InlineData("1536220800", "5.5", 2018, 9, 6, 8, 0)]
    [InlineData("1536220800", null, 2018, 9, 6, 8, 0)]
    [InlineData("1536220800", "", 2018, 9, 6, 8, 0)]
    [InlineData("1536184800", "2", 2018, 9, 6, 0, 0)]
    [InlineData(" 1536220980 ", "+2", 2018, 9, 6, 10, 3)]
    public void A_time_stamp_gives_the_local_clock_of_the_place(string stamp, string? offset, int year, int month, int day, int hour, int minute)
    {
        var local = ForecastIOHelper.parseUnixTimeStampToDateTime(stamp, offset);

        Assert.Equal(new DateTime(year, month, day, hour, minute, 0), local);
        // DateTime equality ignores the kind, so it needs its own check. Unspecified keeps later
        // code from converting the place's clock as if it were UTC or the device's time.
        Assert.Equal(DateTimeKind.Unspecified, local.Kind);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void No_time_stamp_gives_the_smallest_date(string? stamp)
    {
        // The offset of 2 must not be added here; the result is exactly MinValue, which callers
        // can recognise as no time.
        Assert.Equal(DateTime.MinValue, ForecastIOHelper.parseUnixTimeStampToDateTime(stamp, "2"));
    }

    /// <summary>
    /// The 17-digit number fits a 64-bit integer but lies beyond the range of DateTime, and the
    /// 23-digit one overflows the integer itself. Both must end in the same FormatException as
    /// plain text does.
    /// </summary>
    [Theory]
    [InlineData("1536220800.5")]
    [InlineData("soon")]
    [InlineData("NA")]
    [InlineData("99999999999999999")]
    [InlineData("99999999999999999999999")]
    public void A_time_stamp_that_is_no_usable_integer_fails(string stamp)
    {
        var failure = Assert.Throws<FormatException>(() => ForecastIOHelper.parseUnixTimeStampToDateTime(stamp, "0"));
        Assert.Contains("Time stamp", failure.Message);
    }

    /// <summary>
    /// Halves go to the even number: 0.125 is 12.5 and becomes 12, while 0.135 is 13.5 and becomes
    /// 14. Likewise 0.5 becomes 0 and 1.5 becomes 2.
    /// </summary>
    [Theory]
    [InlineData(0.45f, 45)]
    [InlineData(0.125f, 12)]
    [InlineData(0.135f, 14)]
    [InlineData(0.0f, 0)]
    [InlineData(1.0f, 100)]
    [InlineData(0.005f, 0)]
    [InlineData(0.015f, 2)]
    public void Percentages_round_halves_to_the_even_neighbour(float fraction, int percent)
    {
        Assert.Equal(percent, ForecastIOHelper.convertToPercentage(fraction));
    }

    [Fact]
    public void No_fraction_and_absurd_fractions_give_no_percentage()
    {
        Assert.Null(ForecastIOHelper.convertToPercentage(null));
        // A hundred times this value is far outside the range of int, and the result is null
        // instead of an overflowed number.
        Assert.Null(ForecastIOHelper.convertToPercentage(3e38f));
    }

    /// <summary>
    /// The match is case sensitive, so "Night" counts as day, as do an empty and a missing icon.
    /// </summary>
    [Theory]
    [InlineData("clear-night", false)]
    [InlineData("partly-cloudy-night", false)]
    [InlineData("clear-day", true)]
    [InlineData("Night", true)]
    [InlineData("", true)]
    [InlineData(null, true)]
    public void Night_icons_are_not_day(string? icon, bool isDay)
    {
        Assert.Equal(isDay, ForecastIOHelper.isDay(icon));
    }

    /// <summary>
    /// Cloud cover decides only for "wind": from 0.9 upwards it is Cloudy, below that or without a
    /// value PartlyCloudy. The cases for "cloudy" with 0 and "partly-cloudy-night" with 1 show that
    /// cover does not override those icons. Names are case sensitive, so "Rain" is Unknown.
    /// </summary>
    [Theory]
    [InlineData("clear-day", null, WeatherCode.Clear)]
    [InlineData("clear-night", null, WeatherCode.Clear)]
    [InlineData("partly-cloudy-day", null, WeatherCode.PartlyCloudy)]
    [InlineData("partly-cloudy-night", 1f, WeatherCode.PartlyCloudy)]
    [InlineData("cloudy", 0f, WeatherCode.Cloudy)]
    [InlineData("fog", null, WeatherCode.Fog)]
    [InlineData("rain", null, WeatherCode.Rain)]
    [InlineData("snow", null, WeatherCode.Snow)]
    [InlineData("sleet", null, WeatherCode.Sleet)]
    [InlineData("thunderstorm", null, WeatherCode.Thunderstorm)]
    [InlineData("wind", 0.9f, WeatherCode.Cloudy)]
    [InlineData("wind", 1f, WeatherCode.Cloudy)]
    [InlineData("wind", 0.89f, WeatherCode.PartlyCloudy)]
    [InlineData("wind", null, WeatherCode.PartlyCloudy)]
    [InlineData("hail", null, WeatherCode.Unknown)]
    [InlineData("Rain", null, WeatherCode.Unknown)]
    [InlineData("", null, WeatherCode.Unknown)]
    [InlineData(null, null, WeatherCode.Unknown)]
    public void Icons_map_to_weather_codes(string? icon, float? cloudCover, WeatherCode code)
    {
        Assert.Equal(code, ForecastIOHelper.getWeatherCode(icon, cloudCover));
    }
}
