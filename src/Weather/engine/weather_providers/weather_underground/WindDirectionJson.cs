/*
 * Holds a wind direction as text and degrees, both unparsed.
 */
namespace Weather.Engine.WeatherProviders.WeatherUnderground;

public class WindDirectionJson
{
    public string? dir { get; set; }

    public string? degrees { get; set; }
}
