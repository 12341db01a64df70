using System.Globalization;
using Weather.Model;

namespace Weather.Engine.WeatherProviders;

/// <summary>
/// Values no weather can have, cleared before a forecast is shown: a temperature outside −100 … +70 °C, a
/// negative amount, a probability or humidity outside 0–100, a wind speed below 0 or above 500 km/h, a UV
/// index below 0, a sun time that is no clock time. They become absent, as an unreadable value does. An hour
/// of the hourly forecast outside 0–23 fails the whole answer: the hours would be shown in a wrong order.
/// </summary>
public static class ImpossibleValues
{
    public const float MIN_TEMPERATURE_C = -100f;
    public const float MAX_TEMPERATURE_C = 70f;
    public const float MAX_WIND_KMH = 500f;

    /// <exception cref="FormatException">An hour of the hourly forecast is outside 0–23.</exception>
    public static WeatherResponse Clear(WeatherResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        if (response.CurrentConditions is { } current)
        {
            (current.TemperatureC, current.TemperatureF) = Temperature(current.TemperatureC, current.TemperatureF);
            (current.FeelsLikeC, current.FeelsLikeF) = Temperature(current.FeelsLikeC, current.FeelsLikeF);
            (current.DewPointC, current.DewPointF) = Temperature(current.DewPointC, current.DewPointF);
            current.PrecipitationProbability = Percent(current.PrecipitationProbability);
            current.Humidity = Percent(current.Humidity);
            current.WindKmh = Wind(current.WindKmh);
            current.Uv = current.Uv < 0 ? null : current.Uv;
        }
        foreach (var hour in response.HourlyForecast ?? [])
        {
            if (hour == null)
            {
                continue;
            }
            if (hour.Hour is < 0 or > 23)
            {
                throw new FormatException("Hour " + hour.Hour.Value.ToString(CultureInfo.InvariantCulture) + " is out of range");
            }
            (hour.TemperatureC, hour.TemperatureF) = Temperature(hour.TemperatureC, hour.TemperatureF);
            hour.PrecipitationProbability = Percent(hour.PrecipitationProbability);
            (hour.PrecipitationAmmountMm, hour.PrecipitationAmmountIn) = Amount(hour.PrecipitationAmmountMm, hour.PrecipitationAmmountIn);
            hour.WindSpeedKph = Wind(hour.WindSpeedKph);
        }
        foreach (var day in response.DailyForecast ?? [])
        {
            if (day == null)
            {
                continue;
            }
            (day.HighC, day.HighF) = Temperature(day.HighC, day.HighF);
            (day.LowC, day.LowF) = Temperature(day.LowC, day.LowF);
            day.Humidity = Percent(day.Humidity);
            day.PrecipitationProbability = Percent(day.PrecipitationProbability);
            (day.PrecipitationAmmountMm, day.PrecipitationAmmountIn) = Amount(day.PrecipitationAmmountMm, day.PrecipitationAmmountIn);
            day.WindSpeedKph = Wind(day.WindSpeedKph);
        }
        if (response.SunPhase is { } sun)
        {
            (sun.SunriseHour, sun.SunriseMinute) = ClockTime(sun.SunriseHour, sun.SunriseMinute);
            (sun.SunsetHour, sun.SunsetMinute) = ClockTime(sun.SunsetHour, sun.SunsetMinute);
        }
        return response;
    }

    /// <summary>Both units go together: one impossible reading makes the pair absent.</summary>
    private static (float?, float?) Temperature(float? celsius, float? fahrenheit)
    {
        var impossible = celsius is < MIN_TEMPERATURE_C or > MAX_TEMPERATURE_C
            || fahrenheit is < MIN_TEMPERATURE_C * 9f / 5f + 32f or > MAX_TEMPERATURE_C * 9f / 5f + 32f;
        return impossible ? (null, null) : (celsius, fahrenheit);
    }

    private static (float?, float?) Amount(float? millimetres, float? inches) =>
        millimetres < 0 || inches < 0 ? (null, null) : (millimetres, inches);

    private static int? Percent(int? value) => value is < 0 or > 100 ? null : value;

    private static float? Wind(float? kmh) => kmh is < 0 or > MAX_WIND_KMH ? null : kmh;

    private static (int?, int?) ClockTime(int? hour, int? minute) =>
        hour is < 0 or > 23 || minute is < 0 or > 59 ? (null, null) : (hour, minute);
}
