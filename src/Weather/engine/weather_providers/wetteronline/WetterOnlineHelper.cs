using System.Globalization;

namespace Weather.Engine.WeatherProviders.WetterOnline;

/// <summary>The service's date texts and wind-direction letters.</summary>
public static class WetterOnlineHelper
{
    // "s" takes one or two digits of seconds.
    private const string DATE_TIME_PATTERN = "yyyy-MM-dd HH:mm:s";
    private const string DAY_DATE_PATTERN = "yyyy-MM-dd";

    public static DateTime parseDateTime(string? dateTime) => parseDateTime(dateTime, static () => DateTime.Now);

    /// <summary>Reads "2018-09-06 09:03:10" as a plain local time; anything else gives <paramref name="localNow"/>.</summary>
    public static DateTime parseDateTime(string? dateTime, Func<DateTime> localNow) =>
        parseExact(dateTime, DATE_TIME_PATTERN, localNow);

    public static DateTime parseDayDate(string? dateTime) => parseDayDate(dateTime, static () => DateTime.Now);

    /// <summary>Reads "2018-09-06"; anything else gives <paramref name="localNow"/>.</summary>
    public static DateTime parseDayDate(string? dateTime, Func<DateTime> localNow) =>
        parseExact(dateTime, DAY_DATE_PATTERN, localNow);

    /// <summary>
    /// "0" means variable wind; otherwise the letters upper-cased, the service writing east as "o".
    /// </summary>
    public static string getWindDirection(string? windDirection)
    {
        if (string.IsNullOrEmpty(windDirection))
        {
            return "";
        }
        if (windDirection == "0")
        {
            return "Variable";
        }
        return windDirection.ToUpperInvariant().Replace('O', 'E');
    }

    private static DateTime parseExact(string? text, string pattern, Func<DateTime> localNow)
    {
        // The service writes Gregorian dates with Latin digits whatever the user's language,
        // so they are read with the invariant culture, never with a display calendar.
        if (!string.IsNullOrEmpty(text)
            && DateTime.TryParseExact(text, pattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out var parsed))
        {
            return parsed;
        }
        return localNow();
    }
}
