namespace Weather.Engine.WeatherProviders.WeatherUnderground;

/// <summary>The combined answer as sent, one section per feature. A missing or null section reads as an empty one.</summary>
public class Response
{
    public ResponseInfoJson response { get; set => field = value ?? new ResponseInfoJson(); } = new();

    public CurrentObservationJson current_observation { get; set => field = value ?? new CurrentObservationJson(); } = new();

    public SunPhaseJson sun_phase { get; set => field = value ?? new SunPhaseJson(); } = new();

    public List<HourlyForecastJson?> hourly_forecast { get; set => field = value ?? []; } = [];

    public ForecastJson forecast { get; set => field = value ?? new ForecastJson(); } = new();

    public List<AlertJson?> alerts { get; set => field = value ?? []; } = [];
}
