/*
 * Checks the text that the formatters build from clock times, calendar dates, hour numbers and
 * sunrise or sunset records, under both clock settings. Tests whose result could vary with the
 * culture open a CultureScope first, so the culture is in place before the formatter runs and is
 * put back when the method ends. Expected strings are literals. An absent value shows as "--" in
 * some formatters and as an empty string in others, and the tests pin which one applies.
 */
using Weather.Model;
using Weather.View.Formatter;

namespace Weather.Tests.Formatter;

public class DateTimeFormatterTests
{
    /// <summary>
    /// Both settings objects are shared by the tests, which just pass them on; changing one inside
    /// a test would leak into the others.
    /// </summary>
    private static readonly Settings twelve = new() { TimeFormat = TimeFormat.TwelveHour };
    private static readonly Settings twentyFour = new() { TimeFormat = TimeFormat.TwentyFrourHour };
    /// <summary>
    /// The 17th differs from the "16" in the record below, so the test can tell which source
    /// supplies the day.
    /// </summary>
    private static readonly DateTime afternoon = new(2026, 12, 17, 16, 5, 0);

    /// <summary>
    /// Hour 0 becomes 12 on the 12-hour clock and stays an unpadded 0 on the other. The Japanese
    /// row shows a fixed order of time and then marker, with the marker itself taken from the
    /// culture.
    /// </summary>
    [Theory]
    [InlineData("en-US", 16, 5, true, "16:05")]
    [InlineData("en-US", 16, 5, false, "4:05 PM")]
    [InlineData("en-US", 0, 30, false, "12:30 AM")]
    [InlineData("en-US", 0, 30, true, "0:30")]
    [InlineData("ja-JP", 16, 5, false, "4:05 午後")]
    // The culture's own time separator does not replace the colon.
    [InlineData("fi-FI", 16, 5, true, "16:05")]
    public void Local_hour_on_both_clocks(string culture, int hour, int minute, bool is24, string expected)
    {
        using var scope = new CultureScope(culture);
        var time = new DateTime(2026, 12, 17, hour, minute, 0);
        Assert.Equal(expected, DateTimeFormatter.formatLocalHour(time, is24 ? twentyFour : twelve));
    }

    [Fact]
    public void Current_date_takes_the_month_from_today_and_the_day_from_the_local_time()
    {
        using var scope = new CultureScope("en-US");
        var today = new DayForecast { MonthName = "DECEMBER", Day = "16" };
        Assert.Equal("December 17, 4:05 PM", DateTimeFormatter.formatCurrentLocalDateTime(today, afternoon, twelve));
        Assert.Equal("December 17, 16:05", DateTimeFormatter.formatCurrentLocalDateTime(today, afternoon, twentyFour));
        // A missing month name leaves its separating space behind, so the text starts with a
        // blank; a null record gives the same result, not "--".
        Assert.Equal(" 17, 16:05", DateTimeFormatter.formatCurrentLocalDateTime(new DayForecast(), afternoon, twentyFour));
        Assert.Equal(" 17, 16:05", DateTimeFormatter.formatCurrentLocalDateTime(null, afternoon, twentyFour));
    }

    [Fact]
    public void Tomorrow_date_and_day_labels()
    {
        using var scope = new CultureScope("en-US");
        // The mixed casing shows that names are normalised: "friday" becomes "Friday" and "FRI"
        // becomes "Fri".
        var day = new DayForecast { WeekDay = "friday", WeekDayShort = "FRI", MonthName = "december", Month = "12", Day = "5" };

        Assert.Equal("Friday, December 5", DateTimeFormatter.formatTomorrowDate(day));
        Assert.Equal("--", DateTimeFormatter.formatTomorrowDate(null));
        // An empty record still gets the separators, a comma and two spaces; the placeholder is
        // kept for a null record.
        Assert.Equal(",  ", DateTimeFormatter.formatTomorrowDate(new DayForecast()));

        Assert.Equal("Fri", DateTimeFormatter.getFormattedWeekDay(day));
        // The short name alone is not enough: without WeekDay the label is empty.
        Assert.Equal("", DateTimeFormatter.getFormattedWeekDay(new DayForecast { WeekDayShort = "FRI" }));
        Assert.Equal("", DateTimeFormatter.getFormattedWeekDay(null));
    }

