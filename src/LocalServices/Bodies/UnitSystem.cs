namespace LocalServices.Bodies;

/// <summary>Dark Sky's unit systems: how temperatures, speeds, distances and amounts are sent.</summary>
internal sealed record UnitSystem(string Name, bool Fahrenheit, string Speed, bool Miles, bool Inches)
{
    public static UnitSystem? FromName(string? name) => (name ?? "us") switch
    {
        "us" => new UnitSystem("us", true, "mph", true, true),
        "ca" => new UnitSystem("ca", false, "kmh", false, false),
        "si" => new UnitSystem("si", false, "ms", false, false),
        "uk2" => new UnitSystem("uk2", false, "mph", true, false),
        _ => null,
    };

    public double Temperature(double celsius) => Fahrenheit ? celsius * 1.8 + 32 : celsius;

    public double WindSpeed(double ms) => Speed switch
    {
        "mph" => ms * 2.2369363,
        "kmh" => ms * 3.6,
        _ => ms,
    };

    /// <summary>Visibility, capped at 10 miles as the service does.</summary>
    public double Distance(double km) => Miles ? Math.Min(km / 1.609344, 10) : Math.Min(km, 16.09);

    public double Precipitation(double mm) => Inches ? mm / 25.4 : mm;
}
