/*
 * Ties the weather manager's loading and loaded events to the status text of the start screen;
 * listenTo registers both handlers, so neither event has an effect here before it is called.
 */
using Runtime.Scene;
using Weather.Engine;
using Weather.App;

namespace Weather.Scenes;

/// <summary>
/// What the start screen says before the first screen opens (a load under way), and one log line per
/// loaded forecast.
/// </summary>
public sealed class WeatherStatusScript : Component
{
    public StartScreenScript? startScreen { get; set; }

    public void listenTo(WeatherManagerScript weatherManager)
    {
        weatherManager.weatherLoadingEvent.AddListener(() => Show("…"));
        weatherManager.weatherLoadedEvent.AddListener(handleWeatherLoadedEvent);
    }

    public void handleWeatherLoadedEvent(WeatherEventData data)
    {
        var location = data.weatherRequest.Location;
        var current = data.weatherResponse.CurrentConditions;
        // Missing data does not stop the line: a null temperature prints as "--" and a null list
        // counts as 0. The invariant culture fixes the decimal point, so 21.46 prints as 21.5.
        Helper.Log($"Loaded weather for {location?.Name} ({location?.Latitude}, {location?.Longitude}) from {data.weatherResponse.WeatherDataSource}: "
            + $"{current?.TemperatureC?.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture) ?? "--"} °C, code {current?.WeatherCode}, "
            + $"{data.weatherResponse.HourlyForecast?.Count ?? 0} hours, {data.weatherResponse.DailyForecast?.Count ?? 0} days, {data.weatherResponse.Alerts?.Count ?? 0} alerts");
        // A null name becomes an empty status in Show, which still clears the "…".
        Show(location?.Name);
    }

    private void Show(string? status)
    {
        if (startScreen != null)
        {
            startScreen.Status = status ?? "";
        }
    }
}
