namespace Weather.Engine.WeatherProviders.WeatherUnderground;

public class ErrorJson
{
    /// <summary>For example "keynotfound" or "querynotfound".</summary>
    public string? type { get; set; }

    public string? description { get; set; }
}
