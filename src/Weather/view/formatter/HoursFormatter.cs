using System.Globalization;
using Weather.Model;

namespace Weather.View.Formatter;

/// <summary>Labels of the hourly entries.</summary>
public static class HoursFormatter
{
    /// <summary>
    /// "13:00" on the 24-hour clock; "1 PM" on the 12-hour clock, whose "AM" and "PM" are the same in every
    /// language. An absent hour, or one outside 0 to 23, gives "--".
    /// </summary>
    public static string formatHour(int? hour24, Settings settings)
    {
        if (!hour24.HasValue || hour24.Value < 0 || hour24.Value > 23)
        {
            return FormatHelper.INVALID_VALUE;
        }
        var hour = hour24.Value;
        if (settings.TimeFormat == TimeFormat.TwentyFrourHour)
        {
            return hour.ToString(CultureInfo.InvariantCulture) + ":00";
        }
        return to12Hour(hour).ToString(CultureInfo.InvariantCulture) + (hour < 12 ? " AM" : " PM");
    }

    /// <summary>0 gives 12, 13 to 23 give 1 to 11, 1 to 12 stay.</summary>
    internal static int to12Hour(int hour24)
    {
        if (hour24 == 0)
        {
            return 12;
        }
        return hour24 > 12 ? hour24 - 12 : hour24;
    }
}
