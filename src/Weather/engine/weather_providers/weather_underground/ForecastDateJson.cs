namespace Weather.Engine.WeatherProviders.WeatherUnderground;

/// <summary>A forecast day's date, with its names already in the requested language.</summary>
public class ForecastDateJson
{
    public string? day { get; set; }

    public string? month { get; set; }

    public string? year { get; set; }

    public string? monthname { get; set; }

    public string? monthname_short { get; set; }

    public string? weekday { get; set; }

    public string? weekday_short { get; set; }

    public string? ampm { get; set; }
}
