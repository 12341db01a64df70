namespace Weather.Engine.WeatherProviders.WetterOnline;

public class MetaJson
{
    /// <summary>Local time at the place, "yyyy-MM-dd HH:mm:ss".</summary>
    public string? local_date { get; set; }
}
