using Weather.Model;

namespace Weather.Tests.Panels;

/// <summary>Small hourly forecasts for the panel tests.</summary>
internal static class HourFixtures
{
    /// <summary><paramref name="count"/> consecutive hours from <paramref name="startHour"/>, temperature i °C (and its °F).</summary>
    public static WeatherResponse Hours(int startHour, int count, Func<int, float>? temperature = null)
    {
        temperature ??= i => i;
        var hours = new List<HourForecast>();
        for (var i = 0; i < count; i++)
        {
            var c = temperature(i);
            hours.Add(new HourForecast { Hour = (startHour + i) % 24, TemperatureC = c, TemperatureF = c * 9f / 5f + 32f, WeatherCode = WeatherCode.Clear, IsDay = true });
        }
        return new WeatherResponse { HourlyForecast = hours };
    }

    public static Settings Celsius() => new() { TemperatureUnit = TemperatureUnit.Celsius, TimeFormat = TimeFormat.TwentyFrourHour, PrecipitationUnit = PrecipitationUnit.mm, WindUnit = WindUnit.KilometersPerHour };
}