    /// <summary>
    /// The day is padded, so "7" and "03" give "03/07". If either part is null or empty the whole
    /// label is empty, never half a date.
    /// </summary>
    [Theory]
    [InlineData("7", "03", "03/07")]
    [InlineData("5", "12", "12/05")]
    [InlineData("17", "12", "12/17")]
    [InlineData("", "12", "")]
    [InlineData("5", null, "")]
    public void Day_month_is_month_first_with_a_two_digit_day(string? day, string? month, string expected)
    {
        Assert.Equal(expected, DateTimeFormatter.getFormattedDayMonth(new DayForecast { Day = day, Month = month }));
    }

    [Fact]
    public void Day_month_of_no_record_is_empty()
    {
        Assert.Equal("", DateTimeFormatter.getFormattedDayMonth(null));
    }

    /// <summary>
    /// Valid hours run from 0 to 23; 24 and -1 are treated like null. On the 12-hour clock 0 and 12
    /// both show as 12, and 13 becomes 1.
    /// </summary>
    [Theory]
    [InlineData(0, "12 AM", "0:00")]
    [InlineData(7, "7 AM", "7:00")]
    [InlineData(11, "11 AM", "11:00")]
    [InlineData(12, "12 PM", "12:00")]
    [InlineData(13, "1 PM", "13:00")]
    [InlineData(15, "3 PM", "15:00")]
    [InlineData(23, "11 PM", "23:00")]
    [InlineData(24, "--", "--")]
    [InlineData(-1, "--", "--")]
    [InlineData(null, "--", "--")]
    public void Hour_labels_on_both_clocks(int? hour, string on12, string on24)
    {
        // The AM and PM of the hour labels are fixed, whatever the culture says.
        using var scope = new CultureScope("ja-JP");
        Assert.Equal(on12, HoursFormatter.formatHour(hour, twelve));
        Assert.Equal(on24, HoursFormatter.formatHour(hour, twentyFour));
    }

    [Theory]
    [InlineData(5, "05")]
    [InlineData(0, "00")]
    [InlineData(9, "09")]
    [InlineData(10, "10")]
    [InlineData(42, "42")]
    public void Minutes_have_two_digits(int minute, string expected)
    {
        Assert.Equal(expected, SunriseSunsetFormatter.formatMinute(minute));
    }

    [Theory]
    [InlineData(12, 10, "12:10 PM", "12:10")]
    [InlineData(19, 5, "7:05 PM", "19:05")]
    [InlineData(0, 15, "12:15 PM", "0:15")]
    [InlineData(null, 5, "--", "--")]
    [InlineData(19, null, "--", "--")]
    public void Sunset_is_converted_to_the_12_hour_clock_and_always_pm(int? hour, int? minute, string on12, string on24)
    {
        // This culture has its own afternoon marker, so the expected "PM" proves that the sunset
        // suffix is not read from the culture.
        using var scope = new CultureScope("ja-JP");
        // The sunrise fields are filled in, so a "--" here can come from nothing but the missing
        // sunset hour or minute.
        var sun = new SunPhase { SunsetHour = hour, SunsetMinute = minute, SunriseHour = 6, SunriseMinute = 0 };
        Assert.Equal(on12, SunriseSunsetFormatter.formatSunsetTime(sun, twelve));
        Assert.Equal(on24, SunriseSunsetFormatter.formatSunsetTime(sun, twentyFour));
    }

    [Theory]
    [InlineData(6, 5, "6:05 AM", "6:05")]
    [InlineData(13, 2, "13:02 AM", "13:02")]
    [InlineData(null, 5, "--", "--")]
    [InlineData(6, null, "--", "--")]
    public void Sunrise_keeps_its_stored_hour_and_always_says_am(int? hour, int? minute, string on12, string on24)
    {
        var sun = new SunPhase { SunriseHour = hour, SunriseMinute = minute, SunsetHour = 19, SunsetMinute = 0 };
        Assert.Equal(on12, SunriseSunsetFormatter.formatSunriseTime(sun, twelve));
        Assert.Equal(on24, SunriseSunsetFormatter.formatSunriseTime(sun, twentyFour));
    }

    [Fact]
    public void No_sun_phase_shows_the_placeholder()
    {
        Assert.Equal("--", SunriseSunsetFormatter.formatSunriseTime(null, twelve));
        Assert.Equal("--", SunriseSunsetFormatter.formatSunsetTime(null, twentyFour));
    }
}
