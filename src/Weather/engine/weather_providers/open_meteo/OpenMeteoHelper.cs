using System.Text;
using Weather.Model;

namespace Weather.Engine.WeatherProviders.OpenMeteo;

/// <summary>WMO weather codes, day and night, local times and compass points of the Open-Meteo answers.</summary>
public static class OpenMeteoHelper
{
    private static readonly string[] CompassPoints = ["N", "NE", "E", "SE", "S", "SW", "W", "NW"];

    /// <summary>
    /// The WMO code of the answer (0 clear to 99 thunderstorm with heavy hail) in the model's terms.
    /// Drizzle counts as light rain; showers fall between clouds, steady rain and snow under a cloudy sky.
    /// A code outside the table, or none, is <see cref="WeatherCode.Unknown"/>.
    /// </summary>
    public static OpenMeteoCondition getCondition(float? weatherCode)
    {
        if (weatherCode is not { } value || value != MathF.Floor(value))
        {
            return new OpenMeteoCondition(WeatherCode.Unknown);
        }
        const PrecipitationCloudinessCode cloudy = PrecipitationCloudinessCode.Cloudy;
        const PrecipitationCloudinessCode broken = PrecipitationCloudinessCode.PartlyCloudy;
        return (int)value switch
        {
            0 => new(WeatherCode.Clear),
            1 => new(WeatherCode.MostlySunny),
            2 => new(WeatherCode.PartlyCloudy),
            3 => new(WeatherCode.Cloudy),
            45 or 48 => new(WeatherCode.Fog),
            51 or 53 or 55 => new(WeatherCode.Rain, PrecipitationIntensityCode.Light, cloudy),
            56 or 57 => new(WeatherCode.FreezingRain, PrecipitationIntensityCode.Light, cloudy),
            61 => new(WeatherCode.Rain, PrecipitationIntensityCode.Light, cloudy),
            63 => new(WeatherCode.Rain, PrecipitationIntensityCode.Medium, cloudy),
            65 => new(WeatherCode.Rain, PrecipitationIntensityCode.Heavy, cloudy),
            66 => new(WeatherCode.FreezingRain, PrecipitationIntensityCode.Light, cloudy),
            67 => new(WeatherCode.FreezingRain, PrecipitationIntensityCode.Heavy, cloudy),
            71 or 77 => new(WeatherCode.Snow, PrecipitationIntensityCode.Light, cloudy),
            73 => new(WeatherCode.Snow, PrecipitationIntensityCode.Medium, cloudy),
            75 => new(WeatherCode.Snow, PrecipitationIntensityCode.Heavy, cloudy),
            80 => new(WeatherCode.Rain, PrecipitationIntensityCode.Light, broken),
            81 => new(WeatherCode.Rain, PrecipitationIntensityCode.Medium, broken),
            82 => new(WeatherCode.Rain, PrecipitationIntensityCode.Heavy, broken),
            85 => new(WeatherCode.Snow, PrecipitationIntensityCode.Light, broken),
            86 => new(WeatherCode.Snow, PrecipitationIntensityCode.Heavy, broken),
            95 or 96 => new(WeatherCode.Thunderstorm, PrecipitationIntensityCode.Medium, cloudy),
            99 => new(WeatherCode.Thunderstorm, PrecipitationIntensityCode.Heavy, cloudy),
            _ => new(WeatherCode.Unknown),
        };
    }

    /// <summary>The answer's is_day: 0 is night; 1, and no value at all, are day.</summary>
    public static bool isDay(float? isDayFlag) => isDayFlag != 0f;

    /// <summary>The eight-point compass abbreviation of a direction in degrees ("N", "NE", ... "NW"); empty without one.</summary>
    public static string getWindDirection(float? degrees)
    {
        if (degrees is not { } value || !float.IsFinite(value))
        {
            return "";
        }
        var normalised = (value % 360f + 360f) % 360f;
        return CompassPoints[(int)MathF.Round(normalised / 45f, MidpointRounding.AwayFromZero) % 8];
    }

    /// <summary>A whole number of a value the service sends with decimals (a percentage, a direction); none stays none.</summary>
    public static int? ToWholeNumber(float? value)
    {
        if (value is not { } number)
        {
            return null;
        }
        var rounded = MathF.Round(number, MidpointRounding.AwayFromZero);
        return rounded is >= int.MinValue and <= int.MaxValue ? (int)rounded : null;
    }

    /// <summary>Reads "2025-09-08T07:00" (seconds allowed) or "2025-09-08" as a local time without a zone; anything else gives none.</summary>
    public static DateTime? ParseLocalTime(string? text)
    {
        if (string.IsNullOrEmpty(text) || text.Length > 19)
        {
            return null;
        }
        Span<byte> bytes = stackalloc byte[19];
        var length = Encoding.UTF8.GetBytes(text, bytes);
        return ParseLocalTime(bytes[..length]);
    }

    /// <summary>The same read straight off the UTF-8 bytes of the answer.</summary>
    public static DateTime? ParseLocalTime(ReadOnlySpan<byte> text)
    {
        if (text.Length is not (10 or 16 or 19) || text[4] != '-' || text[7] != '-')
        {
            return null;
        }
        if (!digits(text, 0, 4, out var year) || !digits(text, 5, 2, out var month) || !digits(text, 8, 2, out var day))
        {
            return null;
        }
        int hour = 0, minute = 0, second = 0;
        if (text.Length >= 16
            && (text[10] != 'T' || text[13] != ':' || !digits(text, 11, 2, out hour) || !digits(text, 14, 2, out minute)))
        {
            return null;
        }
        if (text.Length == 19 && (text[16] != ':' || !digits(text, 17, 2, out second)))
        {
            return null;
        }
        if (year < 1 || month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(year, month)
            || hour > 23 || minute > 59 || second > 59)
        {
            return null;
        }
        return new DateTime(year, month, day, hour, minute, second, DateTimeKind.Unspecified);
    }

    private static bool digits(ReadOnlySpan<byte> text, int start, int count, out int value)
    {
        value = 0;
        for (var i = start; i < start + count; i++)
        {
            var c = text[i];
            if (c is < (byte)'0' or > (byte)'9')
            {
                return false;
            }
            value = value * 10 + (c - '0');
        }
        return true;
    }
}
