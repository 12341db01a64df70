using System.Globalization;
using System.IO.Compression;
using System.Text;

namespace LocalServices.Gazetteer;

/// <summary>
/// The gazetteer of world places shipped with the server (derived from GeoNames data, see
/// the README), with prefix search by folded name and nearest-place lookup.
/// </summary>
internal sealed class PlaceIndex
{
    private const string ResourceName = "LocalServices.gazetteer.tsv.gz";
    private static readonly Lazy<PlaceIndex> SharedIndex = new(Load, LazyThreadSafetyMode.ExecutionAndPublication);

    // Places by population, largest first; a place's position is its rank.
    private readonly GazetteerPlace[] places;

    // Folded names in ordinal order, each with the rank of its place.
    private readonly string[] keys;
    private readonly int[] keyRanks;

    // Ranks bucketed by whole degrees of latitude and longitude, for nearest-place lookups.
    private readonly Dictionary<int, List<int>> cells = [];

    // Time zones by country, each with the place it is named after.
    private readonly Dictionary<string, List<(double Latitude, double Longitude, string Zone)>> zones = new(StringComparer.Ordinal);

    internal PlaceIndex(IReadOnlyList<GazetteerPlace> placesByPopulation, IEnumerable<(string Country, double Latitude, double Longitude, string Zone)>? zoneTable = null)
    {
        foreach (var (country, lat, lon, zone) in zoneTable ?? [])
        {
            if (!zones.TryGetValue(country, out var list))
            {
                zones[country] = list = [];
            }

            list.Add((lat, lon, zone));
        }

        places = [.. placesByPopulation];
        var pairs = new (string Key, int Rank)[places.Length];
        for (var i = 0; i < places.Length; i++)
        {
            pairs[i] = (SearchText.Fold(places[i].Name), i);
            var cell = Cell((int)Math.Floor(places[i].Latitude), (int)Math.Floor(places[i].Longitude));
            if (!cells.TryGetValue(cell, out var list))
            {
                cells[cell] = list = [];
            }

            list.Add(i);
        }

        Array.Sort(pairs, (a, b) =>
        {
            var c = string.CompareOrdinal(a.Key, b.Key);
            return c != 0 ? c : a.Rank.CompareTo(b.Rank);
        });
        keys = pairs.Select(p => p.Key).ToArray();
        keyRanks = pairs.Select(p => p.Rank).ToArray();
    }

    /// <summary>The gazetteer of the embedded data file, read once.</summary>
    public static PlaceIndex Shared => SharedIndex.Value;

    public int Count => places.Length;

    public IReadOnlyList<GazetteerPlace> Places => places;

    /// <summary>
    /// Places whose folded name starts with the folded query, most populous first: the number
    /// of all matches and the first <paramref name="maxRows"/> of them.
    /// </summary>
    public (int Total, List<GazetteerPlace> Places) Search(string query, int maxRows)
    {
        var prefix = SearchText.Fold(query);
        if (prefix.Length == 0)
        {
            return (0, []);
        }

        var start = LowerBound(prefix);
        var ranks = new List<int>();
        for (var i = start; i < keys.Length && keys[i].StartsWith(prefix, StringComparison.Ordinal); i++)
        {
            ranks.Add(keyRanks[i]);
        }

        ranks.Sort();
        return (ranks.Count, ranks.Take(Math.Max(0, maxRows)).Select(r => places[r]).ToList());
    }

    /// <summary>The nearest place within <paramref name="maxKm"/>, or none.</summary>
    public GazetteerPlace? Nearest(double latitude, double longitude, double maxKm)
    {
        var reachDegrees = (int)Math.Ceiling(maxKm / 111.0) + 1;
        var lat0 = (int)Math.Floor(latitude);
        var lon0 = (int)Math.Floor(longitude);
        var lonReach = Math.Min(180, (int)Math.Ceiling(reachDegrees / Math.Max(0.05, Math.Cos(Math.Min(89.0, Math.Abs(latitude) + reachDegrees) * Math.PI / 180))));
        // Compare on a flat projection around the point, which is cheap and ranks places within a
        // few hundred kilometres the same as great-circle distance; measure the winner properly.
        // Rings of cells are searched outwards until no unsearched cell can hold a nearer place.
        var cosLat = Math.Cos(latitude * Math.PI / 180);
        var cellKm = 111.0 * Math.Max(0.05, Math.Cos(Math.Min(89.0, Math.Abs(latitude) + reachDegrees) * Math.PI / 180));
        GazetteerPlace? best = null;
        var bestFlat = double.MaxValue;
        var ringLimit = Math.Max(reachDegrees, lonReach);
        for (var ring = 0; ring <= ringLimit; ring++)
        {
            for (var la = lat0 - Math.Min(ring, reachDegrees); la <= lat0 + Math.Min(ring, reachDegrees); la++)
            {
                var onEdge = Math.Abs(la - lat0) == ring;
                var lonSpan = Math.Min(ring, lonReach);
                for (var lo = lon0 - lonSpan; lo <= lon0 + lonSpan; lo++)
                {
                    if (!onEdge && Math.Abs(lo - lon0) != ring)
                    {
                        continue;
                    }

                    var wrapped = ((lo + 180) % 360 + 360) % 360 - 180;
                    if (!cells.TryGetValue(Cell(la, wrapped), out var list))
                    {
                        continue;
                    }

                    foreach (var rank in list)
                    {
                        var dLat = places[rank].Latitude - latitude;
                        var dLon = places[rank].Longitude - longitude;
                        dLon = dLon > 180 ? dLon - 360 : dLon < -180 ? dLon + 360 : dLon;
                        dLon *= cosLat;
                        var flat = dLat * dLat + dLon * dLon;
                        if (flat < bestFlat)
                        {
                            bestFlat = flat;
                            best = places[rank];
                        }
                    }
                }
            }

            // Every cell outside this ring is at least ring cells away in some direction.
            if (best is not null && Math.Sqrt(bestFlat) * 111.0 <= ring * cellKm)
            {
                break;
            }
        }

        return best is not null && DistanceKm(latitude, longitude, best.Latitude, best.Longitude) <= maxKm ? best : null;
    }

