/*
 * Chooses between the Fahrenheit and Celsius readings a model object carries and turns the choice
 * into text; nothing is converted here. The overloads that take a model object send both readings
 * through pick and hand the result to the nullable float overload, which alone rounds and adds the
 * sign.
 */
using Weather.Model;

namespace Weather.View.Formatter;

/// <summary>Temperatures in the user's unit, rounded, with the degree sign and no unit letter.</summary>
public static class TemperatureFormatter
{
    public static string formatTemperature(CurrentConditions? currentConditions, Settings settings)
    {
        // A null object makes both readings null, which ends as a missing temperature rather than
        // an exception.
        return formatTemperature(pick(settings, currentConditions?.TemperatureF, currentConditions?.TemperatureC));
    }

    public static string formatFeelsLikeTemperature(CurrentConditions? currentConditions, Settings settings)
    {
        return formatTemperature(pick(settings, currentConditions?.FeelsLikeF, currentConditions?.FeelsLikeC));
    }

    public static string formatTemperature(HourForecast? hourForecast, Settings settings)
    {
        return formatTemperature(pick(settings, hourForecast?.TemperatureF, hourForecast?.TemperatureC));
    }

    public static string formatDayTemperature(DayForecast? day, Settings settings)
    {
        return formatTemperature(pick(settings, day?.HighF, day?.HighC));
    }

    public static string formatNightTemperature(DayForecast? day, Settings settings)
    {
        return formatTemperature(pick(settings, day?.LowF, day?.LowC));
    }

    public static string formatTemperature(float? temperature)
    {
        var number = FormatHelper.formatRounded(temperature);
        // The placeholder is returned bare, so a missing reading never carries a degree sign.
        return number == FormatHelper.INVALID_VALUE ? number : number + "°";
    }

    private static float? pick(Settings settings, float? fahrenheit, float? celsius)
    {
        return settings.TemperatureUnit == TemperatureUnit.Fahrenheit ? fahrenheit : celsius;
    }
}
