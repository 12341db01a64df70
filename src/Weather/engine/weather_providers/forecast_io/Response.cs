namespace Weather.Engine.WeatherProviders.ForecastIO;

/// <summary>The forecast answer as sent. A missing or null block reads as an empty one.</summary>
public class Response
{
    /// <summary>The place's offset from UTC in hours; may be fractional.</summary>
    public string? offset { get; set; }

    public string? timezone { get; set; }

    public DataPoint currently { get; set => field = value ?? new DataPoint(); } = new();

    public DataBlock hourly { get; set => field = value ?? new DataBlock(); } = new();

    public DataBlock daily { get; set => field = value ?? new DataBlock(); } = new();

    /// <summary>Left out by the service when there are none.</summary>
    public List<AlertData?> alerts { get; set => field = value ?? []; } = [];
}
