namespace LocalServices.Bodies;

/// <summary>The units an Open-Meteo forecast request asks for, and the conversions from the metric values of the synthesis.</summary>
internal sealed record OpenMeteoUnits(bool Fahrenheit, string WindUnit, bool Inches)
{
    public static readonly string[] WindUnits = ["kmh", "ms", "mph", "kn"];

    public string TemperatureText => Fahrenheit ? "°F" : "°C";

    public string WindText => WindUnit switch
    {
        "ms" => "m/s",
        "mph" => "mp/h",
        "kn" => "kn",
        _ => "km/h",
    };

    public string PrecipitationText => Inches ? "inch" : "mm";

    public double Temperature(double celsius) => Fahrenheit ? celsius * 1.8 + 32 : celsius;

    public double WindSpeed(double ms) => WindUnit switch
    {
        "ms" => ms,
        "mph" => ms * 2.2369363,
        "kn" => ms * 1.9438445,
        _ => ms * 3.6,
    };

    public double Precipitation(double mm) => Inches ? mm / 25.4 : mm;
}
