/*
 * Holds wind speed in two units and its direction, all unparsed.
 */
namespace Weather.Engine.WeatherProviders.WeatherUnderground;

public class WindJson
{
    public string? mph { get; set; }

    public string? kph { get; set; }

    public string? dir { get; set; }

    public string? degrees { get; set; }
}
