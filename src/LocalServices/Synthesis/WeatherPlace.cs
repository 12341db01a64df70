namespace LocalServices.Synthesis;

/// <summary>The noise fields of the weather at one place, kept while its hours are worked out.</summary>
internal sealed class WeatherPlace
{
    private const uint CloudSeed = 0x1001;
    private const uint RainSeed = 0x2002;
    private const uint TemperatureSeed = 0x3003;
    private const uint WindSeed = 0x4004;
    private const uint DirectionSeed = 0x5005;
    private const uint PressureSeed = 0x6006;
    private const uint StormSeed = 0x7007;
    private const uint IceSeed = 0x8008;
    private const uint GaleSeed = 0x9009;
    private const uint FogSeed = 0xA00A;

    public WeatherPlace(double latitude, double longitude)
    {
        Latitude = latitude;
        Longitude = longitude;

        // Cell sizes in degrees and hours: how far and how long a weather feature reaches.
        Cloud = new FieldTrack(latitude, longitude, 5, 30, CloudSeed);
        Spell = new FieldTrack(latitude, longitude, 8, 80, TemperatureSeed);
        Rain = new FieldTrack(latitude, longitude, 2.5, 9, RainSeed);
        Storm = new FieldTrack(latitude, longitude, 3, 7, StormSeed);
        Ice = new FieldTrack(latitude, longitude, 4, 20, IceSeed);
        Gale = new FieldTrack(latitude, longitude, 6, 24, GaleSeed);
        Wind = new FieldTrack(latitude, longitude, 4, 20, WindSeed);
        Direction = new NoiseTrack(latitude, longitude, 10, 30, DirectionSeed);
        Waver = new NoiseTrack(latitude, longitude, 2, 5, DirectionSeed ^ 3);
        Damp = new NoiseTrack(latitude, longitude, 3, 12, CloudSeed ^ 7);
        Fog = new FieldTrack(latitude, longitude, 3, 14, FogSeed);
        Pressure = new FieldTrack(latitude, longitude, 12, 60, PressureSeed);

        var absLat = Math.Abs(latitude);
        DryBelt = Math.Exp(-Math.Pow((absLat - 27) / 10, 2));
        Tropics = Math.Exp(-Math.Pow(latitude / 10, 2));
        AnnualMean = 27 - 0.006 * latitude * latitude;
        Amplitude = 14 * Math.Pow(absLat / 90, 0.8);
        Westerlies = 0.6 + 0.6 * Math.Exp(-Math.Pow((absLat - 50) / 15, 2));
    }

    /// <summary>How much the place lies in the subtropical dry belts, 0 to 1.</summary>
    public double DryBelt { get; }

    /// <summary>How near the place lies to the equator, 0 to 1.</summary>
    public double Tropics { get; }

    /// <summary>Mean temperature of the year, °C.</summary>
    public double AnnualMean { get; }

    /// <summary>Half the difference between summer and winter, °C.</summary>
    public double Amplitude { get; }

    /// <summary>Wind factor, highest in the westerlies around 50°.</summary>
    public double Westerlies { get; }

    /// <summary>
    /// The sun's elevation at an instant, with declination and equation of time taken once per
    /// UTC day (they change by well under a degree and half a minute in a day).
    /// </summary>
    public double SunElevation(DateTimeOffset instant)
    {
        var day = (int)(instant.UtcTicks / TimeSpan.TicksPerDay);
        if (day != sunDay)
        {
            sun = SolarCalculator.DeclinationAndEquationOfTime(new DateTimeOffset(day * TimeSpan.TicksPerDay + TimeSpan.TicksPerDay / 2, TimeSpan.Zero));
            sunDay = day;
        }

        return SolarCalculator.Elevation(instant, Latitude, Longitude, sun.Declination, sun.EquationOfTime);
    }

    private int sunDay = int.MinValue;
    private (double Declination, double EquationOfTime) sun;

    public double Latitude { get; }

    public double Longitude { get; }

    public FieldTrack Cloud { get; }

    public FieldTrack Spell { get; }

    public FieldTrack Rain { get; }

    public FieldTrack Storm { get; }

    public FieldTrack Ice { get; }

    public FieldTrack Gale { get; }

    public FieldTrack Wind { get; }

    public NoiseTrack Direction { get; }

    public NoiseTrack Waver { get; }

    public NoiseTrack Damp { get; }

    public FieldTrack Fog { get; }

    public FieldTrack Pressure { get; }
}
