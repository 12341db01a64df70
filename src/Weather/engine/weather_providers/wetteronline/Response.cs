namespace Weather.Engine.WeatherProviders.WetterOnline;

/// <summary>The weather answer as sent. A missing or null object reads as an empty one.</summary>
public class Response
{
    public MetaJson meta { get; set => field = value ?? new MetaJson(); } = new();

    public DataJson data { get; set => field = value ?? new DataJson(); } = new();
}
