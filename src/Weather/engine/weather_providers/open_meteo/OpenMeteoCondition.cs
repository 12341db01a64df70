using Weather.Model;

namespace Weather.Engine.WeatherProviders.OpenMeteo;

/// <summary>What a WMO weather code says in the model's terms: the condition, how hard it falls, how cloudy around it.</summary>
public readonly record struct OpenMeteoCondition(
    WeatherCode WeatherCode,
    PrecipitationIntensityCode PrecipitationIntensityCode = PrecipitationIntensityCode.None,
    PrecipitationCloudinessCode PrecipitationCloudinessCode = PrecipitationCloudinessCode.None);
