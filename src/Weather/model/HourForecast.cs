/*
 * Holds the forecast of one hour, an entry of WeatherResponse.HourlyForecast; units are stored
 * side by side without conversion.
 */
namespace Weather.Model;

public class HourForecast
{
    /// <summary>
    /// Null when unset, which keeps a missing hour distinct from hour 0.
    /// </summary>
    public int? Hour { get; set; }

    public float? TemperatureC { get; set; }

    public float? TemperatureF { get; set; }

    public WeatherCode WeatherCode { get; set; }

    public PrecipitationIntensityCode PrecipitationIntensityCode { get; set; }

    public PrecipitationCloudinessCode PrecipitationCloudinessCode { get; set; }

    public bool IsDay { get; set; }

    public int? PrecipitationProbability { get; set; }

    public float? PrecipitationAmmountIn { get; set; }

    public float? PrecipitationAmmountMm { get; set; }

    public float? WindSpeedKph { get; set; }

    public int? WindDegrees { get; set; }
}
