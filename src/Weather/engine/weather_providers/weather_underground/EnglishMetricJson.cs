namespace Weather.Engine.WeatherProviders.WeatherUnderground;

/// <summary>One value in both unit systems.</summary>
public class EnglishMetricJson
{
    public string? english { get; set; }

    public string? metric { get; set; }
}
