using System.Globalization;
using System.IO.Compression;
using System.Text;

namespace LocalServices.Gazetteer;

/// <summary>
/// The gazetteer of world places shipped with the server (derived from GeoNames data, see the README),
/// with prefix search by folded name and nearest-place lookup. Kept in columns (arrays of numbers and
/// shared texts) rather than one object per place; a <see cref="GazetteerPlace"/> is made only for the
/// places a lookup returns.
/// </summary>
internal sealed class PlaceIndex
{
    private const string ResourceName = "LocalServices.gazetteer.tsv.gz";

    // Coordinates are stored in units of 1e-5 degrees, the precision of the data file.
    private const double CoordinateScale = 100_000.0;

    // Columns by rank: places by population, largest first.
    private readonly int[] geonameIds;
    private readonly TextColumn names;
    private readonly int[] latitudes;
    private readonly int[] longitudes;
    private readonly int[] populations;
    private readonly short[] countryOf;
    private readonly int[] regionOf;
    private readonly byte[] featureOf;

    // The few distinct countries, regions and feature codes the columns point into.
    private readonly (string Code, string Name, string Continent)[] countries;
    private readonly (string Code, string Name)[] regions;
    private readonly string[] featureCodes;

    // Folded names in ordinal order, each with the rank of its place.
    private readonly TextColumn keys;
    private readonly int[] keyRanks;

    // Ranks bucketed by whole degrees of latitude and longitude: the sorted cell numbers, where each
    // cell's ranks start in cellRanks, and the ranks themselves.
    private readonly int[] cellKeys;
    private readonly int[] cellStarts;
    private readonly int[] cellRanks;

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

        var count = placesByPopulation.Count;
        geonameIds = new int[count];
        latitudes = new int[count];
        longitudes = new int[count];
        populations = new int[count];
        countryOf = new short[count];
        regionOf = new int[count];
        featureOf = new byte[count];
        var countryTable = new Table<(string, string, string)>();
        var regionTable = new Table<(string, string)>();
        var featureTable = new Table<string>();
        var nameList = new string[count];
        var keyList = new string[count];
        keyRanks = new int[count];
        // Cell and rank in one number: sorting it orders by cell, then by rank, as the lookup expects.
        var cells = new long[count];
        for (var i = 0; i < count; i++)
        {
            var p = placesByPopulation[i];
            geonameIds[i] = p.GeonameId;
            nameList[i] = p.Name;
            latitudes[i] = (int)Math.Round(p.Latitude * CoordinateScale);
            longitudes[i] = (int)Math.Round(p.Longitude * CoordinateScale);
            populations[i] = p.Population;
            countryOf[i] = checked((short)countryTable.IndexOf((p.CountryCode, p.CountryName, p.ContinentCode)));
            regionOf[i] = regionTable.IndexOf((p.Admin1Code, p.Admin1Name));
            featureOf[i] = checked((byte)featureTable.IndexOf(p.FeatureCode));
            keyList[i] = SearchText.Fold(p.Name);
            keyRanks[i] = i;
            cells[i] = ((long)Cell((int)Math.Floor(p.Latitude), (int)Math.Floor(p.Longitude)) << 32) | (uint)i;
        }

        names = new TextColumn(nameList);
        countries = countryTable.Entries;
        regions = regionTable.Entries;
        featureCodes = featureTable.Entries;

        // Lookups sort the ranks they collect, so names that fold alike may stand in any order here.
        Array.Sort(keyList, keyRanks, StringComparer.Ordinal);
        keys = new TextColumn(keyList);

        Array.Sort(cells);
        cellRanks = new int[count];
        var distinct = new List<int>();
        var starts = new List<int>();
        for (var i = 0; i < cells.Length; i++)
        {
            var cell = (int)(cells[i] >> 32);
            cellRanks[i] = (int)(cells[i] & 0xFFFFFFFF);
            if (i == 0 || cell != (int)(cells[i - 1] >> 32))
            {
                distinct.Add(cell);
                starts.Add(i);
            }
        }

