namespace Weather.Engine.WeatherProviders.WeatherUnderground;

/// <summary>The local time of an hourly entry.</summary>
public class FctTimeJson
{
    /// <summary>0 to 23.</summary>
    public string? hour { get; set; }

    public string? ampm { get; set; }

    public string? mday { get; set; }

    public string? mon { get; set; }

    public string? year { get; set; }
}
