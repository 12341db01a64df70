/*
 * Checks the conversions that OpenMeteoHelper applies to single values: a numeric weather code to
 * a condition, the day flag to a boolean, wind degrees to a compass point, and text to a zoneless
 * local time. The code table feeds two tests. One runs it row by row, and the other collects its
 * codes and expects Unknown for the remaining integers around them. A code added to the table
 * therefore moves from the second test to the first, and the mapping must change with it.
 */
using Weather.Engine.WeatherProviders.OpenMeteo;
using Weather.Model;

namespace Weather.Tests.Engine.WeatherProviders.OpenMeteo;

public class OpenMeteoHelperTests
{
    /// <summary>
    /// The code must stay the first column and an int, because the test for unknown codes casts
    /// row[0] to int. Cloudiness separates otherwise equal rows: 61 and 80 are both light rain, but
    /// 61 is Cloudy and 80 is PartlyCloudy. Intensity does not simply rise with the number either:
    /// 55 stays Light while 65 is Heavy.
    /// </summary>
    public static TheoryData<int, WeatherCode, PrecipitationIntensityCode, PrecipitationCloudinessCode> WmoCodes => new()
    {
        { 0, WeatherCode.Clear, PrecipitationIntensityCode.None, PrecipitationCloudinessCode.None },
        { 1, WeatherCode.MostlySunny, PrecipitationIntensityCode.None, PrecipitationCloudinessCode.None },
        { 2, WeatherCode.PartlyCloudy, PrecipitationIntensityCode.None, PrecipitationCloudinessCode.None },
        { 3, WeatherCode.Cloudy, PrecipitationIntensityCode.None, PrecipitationCloudinessCode.None },
        { 45, WeatherCode.Fog, PrecipitationIntensityCode.None, PrecipitationCloudinessCode.None },
        { 48, WeatherCode.Fog, PrecipitationIntensityCode.None, PrecipitationCloudinessCode.None },
        { 51, WeatherCode.Rain, PrecipitationIntensityCode.Light, PrecipitationCloudinessCode.Cloudy },
        { 53, WeatherCode.Rain, PrecipitationIntensityCode.Light, PrecipitationCloudinessCode.Cloudy },
        { 55, WeatherCode.Rain, PrecipitationIntensityCode.Light, PrecipitationCloudinessCode.Cloudy },
        { 56, WeatherCode.FreezingRain, PrecipitationIntensityCode.Light, PrecipitationCloudinessCode.Cloudy },
        { 57, WeatherCode.FreezingRain, PrecipitationIntensityCode.Light, PrecipitationCloudinessCode.Cloudy },
        { 61, WeatherCode.Rain, PrecipitationIntensityCode.Light, PrecipitationCloudinessCode.Cloudy },
        { 63, WeatherCode.Rain, PrecipitationIntensityCode.Medium, PrecipitationCloudinessCode.Cloudy },
        { 65, WeatherCode.Rain, PrecipitationIntensityCode.Heavy, PrecipitationCloudinessCode.Cloudy },
        { 66, WeatherCode.FreezingRain, PrecipitationIntensityCode.Light, PrecipitationCloudinessCode.Cloudy },
        { 67, WeatherCode.FreezingRain, PrecipitationIntensityCode.Heavy, PrecipitationCloudinessCode.Cloudy },
        { 71, WeatherCode.Snow, PrecipitationIntensityCode.Light, PrecipitationCloudinessCode.Cloudy },
        { 73, WeatherCode.Snow, PrecipitationIntensityCode.Medium, PrecipitationCloudinessCode.Cloudy },
        { 75, WeatherCode.Snow, PrecipitationIntensityCode.Heavy, PrecipitationCloudinessCode.Cloudy },
        { 77, WeatherCode.Snow, PrecipitationIntensityCode.Light, PrecipitationCloudinessCode.Cloudy },
        { 80, WeatherCode.Rain, PrecipitationIntensityCode.Light, PrecipitationCloudinessCode.PartlyCloudy },
        { 81, WeatherCode.Rain, PrecipitationIntensityCode.Medium, PrecipitationCloudinessCode.PartlyCloudy },
        { 82, WeatherCode.Rain, PrecipitationIntensityCode.Heavy, PrecipitationCloudinessCode.PartlyCloudy },
        { 85, WeatherCode.Snow, PrecipitationIntensityCode.Light, PrecipitationCloudinessCode.PartlyCloudy },
        { 86, WeatherCode.Snow, PrecipitationIntensityCode.Heavy, PrecipitationCloudinessCode.PartlyCloudy },
        { 95, WeatherCode.Thunderstorm, PrecipitationIntensityCode.Medium, PrecipitationCloudinessCode.Cloudy },
        { 96, WeatherCode.Thunderstorm, PrecipitationIntensityCode.Medium, PrecipitationCloudinessCode.Cloudy },
        { 99, WeatherCode.Thunderstorm, PrecipitationIntensityCode.Heavy, PrecipitationCloudinessCode.Cloudy },
    };

