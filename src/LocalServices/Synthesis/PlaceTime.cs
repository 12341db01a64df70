using System.Collections.Concurrent;
using LocalServices.Gazetteer;

namespace LocalServices.Synthesis;

/// <summary>
/// A place's civil time: the time zone of the country around it (with summer time) where the
/// gazetteer and the machine's time zone data know one, otherwise the nautical zone of its
/// longitude.
/// </summary>
internal sealed class PlaceTime
{
    private static readonly ConcurrentDictionary<string, TimeZoneInfo?> Zones = new(StringComparer.Ordinal);

    private readonly TimeZoneInfo? zone;
    private readonly TimeSpan nautical;

    private PlaceTime(TimeZoneInfo? zone, string zoneName, double longitude)
    {
        this.zone = zone;
        ZoneName = zoneName;
        nautical = PlaceClock.Offset(longitude);
    }

    /// <summary>IANA name of the zone, e.g. "Europe/Berlin" or "Etc/GMT+8".</summary>
    public string ZoneName { get; }

    /// <summary>The nautical zone of the longitude.</summary>
    public static PlaceTime Nautical(double longitude) => new(null, PlaceClock.ZoneName(longitude), longitude);

    public static PlaceTime For(double latitude, double longitude, PlaceIndex? places)
    {
        if (places?.ZoneName(latitude, longitude) is { } name && Zones.GetOrAdd(name, Find) is { } zone)
        {
            return new PlaceTime(zone, name, longitude);
        }

        return Nautical(longitude);
    }

    /// <summary>The offset from UTC in force at an instant.</summary>
    public TimeSpan Offset(DateTimeOffset instant) => zone?.GetUtcOffset(instant) ?? nautical;

    public DateTimeOffset ToLocal(DateTimeOffset instant) => instant.ToOffset(Offset(instant));

    /// <summary>
    /// The instant the local clock shows <paramref name="hour"/>:00 on a day. An hour skipped by
    /// the change to summer time gets the instant of the next hour; a repeated one its first.
    /// </summary>
    public DateTimeOffset LocalHour(DateOnly date, int hour)
    {
        var local = date.ToDateTime(new TimeOnly(hour, 0), DateTimeKind.Unspecified);
        if (zone is null)
        {
            return new DateTimeOffset(local, nautical);
        }

        if (zone.IsInvalidTime(local))
        {
            var after = local.AddHours(1);
            return new DateTimeOffset(after, zone.GetUtcOffset(after)).AddHours(-1).ToOffset(zone.GetUtcOffset(after));
        }

        var offset = zone.IsAmbiguousTime(local) ? zone.GetAmbiguousTimeOffsets(local).Max() : zone.GetUtcOffset(local);
        return new DateTimeOffset(local, offset);
    }

    private static TimeZoneInfo? Find(string name)
    {
        try
        {
            return TimeZoneInfo.FindSystemTimeZoneById(name);
        }
        catch (Exception ex) when (ex is TimeZoneNotFoundException or InvalidTimeZoneException or System.Security.SecurityException)
        {
            return null;
        }
    }
}
