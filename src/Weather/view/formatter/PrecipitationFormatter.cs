using Runtime.Rendering;
using Weather.Model;

namespace Weather.View.Formatter;

/// <summary>Precipitation amounts in the unit the user chose; the model keeps both units.</summary>
public static class PrecipitationFormatter
{
    public const string MM = "mm";
    public const string INCHES = "in";

    /// <summary>Tint of an hour's amount when something falls.</summary>
    public static readonly Color32 PRECIPITATION_BLUE = new(15, 255, 255, 255);

    // Inch amounts under a tenth would all read 0.0 with one decimal.
    private const float INCHES_TWO_DECIMALS_BELOW = 0.1f;

    /// <summary>One decimal; an absent value gives the empty text.</summary>
    public static string format1Decimals(float? value)
    {
        return value.HasValue ? FormatHelper.formatDecimals(value.Value, 1) : "";
    }

    /// <summary>Two decimals; an absent value gives the empty text.</summary>
    public static string format2Decimals(float? value)
    {
        return value.HasValue ? FormatHelper.formatDecimals(value.Value, 2) : "";
    }

    public static string formatTotalDailyPrecipitationVolume(DayForecast? dayForecast, Settings settings)
    {
        if (dayForecast == null)
        {
            return FormatHelper.INVALID_VALUE;
        }
        if (settings.PrecipitationUnit == PrecipitationUnit.mm)
        {
            return format1Decimals(dayForecast.PrecipitationAmmountMm) + " " + MM;
        }
        return formatInches(dayForecast.PrecipitationAmmountIn) + " " + INCHES;
    }

    /// <summary>The bare amount in millimetres, or the amount with the inch mark "''".</summary>
    public static string formatPrecipitationVolume(HourForecast? hourForecast, Settings settings)
    {
        if (hourForecast == null)
        {
            return FormatHelper.INVALID_VALUE;
        }
        if (settings.PrecipitationUnit == PrecipitationUnit.mm)
        {
            return format1Decimals(hourForecast.PrecipitationAmmountMm);
        }
        return formatInches(hourForecast.PrecipitationAmmountIn) + "''";
    }

    public static Color32 formatPrecipitationColor(HourForecast? hourForecast, Settings settings)
    {
        var amount = settings.PrecipitationUnit == PrecipitationUnit.mm
            ? hourForecast?.PrecipitationAmmountMm
            : hourForecast?.PrecipitationAmmountIn;
        return amount > 0f ? PRECIPITATION_BLUE : Color32.White;
    }

    private static string formatInches(float? inches)
    {
        return inches < INCHES_TWO_DECIMALS_BELOW ? format2Decimals(inches) : format1Decimals(inches);
    }
}
