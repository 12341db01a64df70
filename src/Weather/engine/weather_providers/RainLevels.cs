/*
 * Sorts an amount by two exclusive upper limits, so exactly 0.02 is already Medium and exactly 0.2
 * already Heavy; millimetres must go through UnitsConverter.convertMmToIn first, where 1 mm
 * becomes about 0.039 and counts as Medium.
 */
using Weather.Model;

namespace Weather.Engine.WeatherProviders;

/// <summary>Classifies a precipitation amount, always in inches.</summary>
public static class RainLevels
{
    public const float LIGHT_RAIN_LIMIT_IN = 0.02f;
    public const float MEDIUM_RAIN_LIMIT_IN = 0.2f;

    public static PrecipitationIntensityCode getPrecipitationIntensity(float? precipitationAmmountIn)
    {
        if (precipitationAmmountIn is not { } amount || amount == 0f)
        {
            return PrecipitationIntensityCode.None;
        }
        if (amount < LIGHT_RAIN_LIMIT_IN)
        {
            return PrecipitationIntensityCode.Light;
        }
        if (amount < MEDIUM_RAIN_LIMIT_IN)
        {
            return PrecipitationIntensityCode.Medium;
        }
        return PrecipitationIntensityCode.Heavy;
    }
}
