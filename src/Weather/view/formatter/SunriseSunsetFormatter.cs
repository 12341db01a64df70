using System.Globalization;
using Weather.Model;

namespace Weather.View.Formatter;

/// <summary>Today's sunrise and sunset times; on the 12-hour clock sunrise always says AM and sunset PM.</summary>
public static class SunriseSunsetFormatter
{
    /// <summary>Two digits: 5 gives "05", 42 stays "42".</summary>
    public static string formatMinute(int minute)
    {
        var text = minute.ToString(CultureInfo.InvariantCulture);
        return minute <= 9 ? "0" + text : text;
    }

    /// <summary>"6:05" or "6:05 AM"; the hour is shown as stored on both clocks.</summary>
    public static string formatSunriseTime(SunPhase? sunPhase, Settings settings)
    {
        if (sunPhase?.SunriseHour is not int hour || sunPhase.SunriseMinute is not int minute)
        {
            return FormatHelper.INVALID_VALUE;
        }
        var text = hour.ToString(CultureInfo.InvariantCulture) + ":" + formatMinute(minute);
        return settings.TimeFormat == TimeFormat.TwentyFrourHour ? text : text + " AM";
    }

    /// <summary>"19:32" or "7:32 PM".</summary>
    public static string formatSunsetTime(SunPhase? sunPhase, Settings settings)
    {
        if (sunPhase?.SunsetHour is not int hour || sunPhase.SunsetMinute is not int minute)
        {
            return FormatHelper.INVALID_VALUE;
        }
        if (settings.TimeFormat == TimeFormat.TwentyFrourHour)
        {
            return hour.ToString(CultureInfo.InvariantCulture) + ":" + formatMinute(minute);
        }
        return HoursFormatter.to12Hour(hour).ToString(CultureInfo.InvariantCulture) + ":" + formatMinute(minute) + " PM";
    }
}
