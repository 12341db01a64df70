/*
 * Holds one temperature in both units as unparsed text.
 */
namespace Weather.Engine.WeatherProviders.WeatherUnderground;

public class TemperatureJson
{
    public string? celsius { get; set; }

    public string? fahrenheit { get; set; }
}
