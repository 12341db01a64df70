namespace Weather.Engine.WeatherProviders.ForecastIO;

public class AlertData
{
    public string? title { get; set; }

    public string? description { get; set; }

    /// <summary>Unix time in seconds; some sources leave it out.</summary>
    public string? expires { get; set; }
}
