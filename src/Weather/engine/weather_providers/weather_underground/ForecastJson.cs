/*
 * Wraps the simple forecast, with a null block read as empty.
 */
namespace Weather.Engine.WeatherProviders.WeatherUnderground;

public class ForecastJson
{
    public SimpleForecastJson simpleforecast { get; set => field = value ?? new SimpleForecastJson(); } = new();
}
