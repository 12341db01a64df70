/*
 * Exercises two place-search routes on the shared server. /searchJSON needs a known user name and
 * answers geonames with a total count; /aq is called without a user and answers RESULTS, with
 * coordinates as strings. GeoNamesUrl builds the first kind of URL and GetJson parses good
 * answers, while the unknown-user test goes through the raw client because it expects a 401.
 */
using System.Net;
using System.Text.Json;

namespace LocalServices.Tests;

public sealed class PlaceSearchTests(LocalServicesFixture server) : IClassFixture<LocalServicesFixture>
{
    /// <summary>
    /// The fallback to the server's own user applies to null alone, so an empty string is sent as
    /// it stands; the unknown-user test relies on that.
    /// </summary>
    private string GeoNamesUrl(string query, int maxRows = 10, string? user = null) =>
        $"/searchJSON?name_startsWith={Uri.EscapeDataString(query)}&featureClass=P&maxRows={maxRows}&lang=en&username={user ?? server.Options.GeoNamesUserName}&style=LONG";

    [Fact]
    public async Task Berl_finds_Berlin_first_with_the_fields_the_client_reads()
    {
        var body = await server.GetJson(GeoNamesUrl("Berl"));
        // The count covers matches beyond maxRows, so it may exceed the rows returned but must not
        // fall below them.
        Assert.True(body.GetProperty("totalResultsCount").GetInt32() >= body.GetProperty("geonames").GetArrayLength());
        var first = body.GetProperty("geonames")[0];
        Assert.Equal("Berlin", first.GetProperty("name").GetString());
        Assert.Equal("Germany", first.GetProperty("countryName").GetString());
        Assert.False(string.IsNullOrEmpty(first.GetProperty("adminName1").GetString()));
        Assert.Equal("DE", first.GetProperty("countryCode").GetString());
        Assert.Equal(JsonValueKind.Number, first.GetProperty("geonameId").ValueKind);
        Assert.Equal("P", first.GetProperty("fcl").GetString());
        Assert.Equal("PPLC", first.GetProperty("fcode").GetString());
        // Coordinates arrive as strings, so they are parsed with the invariant culture and
        // compared after rounding to one decimal: 52.52 becomes 52.5.
        Assert.Equal(52.52, double.Parse(first.GetProperty("lat").GetString()!, System.Globalization.CultureInfo.InvariantCulture), 1);
        Assert.Equal(13.41, double.Parse(first.GetProperty("lng").GetString()!, System.Globalization.CultureInfo.InvariantCulture), 1);
    }

    [Theory]
    [InlineData("Sao Paulo")]
    [InlineData("São Paulo")]
    [InlineData("SÃO PAULO")]
    [InlineData("sao-paulo")]
    public async Task Accents_case_and_hyphens_do_not_matter(string query)
    {
        var body = await server.GetJson(GeoNamesUrl(query, 1));
        var first = body.GetProperty("geonames")[0];
        Assert.Equal("São Paulo", first.GetProperty("name").GetString());
        Assert.Equal("Brazil", first.GetProperty("countryName").GetString());
    }

    [Fact]
    public async Task Results_are_ordered_by_population_and_limited_by_max_rows()
    {
        var body = await server.GetJson(GeoNamesUrl("San", 25));
        var populations = body.GetProperty("geonames").EnumerateArray().Select(p => p.GetProperty("population").GetInt64()).ToList();
        Assert.Equal(25, populations.Count);
        // OrderByDescending is stable, so places of equal population keep their order and cannot
        // fail the check.
        Assert.Equal(populations.OrderByDescending(p => p), populations);
        // More than 25 matches must exist, or the limit would not have been tested.
        Assert.True(body.GetProperty("totalResultsCount").GetInt32() > 25);
    }

    [Fact]
    public async Task No_match_is_a_count_of_zero()
    {
        var body = await server.GetJson(GeoNamesUrl("Qqxzv"));
        Assert.Equal(0, body.GetProperty("totalResultsCount").GetInt32());
        Assert.Equal(0, body.GetProperty("geonames").GetArrayLength());
    }

    [Theory]
    [InlineData("nobody")]
    [InlineData("")]
    public async Task Unknown_user_gets_the_status_body_without_a_count(string user)
    {
        using var response = await server.Client.GetAsync(GeoNamesUrl("Berl", user: user));
        Assert.Equal(HttpStatusCode.Unauthorized, response.StatusCode);
        using var doc = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        // This is how a client can tell a refusal from an empty search: zero matches still carry
        // the count, a refusal has none.
        Assert.False(doc.RootElement.TryGetProperty("totalResultsCount", out _));
        var status = doc.RootElement.GetProperty("status");
        Assert.Equal(10, status.GetProperty("value").GetInt32());
        Assert.False(string.IsNullOrEmpty(status.GetProperty("message").GetString()));
    }

    [Fact]
    public async Task Autocomplete_answers_cities_with_name_type_country_and_coordinates()
    {
        var body = await server.GetJson("/aq?query=" + Uri.EscapeDataString("São Paulo") + "&h=0");
        var results = body.GetProperty("RESULTS").EnumerateArray().ToList();
        Assert.NotEmpty(results);
        var first = results[0];
        Assert.Equal("São Paulo, Brazil", first.GetProperty("name").GetString());
        Assert.Equal("city", first.GetProperty("type").GetString());
        Assert.Equal("BR", first.GetProperty("c").GetString());
        // Only the first decimal is fixed, so -23.5 and -23.5475 both pass.
        Assert.StartsWith("-23.5", first.GetProperty("lat").GetString(), StringComparison.Ordinal);
        Assert.StartsWith("-46.6", first.GetProperty("lon").GetString(), StringComparison.Ordinal);
        Assert.All(results, r => Assert.Equal(JsonValueKind.String, r.GetProperty("lat").ValueKind));
    }

    [Fact]
    public async Task Autocomplete_names_us_cities_by_state_and_narrows_after_a_comma()
    {
        var austin = (await server.GetJson("/aq?query=Austin&h=0")).GetProperty("RESULTS")[0];
        Assert.Equal("Austin, Texas", austin.GetProperty("name").GetString());

        // %2C%20 is a comma and a blank; the text after the comma limits the country, so Paris in
        // France must not appear.
        var paris = (await server.GetJson("/aq?query=Paris%2C%20United%20States&h=0")).GetProperty("RESULTS").EnumerateArray().ToList();
        Assert.NotEmpty(paris);
        Assert.All(paris, p => Assert.Equal("US", p.GetProperty("c").GetString()));
    }

    [Fact]
    public async Task A_ten_thousand_character_query_is_searched_not_refused()
    {
        // é is two bytes in UTF-8 and each is escaped to three characters, so the query alone is
        // 10,000 × 6 = 60,000 characters long. GetJson also checks that the status is a success.
        var body = await server.GetJson("/aq?query=" + Uri.EscapeDataString(new string('é', 10_000)) + "&h=0");
        Assert.Empty(body.GetProperty("RESULTS").EnumerateArray());
    }

    [Fact]
    public async Task Autocomplete_with_an_empty_query_has_no_results()
    {
        var body = await server.GetJson("/aq?query=&h=0");
        Assert.Equal(0, body.GetProperty("RESULTS").GetArrayLength());
    }
}
