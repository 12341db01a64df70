namespace LocalServices.Synthesis;

/// <summary>One local day of synthesised weather: its 24 hours and their summary.</summary>
internal sealed class DayWeather
{
    public DateOnly Date { get; init; }

    /// <summary>Local midnight that starts the day, as an instant.</summary>
    public DateTimeOffset Start { get; init; }

    public required HourWeather[] Hours { get; init; }

    public SunTimes Sun { get; init; }

    public double HighC { get; init; }

    public double LowC { get; init; }

    public DateTimeOffset HighTime { get; init; }

    public DateTimeOffset LowTime { get; init; }

    /// <summary>Mean cloud cover over the daylight hours (all hours in polar night).</summary>
    public double CloudCover { get; init; }

    public PrecipitationKind Precipitation { get; init; }

    public double PrecipitationMm { get; init; }

    public int PrecipitationProbability { get; init; }

    public double MaxPrecipitationMm { get; init; }

    public bool Showers { get; init; }

    public bool Thunder { get; init; }

    public bool Fog { get; init; }

    public double WindMs { get; init; }

    public double MaxWindMs { get; init; }

    public int WindDegrees { get; init; }

    public int Humidity { get; init; }

    public int MaxHumidity { get; init; }

    public int MinHumidity { get; init; }

    public double PressureHpa { get; init; }

    public double SunshineHours { get; init; }

    public int MaxUv { get; init; }

    public DateTimeOffset MaxUvTime { get; init; }

    public double DewPointC { get; init; }

    /// <summary>Intensity class 1 to 3 of the day's total; 0 when dry.</summary>
    public int Intensity => PrecipitationMm < 0.3 ? 0 : PrecipitationMm < 4 ? 1 : PrecipitationMm < 15 ? 2 : 3;

    /// <summary>True when the day counts as wet in its summary.</summary>
    public bool IsWet => Intensity > 0;
}
