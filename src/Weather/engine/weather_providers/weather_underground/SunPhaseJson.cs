/*
 * Holds the sunrise and sunset clock times, replacing a null one with an empty record.
 */
namespace Weather.Engine.WeatherProviders.WeatherUnderground;

public class SunPhaseJson
{
    public ClockTimeJson sunrise { get; set => field = value ?? new ClockTimeJson(); } = new();

    public ClockTimeJson sunset { get; set => field = value ?? new ClockTimeJson(); } = new();
}
