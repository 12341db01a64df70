using System.Globalization;
using System.Text.RegularExpressions;
using Weather.Model;

namespace Weather.Engine.WeatherProviders.WeatherUnderground;

/// <summary>Humidity texts, day and night, icon names, cloud cover and the local time of the Weather Underground answers.</summary>
public static partial class WeatherUndergroundHelper
{
    private static readonly string[] Months = ["jan", "feb", "mar", "apr", "may", "jun", "jul", "aug", "sep", "oct", "nov", "dec"];

    /// <summary>The humidity text without its "%" signs; an absent or empty text comes back as it is.</summary>
    public static string? clearHumidity(string? humidity)
    {
        if (string.IsNullOrEmpty(humidity))
        {
            return humidity;
        }
        return humidity.Replace("%", string.Empty, StringComparison.Ordinal);
    }

    /// <summary>False for the night pictures ("nt_" in the address), true otherwise.</summary>
    public static bool isDay(string? iconUrl)
    {
        return iconUrl == null || !iconUrl.Contains("nt_", StringComparison.Ordinal);
    }

    public static WeatherCode getWeatherCode(string? icon)
    {
        return icon switch
        {
            "clear" or "sunny" => WeatherCode.Clear,
            "mostlysunny" => WeatherCode.MostlySunny,
            "partlycloudy" => WeatherCode.PartlyCloudy,
            "mostlycloudy" => WeatherCode.MostlyCloudy,
            "cloudy" => WeatherCode.Cloudy,
            "fog" or "hazy" => WeatherCode.Fog,
            "snow" or "chancesnow" or "flurries" or "chanceflurries" => WeatherCode.Snow,
            "rain" or "chancerain" => WeatherCode.Rain,
            "sleet" or "chancesleet" => WeatherCode.Sleet,
            "tstorms" or "chancetstorms" => WeatherCode.Thunderstorm,
            _ => WeatherCode.Unknown,
        };
    }

    /// <summary>The sky under an hour's precipitation, from its cloud cover in percent.</summary>
    public static PrecipitationCloudinessCode getPrecipitationCloudiness(int? skyCover)
    {
        return skyCover switch
        {
            null => PrecipitationCloudinessCode.None,
            < 60 => PrecipitationCloudinessCode.PartlyCloudy,
            < 80 => PrecipitationCloudinessCode.MostlyCloudy,
            _ => PrecipitationCloudinessCode.Cloudy,
        };
    }

    /// <summary>
    /// The date and clock time written in an RFC 822 date ("Thu, 06 Sep 2018 09:03:10 +0200"),
    /// as written: the zone must be readable but is not applied, so the result is the place's clock.
    /// </summary>
    /// <exception cref="FormatException">The text is no RFC 822 date.</exception>
    public static DateTime ParseRfc822LocalTime(string? text)
    {
        var match = text == null || text.Length > 64 ? Match.Empty : Rfc822().Match(text);
        if (!match.Success)
        {
            throw new FormatException("Local time '" + clip(text) + "' is not an RFC 822 date");
        }
        var day = int.Parse(match.Groups["day"].ValueSpan, CultureInfo.InvariantCulture);
        var month = Array.IndexOf(Months, match.Groups["month"].Value.ToLowerInvariant()) + 1;
        var year = int.Parse(match.Groups["year"].ValueSpan, CultureInfo.InvariantCulture);
        if (match.Groups["year"].Length == 2)
        {
            // The old two-digit form: 00 to 49 are this century.
            year += year < 50 ? 2000 : 1900;
        }
        var hour = int.Parse(match.Groups["hour"].ValueSpan, CultureInfo.InvariantCulture);
        var minute = int.Parse(match.Groups["minute"].ValueSpan, CultureInfo.InvariantCulture);
        var second = match.Groups["second"].Success ? int.Parse(match.Groups["second"].ValueSpan, CultureInfo.InvariantCulture) : 0;
        // A leap second is shown as the last second of its minute.
        second = Math.Min(second, 59);
        if (hour > 23 || minute > 59 || day > DateTime.DaysInMonth(year, month))
        {
            throw new FormatException("Local time '" + clip(text) + "' is not a valid date");
        }
        return new DateTime(year, month, day, hour, minute, second, DateTimeKind.Unspecified);
    }

    // Day name optional; numeric zones and the zone names of RFC 822, military letters included.
    [GeneratedRegex(
        @"^\s*(?:(?:mon|tue|wed|thu|fri|sat|sun)\s*,\s*)?(?<day>\d{1,2})\s+(?<month>jan|feb|mar|apr|may|jun|jul|aug|sep|oct|nov|dec)\s+(?<year>\d{4}|\d{2})\s+(?<hour>\d{2}):(?<minute>\d{2})(?::(?<second>\d{2}))?\s+(?:[+-]\d{4}|ut|gmt|[ecmp][sd]t|[a-ik-z])\s*$",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex Rfc822();

    private static string clip(string? text) => text == null ? "" : text.Length <= 40 ? text : text[..40] + "...";
}
