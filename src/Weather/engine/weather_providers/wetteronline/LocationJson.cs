/*
 * Carries one place entry, whose texts become city and country.
 */
namespace Weather.Engine.WeatherProviders.WetterOnline;

public class LocationJson
{
    public string? locationName { get; set; }

    public string? stateName { get; set; }
}
