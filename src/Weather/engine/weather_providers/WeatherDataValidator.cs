/*
 * Decides whether a parsed forecast is complete enough to use, testing the current conditions
 * first, then both forecast lists, and stopping at the first failure. Hours are checked one by
 * one, while for days it is enough that the list is not empty.
 */
using Weather.App;
using Weather.Model;

namespace Weather.Engine.WeatherProviders;

/// <summary>The minimum a parsed forecast must hold before anything shows it.</summary>
public static class WeatherDataValidator
{
    /// <summary>True when the response is usable; otherwise false, with the first reason logged.</summary>
    public static bool checkValidData(WeatherResponse? response)
    {
        if (response == null)
        {
            return false;
        }
        var current = response.CurrentConditions;
        if (current == null)
        {
            Helper.Log("Invalid weather data: Current conditions is null!");
            return false;
        }
        if (current.WeatherCode == WeatherCode.Unknown)
        {
            Helper.Log("Invalid weather data: WeatherCode");
            return false;
        }
        // ConditionsHelper returns null for codes outside its list, so a text taken from there can
        // be missing although the code is not Unknown.
        if (string.IsNullOrEmpty(current.Weather))
        {
            Helper.Log("Invalid weather data: Weather");
            return false;
        }
        // Tests presence, not size: a reading of 0 degrees passes. Both units must be filled in,
        // as neither is derived here.
        if (!current.TemperatureC.HasValue)
        {
            Helper.Log("Invalid weather data: TemperatureC");
            return false;
        }
        if (!current.TemperatureF.HasValue)
        {
            Helper.Log("Invalid weather data: TemperatureF");
            return false;
        }
        if (response.HourlyForecast == null || response.HourlyForecast.Count == 0)
        {
            Helper.Log("Invalid weather data: Hourly forecast null or empty");
            return false;
        }
        if (response.DailyForecast == null || response.DailyForecast.Count == 0)
        {
            Helper.Log("Invalid weather data: Daily forecast null or empty");
            return false;
        }
        // A single incomplete hour rejects the whole forecast, without a log line.
        foreach (var hour in response.HourlyForecast)
        {
            if (hour == null || !hour.Hour.HasValue || !hour.TemperatureC.HasValue || !hour.TemperatureF.HasValue)
            {
                return false;
            }
        }
        return true;
    }
}
