namespace Weather.Engine.WeatherProviders.WeatherUnderground;

/// <summary>The envelope; the service reports its errors here, with status 200.</summary>
public class ResponseInfoJson
{
    public string? version { get; set; }

    /// <summary>Absent on a good answer.</summary>
    public ErrorJson? error { get; set; }
}
