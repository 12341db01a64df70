/*
 * Builds a new WeatherResponse on every call, so a test can change its own without affecting
 * another.
 */
using Weather.Model;

namespace Weather.Tests.Engine;

/// <summary>Small forecasts that pass validation, for tests that need one.</summary>
internal static class Forecasts
{
    /// <summary>
    /// Passing null for both names leaves out DisplayLocation entirely; a single null only leaves
    /// that field unset. The temperatures agree: 21 * 9 / 5 + 32 = 69.8.
    /// </summary>
    public static WeatherResponse Valid(string? city = "Berlin", string? country = "Germany") => new()
    {
        DisplayLocation = city == null && country == null ? null : new DisplayLocation { City = city, Country = country },
        CurrentConditions = new CurrentConditions { WeatherCode = WeatherCode.Clear, Weather = "Clear", TemperatureC = 20, TemperatureF = 68 },
        HourlyForecast = [new HourForecast { Hour = 10, TemperatureC = 20, TemperatureF = 68 }, new HourForecast { Hour = 11, TemperatureC = 21, TemperatureF = 69.8f }],
        DailyForecast = [new DayForecast { Day = "21", Month = "06" }],
        WeatherDataSource = WeatherDataSource.WetterOnline,
    };
}
