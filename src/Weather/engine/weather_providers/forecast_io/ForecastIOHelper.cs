using System.Globalization;
using Weather.Model;

namespace Weather.Engine.WeatherProviders.ForecastIO;

/// <summary>Time stamps, percentages and icon names of the Dark Sky answers.</summary>
public static class ForecastIOHelper
{
    private static readonly DateTime UnixEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>
    /// The place's local date and time of a Unix time stamp: the epoch plus the seconds plus the
    /// offset in whole hours. The clock fields are the place's; no time zone is attached.
    /// An absent or empty stamp gives <see cref="DateTime.MinValue"/>. An offset that is absent or
    /// no whole number (5.5 included) counts as 0.
    /// </summary>
    /// <exception cref="FormatException">The stamp is present but no integer, or out of the calendar's range.</exception>
    public static DateTime parseUnixTimeStampToDateTime(string? unixTimeStamp, string? offset)
    {
        if (string.IsNullOrEmpty(unixTimeStamp))
        {
            return DateTime.MinValue;
        }
        if (string.IsNullOrEmpty(offset)
            || !int.TryParse(offset, NumberStyles.Integer, CultureInfo.InvariantCulture, out var offsetHours))
        {
            offsetHours = 0;
        }
        if (!long.TryParse(unixTimeStamp, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seconds))
        {
            throw new FormatException("Time stamp '" + clip(unixTimeStamp) + "' is not an integer");
        }
        try
        {
            return UnixEpoch.AddSeconds(seconds).AddHours(offsetHours);
        }
        catch (ArgumentOutOfRangeException)
        {
            throw new FormatException("Time stamp '" + clip(unixTimeStamp) + "' is out of range");
        }
    }

    /// <summary>A fraction 0 to 1 as whole percent, exact halves to the even neighbour (0.125 gives 12, 0.135 gives 14).</summary>
    public static int? convertToPercentage(float? value)
    {
        if (value is not { } fraction)
        {
            return null;
        }
        // Kept in single precision: 0.135f * 100 is just above 13.5 there.
        var percent = MathF.Round(fraction * 100f, MidpointRounding.ToEven);
        if (!float.IsFinite(percent) || percent < -2147483648f || percent >= 2147483648f)
        {
            return null;
        }
        return (int)percent;
    }

    /// <summary>False for the night icons; true otherwise, also without an icon.</summary>
    public static bool isDay(string? weather)
    {
        return weather == null || !weather.Contains("night", StringComparison.Ordinal);
    }

    public static WeatherCode getWeatherCode(string? icon, float? cloudCover)
    {
        return icon switch
        {
            "clear-day" or "clear-night" => WeatherCode.Clear,
            "partly-cloudy-day" or "partly-cloudy-night" => WeatherCode.PartlyCloudy,
            "cloudy" => WeatherCode.Cloudy,
            "fog" => WeatherCode.Fog,
            "rain" => WeatherCode.Rain,
            "snow" => WeatherCode.Snow,
            "sleet" => WeatherCode.Sleet,
            "thunderstorm" => WeatherCode.Thunderstorm,
            // "wind" says nothing about the sky; the cloud cover decides.
            "wind" => cloudCover >= 0.9f ? WeatherCode.Cloudy : WeatherCode.PartlyCloudy,
            _ => WeatherCode.Unknown,
        };
    }

    // A hostile answer could put a whole novel in a time stamp; the error text stays short.
    private static string clip(string text) => text.Length <= 32 ? text : text[..32] + "...";
}
