using System.Globalization;
using Weather.Model;

namespace Weather.View.Formatter;

/// <summary>Local times and dates of the forecast, on the user's clock and in the user's current culture.</summary>
public static class DateTimeFormatter
{
    // The colon is quoted so it stays a colon; unquoted it would become the culture's time separator.
    private const string HOUR_24_PATTERN = "H':'mm";
    private const string HOUR_12_PATTERN = "h':'mm tt";
    private const string DAY_PATTERN = "d', '";

    /// <summary>"16:05" on the 24-hour clock, "4:05 PM" (the culture's AM/PM) on the 12-hour clock.</summary>
    public static string formatLocalHour(DateTime localTime, Settings settings)
    {
        var pattern = settings.TimeFormat == TimeFormat.TwentyFrourHour ? HOUR_24_PATTERN : HOUR_12_PATTERN;
        return localTime.ToString(pattern, CultureInfo.CurrentCulture);
    }

    /// <summary>
    /// For example "December 17, 4:05 PM". The month name comes from today's forecast and the day from the
    /// local time; without a month name the text begins with the space.
    /// </summary>
    public static string formatCurrentLocalDateTime(DayForecast? today, DateTime localTime, Settings settings)
    {
        var month = string.IsNullOrEmpty(today?.MonthName) ? "" : FormatHelper.formatUpperCaseFirstLetter(today.MonthName);
        return month + " " + localTime.ToString(DAY_PATTERN, CultureInfo.CurrentCulture) + formatLocalHour(localTime, settings);
    }

    /// <summary>For example "Friday, December 18".</summary>
    public static string formatTomorrowDate(DayForecast? tomorrow)
    {
        if (tomorrow == null)
        {
            return FormatHelper.INVALID_VALUE;
        }
        return string.Format(CultureInfo.CurrentCulture, "{0}, {1} {2}",
            FormatHelper.formatUpperCaseFirstLetter(tomorrow.WeekDay),
            FormatHelper.formatUpperCaseFirstLetter(tomorrow.MonthName),
            tomorrow.Day);
    }

    /// <summary>The short week day; empty when the day has no week day at all.</summary>
    public static string getFormattedWeekDay(DayForecast? dayForecast)
    {
        if (string.IsNullOrEmpty(dayForecast?.WeekDay))
        {
            return "";
        }
        return FormatHelper.formatUpperCaseFirstLetter(dayForecast.WeekDayShort);
    }

    /// <summary>Month first, then the day with two digits: 5 December gives "12/05".</summary>
    public static string getFormattedDayMonth(DayForecast? dayForecast)
    {
        if (dayForecast == null || string.IsNullOrEmpty(dayForecast.Day) || string.IsNullOrEmpty(dayForecast.Month))
        {
            return "";
        }
        var day = dayForecast.Day.Length == 1 ? "0" + dayForecast.Day : dayForecast.Day;
        return dayForecast.Month + "/" + day;
    }
}
