namespace Weather.Engine.WeatherProviders.WeatherUnderground;

/// <summary>A local clock time; both texts are empty where the sun does not rise or set.</summary>
public class ClockTimeJson
{
    public string? hour { get; set; }

    public string? minute { get; set; }
}
