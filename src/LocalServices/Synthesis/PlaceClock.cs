namespace LocalServices.Synthesis;

/// <summary>
/// A place's local time, from the nautical time zone of its longitude (whole hours, 15° wide,
/// no summer time). The real zones follow borders; this keeps every answer computable from
/// the coordinates alone.
/// </summary>
internal static class PlaceClock
{
    public static int OffsetHours(double longitude) => (int)Math.Clamp(Math.Round(longitude / 15.0, MidpointRounding.AwayFromZero), -12, 12);

    public static TimeSpan Offset(double longitude) => TimeSpan.FromHours(OffsetHours(longitude));

    /// <summary>The IANA name of the nautical zone, whose sign is inverted by convention.</summary>
    public static string ZoneName(double longitude)
    {
        var hours = OffsetHours(longitude);
        return hours == 0 ? "Etc/GMT" : hours > 0 ? $"Etc/GMT-{hours}" : $"Etc/GMT+{-hours}";
    }

    /// <summary>Short zone text such as "UTC+1" or "UTC+5:30".</summary>
    public static string ShortName(TimeSpan offset)
    {
        if (offset == TimeSpan.Zero)
        {
            return "UTC";
        }

        var sign = offset < TimeSpan.Zero ? "-" : "+";
        var a = offset.Duration();
        return a.Minutes == 0 ? $"UTC{sign}{a.Hours}" : $"UTC{sign}{a.Hours}:{a.Minutes:00}";
    }
}
