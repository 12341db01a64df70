using Weather.Engine.WeatherProviders.WetterOnline;

namespace Weather.Tests.Engine.WeatherProviders.WetterOnline;

public class WetterOnlineHelperTests
{
    private static readonly DateTime Now = new(2024, 2, 29, 13, 45, 0, DateTimeKind.Local);

    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("0", "Variable")]
    [InlineData("n", "N")]
    [InlineData("no", "NE")]
    [InlineData("o", "E")]
    [InlineData("so", "SE")]
    [InlineData("s", "S")]
    [InlineData("sw", "SW")]
    [InlineData("w", "W")]
    [InlineData("nw", "NW")]
    [InlineData("nno", "NNE")]
    [InlineData("NO", "NE")]
    public void Wind_direction_letters(string? letters, string expected)
    {
        Assert.Equal(expected, WetterOnlineHelper.getWindDirection(letters));
    }

    [Theory]
    [InlineData("2018-09-06 09:03:10", 2018, 9, 6, 9, 3, 10)]
    [InlineData("2018-09-06 23:30:5", 2018, 9, 6, 23, 30, 5)]
    [InlineData("2020-02-29 00:00:00", 2020, 2, 29, 0, 0, 0)]
    public void Date_time_in_the_service_pattern(string text, int year, int month, int day, int hour, int minute, int second)
    {
        var parsed = WetterOnlineHelper.parseDateTime(text, () => Now);
        Assert.Equal(new DateTime(year, month, day, hour, minute, second), parsed);
        Assert.Equal(DateTimeKind.Unspecified, parsed.Kind);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("2018-09-06")]
    [InlineData("2018-09-06T09:03:10")]
    [InlineData("2018-9-6 09:03:10")]
    [InlineData("2018-09-06 9:03:10")]
    [InlineData(" 2018-09-06 09:03:10")]
    [InlineData("2018-02-30 09:03:10")]
    [InlineData("06.09.2018 09:03:10")]
    public void Unreadable_date_times_fall_back_to_now(string? text)
    {
        Assert.Equal(Now, WetterOnlineHelper.parseDateTime(text, () => Now));
    }

    [Theory]
    [InlineData("2018-03-05", true)]
    [InlineData("2018-12-31", true)]
    [InlineData("2018-3-5", false)]
    [InlineData("2018-03-05 00:00:00", false)]
    [InlineData("tomorrow", false)]
    [InlineData("", false)]
    public void Day_dates_in_the_service_pattern(string text, bool readable)
    {
        var parsed = WetterOnlineHelper.parseDayDate(text, () => Now);
        if (readable)
        {
            Assert.Equal(DateTime.ParseExact(text, "yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture), parsed);
        }
        else
        {
            Assert.Equal(Now, parsed);
        }
    }

    [Fact]
    public void Dates_read_the_same_under_a_desktop_culture_with_another_calendar()
    {
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo("th-TH");
            Assert.Equal(new DateTime(2018, 9, 6), WetterOnlineHelper.parseDayDate("2018-09-06", () => Now));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = saved;
        }
    }
}
