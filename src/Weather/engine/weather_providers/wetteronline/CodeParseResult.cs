using Weather.Model;

namespace Weather.Engine.WeatherProviders.WetterOnline;

/// <summary>What one six-character weather code says. A fresh result means "nothing known".</summary>
public class CodeParseResult
{
    public WeatherCode WeatherCode { get; set; } = WeatherCode.Unknown;

    public PrecipitationIntensityCode PrecipitationIntensityCode { get; set; } = PrecipitationIntensityCode.None;

    public PrecipitationCloudinessCode PrecipitationCloudinessCode { get; set; } = PrecipitationCloudinessCode.None;

    public bool IsDay { get; set; }
}
