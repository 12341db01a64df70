namespace Weather.Engine.WeatherProviders.WeatherUnderground;

/// <summary>A precipitation amount in inches and millimetres.</summary>
public class AmountJson
{
    public string? @in { get; set; }

    public string? mm { get; set; }
}
