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

    // Looking up a zone's rules costs microseconds; the same days are asked for again and again.
    private static readonly ConcurrentDictionary<(string Zone, DateOnly Date), DateTimeOffset[]> Days = new();
    private const int MaxCachedDays = 50_000;
    private static int cachedDays;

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

    /// <summary>Coordinated universal time.</summary>
    public static PlaceTime Utc { get; } = new(TimeZoneInfo.Utc, "GMT", 0);

    /// <summary>A time zone named by the caller; none when the machine does not know the name.</summary>
    public static PlaceTime? ForZone(string name, double longitude) =>
        // Not cached: the name comes from the request, and the runtime keeps the zones it found anyway.
        name.Length <= 64 && Find(name) is { } zone ? new PlaceTime(zone, name, longitude) : null;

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
            return new DateTimeOffset(after, zone.GetUtcOffset(after));
        }

        var offset = zone.IsAmbiguousTime(local) ? zone.GetAmbiguousTimeOffsets(local).Max() : zone.GetUtcOffset(local);
        return new DateTimeOffset(local, offset);
    }

    /// <summary>The instants of the 24 clock hours of a local day (see <see cref="LocalHour"/>).</summary>
    public IReadOnlyList<DateTimeOffset> DayHours(DateOnly date)
    {
        if (zone is null)
        {
            return ComputeDayHours(date);
        }

        var key = (ZoneName, date);
        if (Days.TryGetValue(key, out var cached))
        {
            return cached;
        }

        var hours = ComputeDayHours(date);
        if (Interlocked.Increment(ref cachedDays) > MaxCachedDays)
        {
            // A long-running server forgets old days now and then rather than growing without end.
            Days.Clear();
            Interlocked.Exchange(ref cachedDays, 0);
        }

        Days[key] = hours;
        return hours;
    }

    private DateTimeOffset[] ComputeDayHours(DateOnly date)
    {
        var hours = new DateTimeOffset[24];
        hours[0] = LocalHour(date, 0);
        hours[23] = LocalHour(date, 23);

        // Only the few days with a change of offset need each hour looked up.
        var steady = hours[0].Offset == hours[23].Offset;
        for (var h = 1; h < 23; h++)
        {
            hours[h] = steady ? hours[0].AddHours(h) : LocalHour(date, h);
        }

        return hours;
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
