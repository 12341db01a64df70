using Weather.Model;

namespace Weather.View.Formatter;

/// <summary>Wind speeds, kept in km/h by the model, in the user's unit.</summary>
public static class WindFormatter
{
    public const string KMH = "km/h";
    public const string MPS = "m/s";
    public const string KNOTS = "knots";
    public const string MPH = "mph";

    /// <summary>The bare rounded number in the user's unit, without the label.</summary>
    public static string formatWindSpeed(float? windSpeedKmh, Settings settings)
    {
        if (!windSpeedKmh.HasValue)
        {
            return FormatHelper.INVALID_VALUE;
        }
        return FormatHelper.formatRounded(convert(windSpeedKmh.Value, settings.WindUnit));
    }

    public static string formatWindSpeedUnit(Settings settings)
    {
        return settings.WindUnit switch
        {
            WindUnit.MilesPerHour => MPH,
            WindUnit.MetersPerSecond => MPS,
            WindUnit.Knots => KNOTS,
            _ => KMH,
        };
    }

    /// <summary>The label, a space and the direction as given; an empty direction leaves the trailing space.</summary>
    public static string formatWindSpeedUnitAndDirection(string? windDirection, Settings settings)
    {
        return formatWindSpeedUnit(settings) + " " + windDirection;
    }

    /// <summary>
    /// The range of the given hours' speeds, for example "5 - 12 km/h". Hours without a speed are skipped;
    /// when none has one the text is "--", since a range of nothing would read as calm.
    /// </summary>
    public static string formatTomorrowWindSpeed(IReadOnlyList<HourForecast?>? tomorrowHourlyForecast, Settings settings)
    {
        float? min = null;
        float? max = null;
        if (tomorrowHourlyForecast != null)
        {
            foreach (var hour in tomorrowHourlyForecast)
            {
                var speed = hour?.WindSpeedKph;
                if (!speed.HasValue)
                {
                    continue;
                }
                if (!min.HasValue || speed.Value < min.Value)
                {
                    min = speed;
                }
                if (!max.HasValue || speed.Value > max.Value)
                {
                    max = speed;
                }
            }
        }
        if (!min.HasValue || !max.HasValue)
        {
            return FormatHelper.INVALID_VALUE;
        }
        return formatWindSpeed(min, settings) + " - " + formatWindSpeed(max, settings) + " " + formatWindSpeedUnit(settings);
    }

    // Single precision, step by step, so the shown numbers match the documented factors.
    private static float convert(float kmh, WindUnit unit)
    {
        return unit switch
        {
            WindUnit.MilesPerHour => kmh / 1.609344f,
            WindUnit.MetersPerSecond => kmh * 1000f / 3600f,
            WindUnit.Knots => kmh / 1.609344f / 1.151f,
            _ => kmh,
        };
    }
}
