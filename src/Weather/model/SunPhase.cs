namespace Weather.Model;

/// <summary>Today's sunrise and sunset at the place, local time.</summary>
public class SunPhase
{
    public int? SunsetHour { get; set; }

    public int? SunsetMinute { get; set; }

    public int? SunriseHour { get; set; }

    public int? SunriseMinute { get; set; }
}
