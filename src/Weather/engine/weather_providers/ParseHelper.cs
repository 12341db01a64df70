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
        return int.TryParse(number, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;
    }
}