        starts.Add(cells.Length);
        cellKeys = [.. distinct];
        cellStarts = [.. starts];
    }

    /// <summary>The gazetteer of the embedded data file, read once, on first use.</summary>
    public static LazyPlaceIndex Embedded { get; } = new(Load);

    /// <summary>The embedded gazetteer, read now if it has not been yet.</summary>
    public static PlaceIndex Shared => Embedded.Value;

    public int Count => geonameIds.Length;

    /// <summary>Every place, by population; each one made as it is enumerated.</summary>
    public IEnumerable<GazetteerPlace> Places
    {
        get
        {
            for (var rank = 0; rank < Count; rank++)
            {
                yield return Place(rank);
            }
        }
    }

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

        var ranks = new List<int>();
        for (var i = LowerBound(prefix); i < keys.Count && keys.Span(i).StartsWith(prefix, StringComparison.Ordinal); i++)
        {
            ranks.Add(keyRanks[i]);
        }

        ranks.Sort();
        return (ranks.Count, ranks.Take(Math.Max(0, maxRows)).Select(Place).ToList());
    }

    /// <summary>Places whose folded name is exactly the folded query, most populous first, at most <paramref name="maxRows"/>.</summary>
    public List<GazetteerPlace> SearchExact(string query, int maxRows)
    {
        var name = SearchText.Fold(query);
        var ranks = new List<int>();
        for (var i = LowerBound(name); name.Length > 0 && i < keys.Count && keys.Span(i).SequenceEqual(name); i++)
        {
            ranks.Add(keyRanks[i]);
        }

        ranks.Sort();
        return ranks.Take(Math.Max(0, maxRows)).Select(Place).ToList();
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
        var best = -1;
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
                    var cell = Array.BinarySearch(cellKeys, Cell(la, wrapped));
                    if (cell < 0)
                    {
                        continue;
                    }

                    for (var i = cellStarts[cell]; i < cellStarts[cell + 1]; i++)
                    {
                        var rank = cellRanks[i];
                        var dLat = Latitude(rank) - latitude;
                        var dLon = Longitude(rank) - longitude;
                        dLon = dLon > 180 ? dLon - 360 : dLon < -180 ? dLon + 360 : dLon;
                        dLon *= cosLat;
                        var flat = dLat * dLat + dLon * dLon;
                        if (flat < bestFlat)
                        {
                            bestFlat = flat;
                            best = rank;
                        }
                    }
                }
            }

            // Every cell outside this ring is at least ring cells away in some direction.
            if (best >= 0 && Math.Sqrt(bestFlat) * 111.0 <= ring * cellKm)
            {
                break;
            }
        }

        return best >= 0 && DistanceKm(latitude, longitude, Latitude(best), Longitude(best)) <= maxKm ? Place(best) : null;
    }

    /// <summary>
    /// The time zone name of a point: that of the nearest place's country whose principal
    /// place lies nearest; none out at sea or where the country has no zone in the table.
    /// </summary>
    public string? ZoneName(double latitude, double longitude)
    {
        const double maxKm = 300;
        if (Nearest(latitude, longitude, maxKm) is not { } place)
        {
            return null;
        }

        return ZoneNameIn(place.CountryCode, latitude, longitude);
    }

    /// <summary>The zone of a country nearest to a point; none where the country has no zone in the table.</summary>
    public string? ZoneNameIn(string countryCode, double latitude, double longitude) =>
        zones.TryGetValue(countryCode, out var candidates)
            ? candidates.MinBy(z => DistanceKm(latitude, longitude, z.Latitude, z.Longitude)).Zone
            : null;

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
        var countryNames = new Dictionary<string, (string Name, string Continent)>(StringComparer.Ordinal);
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
                countryNames[f[1]] = (f[2], f[3]);
            }
            else if (f[0] == "Z" && f.Length >= 5)
            {
                zoneTable.Add((f[1], double.Parse(f[2], CultureInfo.InvariantCulture), double.Parse(f[3], CultureInfo.InvariantCulture), f[4]));
            }
            else if (f[0] == "P" && f.Length >= 10)
            {
                var country = countryNames.TryGetValue(f[3], out var c) ? c : (f[3], string.Empty);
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

    internal static PlaceIndex Load()
    {
        using var stream = typeof(PlaceIndex).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"The gazetteer resource {ResourceName} is missing from the assembly.");
        using var gzip = new GZipStream(stream, CompressionMode.Decompress);
        using var reader = new StreamReader(gzip, Encoding.UTF8);
        return Parse(reader);
    }

    private static int Cell(int lat, int lon) => (lat + 90) * 1000 + (lon + 180);

    private double Latitude(int rank) => latitudes[rank] / CoordinateScale;

    private double Longitude(int rank) => longitudes[rank] / CoordinateScale;

    private GazetteerPlace Place(int rank)
    {
        var country = countries[countryOf[rank]];
        var region = regions[regionOf[rank]];
        return new GazetteerPlace(
            geonameIds[rank],
            names[rank],
            country.Code,
            country.Name,
            country.Continent,
            region.Code,
            region.Name,
            Latitude(rank),
            Longitude(rank),
            populations[rank],
            featureCodes[featureOf[rank]]);
    }

    private int LowerBound(string prefix)
    {
        int lo = 0, hi = keys.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (keys.Span(mid).SequenceCompareTo(prefix) < 0)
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

    /// <summary>Distinct values in order of first appearance, each with its index.</summary>
    private sealed class Table<T>
        where T : notnull
    {
        private readonly Dictionary<T, int> indexes = [];
        private readonly List<T> entries = [];

        public T[] Entries => [.. entries];

        public int IndexOf(T value)
        {
            if (!indexes.TryGetValue(value, out var index))
            {
                indexes[value] = index = entries.Count;
                entries.Add(value);
            }

            return index;
        }
    }
}
