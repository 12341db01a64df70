/*
 * Holds the forecast of one day, an entry of WeatherResponse.DailyForecast, with its date split
 * into text parts that DateTimeFormatter joins for display.
 */
namespace Weather.Model;

public class DayForecast
{
    /// <summary>Day of the month without a leading zero.</summary>
    public string? Day { get; set; }

    /// <summary>
    /// Decides whether a week day is shown: when this is null or empty, getFormattedWeekDay returns
    /// "" even if WeekDayShort is set.
    /// </summary>
    public string? WeekDay { get; set; }

    public string? WeekDayShort { get; set; }

    /// <summary>Month number with two digits, "01" to "12".</summary>
    public string? Month { get; set; }

    /// <summary>
    /// Letter case is free, since the formatter rewrites it: "DECEMBER" is shown as "December".
    /// </summary>
    public string? MonthName { get; set; }

    public string? MonthNameShort { get; set; }

    public float? HighC { get; set; }

    public float? HighF { get; set; }

    public float? LowC { get; set; }

    public float? LowF { get; set; }

    public string? Conditions { get; set; }

    public WeatherCode WeatherCode { get; set; }

    public PrecipitationIntensityCode PrecipitationIntensityCode { get; set; }

    public PrecipitationCloudinessCode PrecipitationCloudinessCode { get; set; }

    public float? WindSpeedKph { get; set; }

    public string? WindDirection { get; set; }

    public int? Humidity { get; set; }

    public int? PrecipitationProbability { get; set; }

    public float? PrecipitationAmmountIn { get; set; }

    public float? PrecipitationAmmountMm { get; set; }
}
