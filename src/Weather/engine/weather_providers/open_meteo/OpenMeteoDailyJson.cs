namespace Weather.Engine.WeatherProviders.OpenMeteo;

/// <summary>The answer's "daily" block: one array per variable, each aligned with <see cref="time"/>.</summary>
public class OpenMeteoDailyJson
{
    public DateTime?[] time { get; set; } = [];

    public float?[] weather_code { get; set; } = [];

    public float?[] temperature_2m_max { get; set; } = [];

    public float?[] temperature_2m_min { get; set; } = [];

    /// <summary>Local times; absent on a day the sun does not rise (polar night or polar day).</summary>
    public DateTime?[] sunrise { get; set; } = [];

    public DateTime?[] sunset { get; set; } = [];

    public float?[] precipitation_sum { get; set; } = [];

    public float?[] precipitation_probability_max { get; set; } = [];

    public float?[] wind_speed_10m_max { get; set; } = [];

    public float?[] wind_direction_10m_dominant { get; set; } = [];
}
