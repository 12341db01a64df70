/*
 * Holds one snapshot of the weather at a place, as carried in WeatherResponse.CurrentConditions.
 * It computes nothing: paired units such as Celsius and Fahrenheit are separate values, so setting
 * one leaves the other as it was.
 */
namespace Weather.Model;

public class CurrentConditions
{
    /// <summary>
    /// Null means absent, not zero; the status log line writes "--" for null but "0" for 0 degrees.
    /// </summary>
    public float? TemperatureC { get; set; }

    public float? TemperatureF { get; set; }

    public float? FeelsLikeC { get; set; }

    public float? FeelsLikeF { get; set; }

    public string? Weather { get; set; }

    /// <summary>
    /// Not nullable, so a value never set reads as Unknown (0).
    /// </summary>
    public WeatherCode WeatherCode { get; set; }

    public PrecipitationIntensityCode PrecipitationIntensityCode { get; set; }

    public PrecipitationCloudinessCode PrecipitationCloudinessCode { get; set; }

    public bool IsDay { get; set; }

    public int? PrecipitationProbability { get; set; }

    public float? WindKmh { get; set; }

    public int? WindDegrees { get; set; }

    /// <summary>Upper-case compass abbreviation such as "NE", "Variable", or empty.</summary>
    public string? WindDirection { get; set; }

    public int? Humidity { get; set; }

    public float? PressureMb { get; set; }

    public float? DewPointC { get; set; }

    public float? DewPointF { get; set; }

    public float? VisibilityKm { get; set; }

    public float? VisibilityMi { get; set; }

    public float? Uv { get; set; }

    /// <summary>Local date and time at the place, as the service delivered it.</summary>
    public DateTime LocalTime { get; set; }
}
