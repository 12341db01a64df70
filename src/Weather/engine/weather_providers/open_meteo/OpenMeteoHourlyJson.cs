/*
 * Feeds the parser's hour list, the daily humidity means and the fallbacks for current values; an
 * array shorter than the times reads as null past its end.
 */
namespace Weather.Engine.WeatherProviders.OpenMeteo;

/// <summary>The answer's "hourly" block: one array per variable, each aligned with <see cref="time"/>.</summary>
public class OpenMeteoHourlyJson
{
    public DateTime?[] time { get; set; } = [];

    public float?[] temperature_2m { get; set; } = [];

    public float?[] relative_humidity_2m { get; set; } = [];

    public float?[] precipitation_probability { get; set; } = [];

    public float?[] precipitation { get; set; } = [];

    public float?[] weather_code { get; set; } = [];

    public float?[] is_day { get; set; } = [];

    public float?[] wind_speed_10m { get; set; } = [];

    public float?[] wind_direction_10m { get; set; } = [];

    /// <summary>
    /// Read only at the current hour, when the current block has no value.
    /// </summary>
    public float?[] uv_index { get; set; } = [];
}
