/*
 * Holds the deserialized values until OpenMeteoResponseParser turns them into CurrentConditions;
 * the property names must match the JSON keys exactly.
 */
namespace Weather.Engine.WeatherProviders.OpenMeteo;

/// <summary>The answer's "current" block: one value per requested variable, at the time of the block.</summary>
public class OpenMeteoCurrentJson
{
    /// <summary>
    /// Kept as text; when ParseLocalTime cannot read it, the parser throws and the whole answer is
    /// lost.
    /// </summary>
    public string? time { get; set; }

    public float? temperature_2m { get; set; }

    public float? relative_humidity_2m { get; set; }

    public float? apparent_temperature { get; set; }

    public float? dew_point_2m { get; set; }

    public float? is_day { get; set; }

    public float? precipitation { get; set; }

    public float? precipitation_probability { get; set; }

    public float? weather_code { get; set; }

    public float? cloud_cover { get; set; }

    public float? pressure_msl { get; set; }

    /// <summary>
    /// In metres; the parser divides by 1000, so 24140 becomes 24.14 km.
    /// </summary>
    public float? visibility { get; set; }

    public float? wind_speed_10m { get; set; }

    public float? wind_direction_10m { get; set; }

    public float? uv_index { get; set; }
}
