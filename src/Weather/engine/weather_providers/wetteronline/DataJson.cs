namespace Weather.Engine.WeatherProviders.WetterOnline;

public class DataJson
{
    public CurrentConditionsDataJson current { get; set => field = value ?? new CurrentConditionsDataJson(); } = new();

    /// <summary>The days in date order; the first three carry hourly periods.</summary>
    public List<DayDataJson?> forecast { get; set => field = value ?? []; } = [];
}
