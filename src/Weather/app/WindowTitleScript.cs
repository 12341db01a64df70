using System.Globalization;
using Runtime.Scene;
using Weather.Languages;
using Weather.Model;
using Weather.View.Formatter;

namespace Weather.App;

/// <summary>
/// Names the window after what it shows: the place and the current temperature ("Berlin · 3 °C") each
/// time the weather screen opens, in the units the user chose.
/// </summary>
public sealed class WindowTitleScript : Component
{
    public const string SEPARATOR = " · ";

    public Func<Settings?>? settings { get; set; }

    public Func<LanguageManager?>? languageManager { get; set; }

    public void handleWeatherUIOpenEvent(WeatherUIEventData weatherUiEventData)
    {
        ArgumentNullException.ThrowIfNull(weatherUiEventData);
        var language = languageManager?.Invoke();
        if (weatherUiEventData.weatherResponse == null || language == null)
        {
            return;
        }
        Platform.Application.WindowTitle = getTitle(weatherUiEventData.weatherRequest, weatherUiEventData.weatherResponse, settings?.Invoke(), language);
    }

    /// <summary>"Berlin · 3 °C"; only the place when the temperature is missing.</summary>
    public static string getTitle(WeatherRequest? weatherRequest, WeatherResponse weatherResponse, Settings? settings, LanguageManager languageManager)
    {
        ArgumentNullException.ThrowIfNull(weatherResponse);
        var place = LocationFormatter.formatLocation(weatherResponse.DisplayLocation, weatherRequest?.Location, languageManager);
        var fahrenheit = settings?.TemperatureUnit == TemperatureUnit.Fahrenheit;
        var current = weatherResponse.CurrentConditions;
        var temperature = fahrenheit ? current?.TemperatureF : current?.TemperatureC;
        if (temperature is not float value)
        {
            return place;
        }
        var degrees = FormatHelper.roundFlotToNearestInteger(value).ToString(CultureInfo.InvariantCulture);
        return place + SEPARATOR + degrees + (fahrenheit ? " °F" : " °C");
    }
}
