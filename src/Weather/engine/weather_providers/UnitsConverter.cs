namespace Weather.Engine.WeatherProviders;

/// <summary>Metric and imperial conversions in single precision; an absent value stays absent.</summary>
public static class UnitsConverter
{
    public static float? convertCelsiusToFahrenheit(float? celsius) => celsius * 1.8f + 32f;

    // 5/9 rounded to single precision.
    public static float? convertFahrenheitToCelsius(float? fahrenheit) => (fahrenheit - 32f) * 0.5555556f;

    // The two directions use different constants on purpose and are not exact inverses.
    public static float? convertMiToKm(float? mi) => mi / 0.62137f;

    public static float? convertKmToMi(float? km) => km / 1.609344f;

    public static float? convertMsToKph(float? ms) => ms * 3.6f;

    public static float? convertMmToIn(float? mm) => mm / 25.4f;

    public static float? convertInToMm(float? inches) => inches * 25.4f;
}
