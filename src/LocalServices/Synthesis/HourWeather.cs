namespace LocalServices.Synthesis;

/// <summary>The synthesised weather of one hour at one place, in metric units.</summary>
internal sealed class HourWeather
{
    /// <summary>Start of the hour, UTC.</summary>
    public DateTimeOffset Time { get; init; }

    public double TemperatureC { get; init; }

    public double ApparentC { get; init; }

    public double DewPointC { get; init; }

    /// <summary>Relative humidity, percent.</summary>
    public int Humidity { get; init; }

    /// <summary>Cloud cover, 0 to 1.</summary>
    public double CloudCover { get; init; }

    public PrecipitationKind Precipitation { get; init; }

    /// <summary>Precipitation in the hour, mm of water.</summary>
    public double PrecipitationMm { get; init; }

    /// <summary>Chance of precipitation, percent.</summary>
    public int PrecipitationProbability { get; init; }

    /// <summary>Convective: showers rather than steady rain.</summary>
    public bool Showers { get; init; }

    public bool Thunder { get; init; }

    public FogKind Fog { get; init; }

    public double WindMs { get; init; }

    public double GustMs { get; init; }

    /// <summary>Direction the wind comes from, whole degrees 0 to 359.</summary>
    public int WindDegrees { get; init; }

    public double PressureHpa { get; init; }

    public int Uv { get; init; }

    /// <summary>Sun elevation at the start of the hour, degrees.</summary>
    public double SunElevation { get; init; }

    public bool IsDay { get; init; }

    public double VisibilityKm { get; init; }

    /// <summary>Intensity class 1 (light) to 3 (heavy) of the hour's precipitation; 0 when dry.</summary>
    public int Intensity => PrecipitationMm <= 0 ? 0 : PrecipitationMm < 1.0 ? 1 : PrecipitationMm < 4.0 ? 2 : 3;
}
