using Weather.Engine.WeatherProviders;

namespace Weather.Tests.Engine.WeatherProviders;

public class UnitsConverterTests
{
    public static TheoryData<Func<float?, float?>> AllConversions =>
    [
        UnitsConverter.convertCelsiusToFahrenheit,
        UnitsConverter.convertFahrenheitToCelsius,
        UnitsConverter.convertMiToKm,
        UnitsConverter.convertKmToMi,
        UnitsConverter.convertMsToKph,
        UnitsConverter.convertMmToIn,
        UnitsConverter.convertInToMm,
    ];

    [Theory]
    [MemberData(nameof(AllConversions))]
    public void Absent_stays_absent(Func<float?, float?> convert)
    {
        Assert.Null(convert(null));
    }

    [Fact]
    public void Conversions_use_their_own_constants()
    {
        Assert.Equal(-40f, UnitsConverter.convertCelsiusToFahrenheit(-40f));
        Assert.Equal(212f, UnitsConverter.convertCelsiusToFahrenheit(100f));
        Assert.Equal(100f, UnitsConverter.convertFahrenheitToCelsius(212f)!.Value, 4);
        Assert.Equal((212f - 32f) * 0.5555556f, UnitsConverter.convertFahrenheitToCelsius(212f));
        Assert.Equal(1.609344f, UnitsConverter.convertMiToKm(1f)!.Value, 4);
        Assert.Equal(1f / 0.62137f, UnitsConverter.convertMiToKm(1f));
        Assert.Equal(1f, UnitsConverter.convertKmToMi(1.609344f));
        Assert.Equal(36f, UnitsConverter.convertMsToKph(10f)!.Value, 5);
        Assert.Equal(1f, UnitsConverter.convertMmToIn(25.4f));
        Assert.Equal(25.4f, UnitsConverter.convertInToMm(1f));
        Assert.Equal(0f, UnitsConverter.convertMmToIn(0f));
    }
}