    /// <summary>
    /// The time zone name of a point: that of the nearest place's country whose principal
    /// place lies nearest; none out at sea or where the country has no zone in the table.
    /// </summary>
    public string? ZoneName(double latitude, double longitude)
    {
        const double maxKm = 300;
        if (Nearest(latitude, longitude, maxKm) is not { } place || !zones.TryGetValue(place.CountryCode, out var candidates))
        {
            return null;
        }

        return candidates.MinBy(z => DistanceKm(latitude, longitude, z.Latitude, z.Longitude)).Zone;
    }

    public static double DistanceKm(double lat1, double lon1, double lat2, double lon2)
    {
        const double radius = 6371.0;
        var dLat = (lat2 - lat1) * Math.PI / 180;
        var dLon = (lon2 - lon1) * Math.PI / 180;
        var a = Math.Sin(dLat / 2) * Math.Sin(dLat / 2)
            + Math.Cos(lat1 * Math.PI / 180) * Math.Cos(lat2 * Math.PI / 180) * Math.Sin(dLon / 2) * Math.Sin(dLon / 2);
        return 2 * radius * Math.Asin(Math.Min(1, Math.Sqrt(a)));
    }

    internal static PlaceIndex Parse(TextReader reader)
    {
        var countries = new Dictionary<string, (string Name, string Continent)>(StringComparer.Ordinal);
        var list = new List<GazetteerPlace>(40000);
        var zoneTable = new List<(string, double, double, string)>();
        while (reader.ReadLine() is { } line)
        {
            if (line.Length == 0)
            {
                continue;
            }

            var f = line.Split('\t');
            if (f[0] == "C" && f.Length >= 4)
            {
                countries[f[1]] = (f[2], f[3]);
            }
            else if (f[0] == "Z" && f.Length >= 5)
            {
                zoneTable.Add((f[1], double.Parse(f[2], CultureInfo.InvariantCulture), double.Parse(f[3], CultureInfo.InvariantCulture), f[4]));
            }
            else if (f[0] == "P" && f.Length >= 10)
            {
                var country = countries.TryGetValue(f[3], out var c) ? c : (f[3], string.Empty);
                list.Add(new GazetteerPlace(
                    int.Parse(f[1], CultureInfo.InvariantCulture),
                    f[2],
                    f[3],
                    country.Item1,
                    country.Item2,
                    f[4],
                    f[5],
                    double.Parse(f[6], CultureInfo.InvariantCulture),
                    double.Parse(f[7], CultureInfo.InvariantCulture),
                    int.Parse(f[8], CultureInfo.InvariantCulture),
                    f[9]));
            }
        }

        list.Sort((a, b) => b.Population != a.Population ? b.Population.CompareTo(a.Population) : a.GeonameId.CompareTo(b.GeonameId));
        return new PlaceIndex(list, zoneTable);
    }

    private static PlaceIndex Load()
    {
        using var stream = typeof(PlaceIndex).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"The gazetteer resource {ResourceName} is missing from the assembly.");
        using var gzip = new GZipStream(stream, CompressionMode.Decompress);
        using var reader = new StreamReader(gzip, Encoding.UTF8);
        return Parse(reader);
    }

    private static int Cell(int lat, int lon) => (lat + 90) * 1000 + (lon + 180);

    private int LowerBound(string prefix)
    {
        int lo = 0, hi = keys.Length;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (string.CompareOrdinal(keys[mid], prefix) < 0)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        return lo;
    }
}