    [Theory]
    [MemberData(nameof(WmoCodes))]
    public void Every_wmo_code_maps_the_same_by_day_and_by_night(int code, WeatherCode weather, PrecipitationIntensityCode intensity, PrecipitationCloudinessCode cloudiness)
    {
        // A new instance is the expected value, so this passes only while OpenMeteoCondition
        // compares by value.
        Assert.Equal(new OpenMeteoCondition(weather, intensity, cloudiness), OpenMeteoHelper.getCondition(code));
        // The code carries no day or night; is_day alone decides.
        Assert.True(OpenMeteoHelper.isDay(1));
        Assert.False(OpenMeteoHelper.isDay(0));
    }

    [Fact]
    public void Every_code_outside_the_table_and_no_code_are_unknown()
    {
        // Range takes a start and a count, so the codes run from -1 to 100, one step beyond the
        // table at both ends, with the gaps such as 4 and 44 between.
        var known = WmoCodes.Select(row => (int)row[0]).ToHashSet();
        foreach (var code in Enumerable.Range(-1, 102).Where(c => !known.Contains(c)))
        {
            Assert.Equal(WeatherCode.Unknown, OpenMeteoHelper.getCondition(code).WeatherCode);
        }
        Assert.Equal(WeatherCode.Unknown, OpenMeteoHelper.getCondition(null).WeatherCode);
        // 61 is rain, so Unknown here shows that a fraction is neither rounded nor cut to a
        // neighbouring code.
        Assert.Equal(WeatherCode.Unknown, OpenMeteoHelper.getCondition(61.5f).WeatherCode);
        // A missing day flag counts as day.
        Assert.True(OpenMeteoHelper.isDay(null));
    }

    /// <summary>
    /// There are eight points, each 45 degrees wide and centred on its direction, and the lower
    /// edge belongs to the sector it opens: 22.4 is N, 22.5 is NE, and 247.5 opens W. Angles wrap,
    /// so 337.6 and 360 are N and -45 is read as 315, NW. No angle gives an empty string, not null.
    /// </summary>
    [Theory]
    [InlineData(0f, "N")]
    [InlineData(22.4f, "N")]
    [InlineData(22.5f, "NE")]
    [InlineData(90f, "E")]
    [InlineData(200f, "S")]
    [InlineData(247.5f, "W")]
    [InlineData(337.6f, "N")]
    [InlineData(360f, "N")]
    [InlineData(-45f, "NW")]
    [InlineData(null, "")]
    public void Wind_directions_get_their_compass_point(float? degrees, string expected)
    {
        Assert.Equal(expected, OpenMeteoHelper.getWindDirection(degrees));
    }

    [Theory]
    [InlineData("2025-09-08T07:00", 2025, 9, 8, 7, 0)]
    [InlineData("2025-09-08T23:59:30", 2025, 9, 8, 23, 59)]
    [InlineData("2024-02-29", 2024, 2, 29, 0, 0)]
    public void Local_times_are_read_without_a_zone(string text, int year, int month, int day, int hour, int minute)
    {
        var time = OpenMeteoHelper.ParseLocalTime(text);
        // A refused text is null and fails at the dereference. The seconds come from the parsed
        // value, so the rows pin the time down to the minute. DateTime equality ignores Kind,
        // which is why Kind has its own check below.
        Assert.Equal(new DateTime(year, month, day, hour, minute, time!.Value.Second), time);
        Assert.Equal(DateTimeKind.Unspecified, time.Value.Kind);
    }

    /// <summary>
    /// 2025 has no 29 February, hour 24 is out of range, and a space may not replace the T. Such
    /// text yields null, not an exception.
    /// </summary>
    [Theory]
    [InlineData("2025-02-29T07:00")]
    [InlineData("2025-09-08T24:00")]
    [InlineData("2025-09-08 07:00")]
    [InlineData("08.09.2025")]
    [InlineData("")]
    [InlineData(null)]
    public void Anything_else_is_no_time(string? text)
    {
        Assert.Null(OpenMeteoHelper.ParseLocalTime(text));
    }
}
