namespace Weather.Engine.WeatherProviders.OpenMeteo;

/// <summary>
/// The forecast answer. A missing block reads as an empty one; an error answer carries only
/// <see cref="error"/> and <see cref="reason"/>.
/// </summary>
public class OpenMeteoResponseJson
{
    public float? latitude { get; set; }

    public float? longitude { get; set; }

    public float? utc_offset_seconds { get; set; }

    public string? timezone { get; set; }

    public OpenMeteoCurrentJson current { get; set => field = value ?? new OpenMeteoCurrentJson(); } = new();

    public OpenMeteoHourlyJson hourly { get; set => field = value ?? new OpenMeteoHourlyJson(); } = new();

    public OpenMeteoDailyJson daily { get; set => field = value ?? new OpenMeteoDailyJson(); } = new();

    public string? error { get; set; }

    public string? reason { get; set; }
}
