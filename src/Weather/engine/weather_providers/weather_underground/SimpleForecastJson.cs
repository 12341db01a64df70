/*
 * Holds the forecast days, with a null list replaced by an empty one.
 */
namespace Weather.Engine.WeatherProviders.WeatherUnderground;

public class SimpleForecastJson
{
    /// <summary>Ten days from today.</summary>
    public List<ForecastDayJson?> forecastday { get; set => field = value ?? []; } = [];
}
