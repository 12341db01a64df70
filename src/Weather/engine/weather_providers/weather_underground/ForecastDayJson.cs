/*
 * Holds one forecast day as text, with temperatures, wind and precipitation in both unit systems;
 * ForecastDayJsonConverter fills it. The nested records are never null, so readers can reach
 * through them directly, while the plain texts may be null.
 */
namespace Weather.Engine.WeatherProviders.WeatherUnderground;

public class ForecastDayJson
{
    /// <summary>
    /// The initializer covers a key that is absent, the setter one that was sent as null.
    /// </summary>
    public ForecastDateJson date { get; set => field = value ?? new ForecastDateJson(); } = new();

    public TemperatureJson high { get; set => field = value ?? new TemperatureJson(); } = new();

    public TemperatureJson low { get; set => field = value ?? new TemperatureJson(); } = new();

    /// <summary>The conditions in the requested language.</summary>
    public string? conditions { get; set; }

    public string? icon { get; set; }

    public string? icon_url { get; set; }

    public WindJson avewind { get; set => field = value ?? new WindJson(); } = new();

    public WindJson maxwind { get; set => field = value ?? new WindJson(); } = new();

    /// <summary>Percent, sometimes followed by "%".</summary>
    public string? avehumidity { get; set; }

    public string? maxhumidity { get; set; }

    public string? minhumidity { get; set; }

    /// <summary>Precipitation probability, percent.</summary>
    public string? pop { get; set; }

    public AmountJson qpf_allday { get; set => field = value ?? new AmountJson(); } = new();
}
