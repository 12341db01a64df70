namespace Weather.Model;

/// <summary>One complete forecast result for one place, whichever service produced it.</summary>
public class WeatherResponse
{
    public DisplayLocation? DisplayLocation { get; set; }

    public SunPhase? SunPhase { get; set; }

    public CurrentConditions? CurrentConditions { get; set; }

    public List<HourForecast>? HourlyForecast { get; set; }

    public List<DayForecast>? DailyForecast { get; set; }

    /// <summary>Unset when the service has no alerts at all; consumers treat that as an empty list.</summary>
    public List<Alert>? Alerts { get; set; }

    public WeatherDataSource WeatherDataSource { get; set; }
}
