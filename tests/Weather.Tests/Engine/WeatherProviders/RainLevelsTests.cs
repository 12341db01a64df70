using Weather.Engine.WeatherProviders;
using Weather.Model;

namespace Weather.Tests.Engine.WeatherProviders;

public class RainLevelsTests
{
    [Theory]
    [InlineData(null, PrecipitationIntensityCode.None)]
    [InlineData(0f, PrecipitationIntensityCode.None)]
    [InlineData(0.0001f, PrecipitationIntensityCode.Light)]
    [InlineData(0.01f, PrecipitationIntensityCode.Light)]
    [InlineData(0.0199f, PrecipitationIntensityCode.Light)]
    [InlineData(0.02f, PrecipitationIntensityCode.Medium)]
    [InlineData(0.19f, PrecipitationIntensityCode.Medium)]
    [InlineData(0.1999f, PrecipitationIntensityCode.Medium)]
    [InlineData(0.2f, PrecipitationIntensityCode.Heavy)]
    [InlineData(3f, PrecipitationIntensityCode.Heavy)]
    public void Intensity_by_the_two_strict_thresholds(float? inches, PrecipitationIntensityCode expected)
    {
        Assert.Equal(expected, RainLevels.getPrecipitationIntensity(inches));
    }

    [Fact]
    public void Millimetres_are_classified_after_conversion()
    {
        // 5.08 mm is exactly 0.2 in: the heavy threshold.
        Assert.Equal(PrecipitationIntensityCode.Heavy, RainLevels.getPrecipitationIntensity(UnitsConverter.convertMmToIn(5.08f)));
        Assert.Equal(PrecipitationIntensityCode.Medium, RainLevels.getPrecipitationIntensity(UnitsConverter.convertMmToIn(1f)));
    }
}
