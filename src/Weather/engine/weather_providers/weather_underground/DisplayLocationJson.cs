namespace Weather.Engine.WeatherProviders.WeatherUnderground;

public class DisplayLocationJson
{
    public string? city { get; set; }

    /// <summary>The state in the US, the country elsewhere.</summary>
    public string? state_name { get; set; }

    public string? country { get; set; }
}
