/*
 * Tests the place index at two scales. A small tab-separated fixture, parsed anew by Index(),
 * gives exact answers for prefix search, row limits, region names and nearest places.
 * PlaceIndex.Shared, the full gazetteer, is checked for size, completeness and order, and its
 * nearest-place lookup is compared with a plain scan of all places. The last theory covers the
 * text folding on its own.
 */
using LocalServices.Gazetteer;

namespace LocalServices.Tests;

public sealed class PlaceIndexTests
{
    /// <summary>
    /// C rows give a country's code, name and continent; P rows give id, name, country, region code
    /// and name, latitude, longitude, population and feature code. The columns are separated by
    /// tabs, which an editor must not turn into spaces. Bergen stands before the larger Berlin, so
    /// file order can't pass for population order.
    /// </summary>
    private const string Fixture = """
        C	DE	Germany	EU
        C	FJ	Fiji	OC
        C	BR	Brazil	SA
        P	1	Bergen	DE	01	Lower Saxony	52.80000	9.96000	13000	PPL
        P	2	Berlin	DE	16	State of Berlin	52.52437	13.41053	3426354	PPLC
        P	3	Bernau bei Berlin	DE	11	Brandenburg	52.67982	13.58708	36000	PPL
        P	4	Labasa	FJ	N	Northern	-16.41667	179.38333	27949	PPL
        P	5	São Paulo	BR	27	São Paulo	-23.54750	-46.63611	10021295	PPLA
        P	6	Sao Bento	BR	20	Maranhão	-2.69583	-44.82139	20000	PPL
        """;

    private static PlaceIndex Index() => PlaceIndex.Parse(new StringReader(Fixture));

    /// <summary>
    /// "Ber" must give 3426354, 36000 and 13000 inhabitants in that order. "berlin" doesn't find
    /// Bernau bei Berlin, because the match is on the start of the whole name and not of each word.
    /// </summary>
    [Theory]
    [InlineData("Ber", new[] { "Berlin", "Bernau bei Berlin", "Bergen" })]
    [InlineData("berlin", new[] { "Berlin" })]
    [InlineData("  BERN", new[] { "Bernau bei Berlin" })]
    [InlineData("São", new[] { "São Paulo", "Sao Bento" })]
    [InlineData("sao p", new[] { "São Paulo" })]
    [InlineData("x", new string[0])]
    [InlineData("", new string[0])]
    public void Prefix_search_folds_case_and_accents_and_orders_by_population(string query, string[] expected)
    {
        var (total, places) = Index().Search(query, 10);
        Assert.Equal(expected, places.Select(p => p.Name));
        Assert.Equal(expected.Length, total);
    }

    [Fact]
    public void Search_counts_all_matches_but_returns_at_most_max_rows()
    {
        var (total, places) = Index().Search("Ber", 1);
        // The total is counted before the row limit applies: three matches, one row.
        Assert.Equal(3, total);
        Assert.Equal("Berlin", Assert.Single(places).Name);
    }

    [Fact]
    public void Places_carry_country_and_region_names()
    {
        var berlin = Index().Search("Berlin", 1).Places[0];
        Assert.Equal(("Germany", "EU", "16", "State of Berlin", 3426354), (berlin.CountryName, berlin.ContinentCode, berlin.Admin1Code, berlin.Admin1Name, berlin.Population));
    }

    /// <summary>
    /// Labasa lies at 179.38 and the query at -179.90. That is 0.72 degrees across the date line,
    /// about 76 km and inside the radius, but a plain subtraction would make it 359 degrees.
    /// </summary>
    [Theory]
    [InlineData(52.50, 13.40, 75, "Berlin")]
    [InlineData(52.70, 13.60, 75, "Bernau bei Berlin")]
    [InlineData(-16.40, -179.90, 150, "Labasa")] // across the date line
    [InlineData(0.0, 0.0, 75, null)]
    public void Nearest_place_within_a_radius(double lat, double lon, double km, string? expected)
    {
        Assert.Equal(expected, Index().Nearest(lat, lon, km)?.Name);
    }

    [Fact]
    public void Shipped_gazetteer_has_tens_of_thousands_of_places_with_names_and_countries()
    {
        var index = PlaceIndex.Shared;
        Assert.InRange(index.Count, 20_000, 50_000);
        Assert.All(index.Places, p => Assert.False(string.IsNullOrEmpty(p.Name) || string.IsNullOrEmpty(p.CountryName)));
        // A region name may be missing, but for fewer than one place in twenty.
        Assert.True(index.Places.Count(p => p.Admin1Name.Length > 0) > index.Count * 0.95);
        // Compares only the population values, so places of equal size may stand in any order.
        Assert.Equal(index.Places.OrderByDescending(p => p.Population).Select(p => p.Population), index.Places.Select(p => p.Population));
    }

    [Fact]
    public void Nearest_place_agrees_with_a_search_of_every_place()
    {
        var index = PlaceIndex.Shared;
        // The fixed seed gives the same 300 points on each run, so a failure can be repeated.
        var random = new Random(20240621);
        for (var i = 0; i < 300; i++)
        {
            // Latitudes run from -65 to 85 and longitudes from -180 to 180.
            var lat = random.NextDouble() * 150 - 65;
            var lon = random.NextDouble() * 360 - 180;
            var found = index.Nearest(lat, lon, 300);
            var best = index.Places.Select(p => (Place: p, Km: PlaceIndex.DistanceKm(lat, lon, p.Latitude, p.Longitude))).MinBy(x => x.Km);
            // If even the closest place is beyond the radius, the index must return null and not
            // that place.
            if (best.Km > 300)
            {
                Assert.Null(found);
                continue;
            }

            // The flat comparison may pick a rival a hair further away, never a clearly further one.
            Assert.NotNull(found);
            var foundKm = PlaceIndex.DistanceKm(lat, lon, found.Latitude, found.Longitude);
            // Allows 2 percent plus half a kilometre: with the best place at 100 km, a result up
            // to 102.5 km passes.
            Assert.True(foundKm <= best.Km * 1.02 + 0.5, $"({lat}, {lon}): {found.Name} at {foundKm:0.0} km, {best.Place.Name} at {best.Km:0.0} km");
        }
    }

    /// <summary>
    /// Hyphens become spaces, and runs of spaces shrink to one with none at the ends. Unicode
    /// decomposition separates the accent from é but leaves ß, Ł and ø whole, so those letters need
    /// a mapping of their own.
    /// </summary>
    [Theory]
    [InlineData("São Paulo", "sao paulo")]
    [InlineData("Saint-Étienne", "saint etienne")]
    [InlineData("Straße", "strasse")]
    [InlineData("Łódź", "lodz")]
    [InlineData("Tromsø", "tromso")]
    [InlineData("  A   b ", "a b")]
    public void Names_fold_for_search(string name, string folded)
    {
        Assert.Equal(folded, SearchText.Fold(name));
    }
}
