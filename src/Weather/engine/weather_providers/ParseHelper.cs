using System.Globalization;

namespace Weather.Engine.WeatherProviders;

/// <summary>Turns the text values of service answers into optional numbers.</summary>
public static class ParseHelper
{
    // The services' ways of saying "no data". Compared exactly: " NA" is not a marker.
    private static readonly string[] InvalidMarkers =
    [
        "NA", "N/A", "-999", "-999.0", "-999.00", "-9999", "-9999.0", "-9999.00",
    ];

    private const NumberStyles FloatStyle = NumberStyles.Float | NumberStyles.AllowThousands;

    public static bool isValueValid(string? value)
    {
        if (string.IsNullOrEmpty(value))
        {
            return false;
        }
        foreach (var marker in InvalidMarkers)
        {
            if (string.Equals(value, marker, StringComparison.Ordinal))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Reads a number as the services write it: always with a decimal point, whatever the
    /// user's locale. Reading with the desktop's format would take "3.5" for 35 under German.
    /// </summary>
    public static float? parseFloat(string? number)
    {
        if (!isValueValid(number))
        {
            return null;
        }
        if (tryParseShortDecimal(number!, out var quick))
        {
            return quick;
        }
        if (!float.TryParse(number, FloatStyle, CultureInfo.InvariantCulture, out var value))
        {
            return null;
        }
        // An overflow reads as infinity, and "NaN" or "Infinity" are no measurements.
        return float.IsFinite(value) ? value : null;
    }

    public static int? parseInt(string? number)
    {
        if (!isValueValid(number))
        {
            return null;
        }
        if (tryParseShortInteger(number!, out var quick))
        {
            return quick;
        }
        return int.TryParse(number, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;
    }

    // Exact powers of ten in single precision (5^10 still fits the 24-bit significand).
    private static readonly float[] PowersOfTen = [1f, 1e1f, 1e2f, 1e3f, 1e4f, 1e5f, 1e6f, 1e7f, 1e8f, 1e9f, 1e10f];

    private const int MaxExactSignificand = 1 << 24;

    /// <summary>
    /// The common service text "-12.5": an optional minus, digits, and optionally a point with
    /// digits. When the digits fit the significand exactly, one division of two exact values gives
    /// the correctly rounded result, the same as the general parser, at a fraction of its cost.
    /// Anything else is left to the general parser.
    /// </summary>
    private static bool tryParseShortDecimal(string text, out float value)
    {
        value = 0f;
        var i = 0;
        var negative = text[0] == '-';
        if (negative)
        {
            i = 1;
        }
        var significand = 0;
        var digits = 0;
        var fractionDigits = 0;
        var seenPoint = false;
        for (; i < text.Length; i++)
        {
            var c = text[i];
            if (c is >= '0' and <= '9')
            {
                if (++digits > 9)
                {
                    return false;
                }
                significand = significand * 10 + (c - '0');
                if (seenPoint)
                {
                    fractionDigits++;
                }
            }
            else if (c == '.' && !seenPoint && digits > 0)
            {
                seenPoint = true;
            }
            else
            {
                return false;
            }
        }
        if (digits == 0 || (seenPoint && fractionDigits == 0) || significand > MaxExactSignificand
            || fractionDigits >= PowersOfTen.Length)
        {
            return false;
        }
        var magnitude = significand / PowersOfTen[fractionDigits];
        value = negative ? -magnitude : magnitude;
        return true;
    }

    /// <summary>An optional minus and up to nine digits; anything else goes to the general parser.</summary>
    private static bool tryParseShortInteger(string text, out int value)
    {
        value = 0;
        var i = text[0] == '-' ? 1 : 0;
        var digits = text.Length - i;
        if (digits is < 1 or > 9)
        {
            return false;
        }
        var magnitude = 0;
        for (; i < text.Length; i++)
        {
            var c = text[i];
            if (c is < '0' or > '9')
            {
                return false;
            }
            magnitude = magnitude * 10 + (c - '0');
        }
        value = text[0] == '-' ? -magnitude : magnitude;
        return true;
    }
}
