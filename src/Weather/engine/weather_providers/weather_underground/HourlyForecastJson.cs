namespace Weather.Engine.WeatherProviders.WeatherUnderground;

public class HourlyForecastJson
{
    public FctTimeJson FCTTIME { get; set => field = value ?? new FctTimeJson(); } = new();

    /// <summary>°F in english, °C in metric.</summary>
    public EnglishMetricJson temp { get; set => field = value ?? new EnglishMetricJson(); } = new();

    public string? condition { get; set; }

    public string? icon { get; set; }

    public string? icon_url { get; set; }

    /// <summary>Cloud cover, percent.</summary>
    public string? sky { get; set; }

    /// <summary>Precipitation probability, percent.</summary>
    public string? pop { get; set; }

    /// <summary>Inches in english, millimetres in metric.</summary>
    public EnglishMetricJson qpf { get; set => field = value ?? new EnglishMetricJson(); } = new();

    /// <summary>mph in english, km/h in metric.</summary>
    public EnglishMetricJson wspd { get; set => field = value ?? new EnglishMetricJson(); } = new();

    public WindDirectionJson wdir { get; set => field = value ?? new WindDirectionJson(); } = new();

    public string? uvi { get; set; }
}
