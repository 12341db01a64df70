/*
 * Checks the exact request targets that both search clients send, using a loopback server that
 * records them undecoded. `send` runs one search to its end and returns the single target
 * received; a test then compares it raw, or decoded into its parameters through `QueryOf`. The
 * server answers with empty result lists, so a search that went through is heard as "success "
 * with nothing after it.
 */
using Weather.Engine.PlacesSearch;
using Weather.Engine.PlacesSearch.GeoNames;
using Weather.Engine.PlacesSearch.WeatherUnderground;

namespace Weather.Tests.Engine.PlacesSearch;

/// <summary>What the clients put on the wire, seen by a server that keeps each request target exactly as it arrived.</summary>
public class PlaceSearchWireTests : IDisposable
{
    /// <summary>
    /// Holds "&amp;" and "=", so an account name sent unescaped would split into a second
    /// parameter.
    /// </summary>
    private const string User = "demo&user=x";

    /// <summary>
    /// Built without an HTTP service, so the requests go over a real connection to the loopback
    /// server.
    /// </summary>
    private readonly PlaceSearchStage stage = new();
    private readonly RecordingPlaceSearchCallback callback = new();
    /// <summary>
    /// The path tells the clients apart, and each gets an empty answer in its own format.
    /// </summary>
    private readonly LoopbackServer server = new(target =>
        target.StartsWith("/aq", StringComparison.Ordinal) ? new LoopbackAnswer(200, """{"RESULTS":[]}""") : new LoopbackAnswer(200, """{"totalResultsCount":0,"geonames":[]}"""));

    public void Dispose()
    {
        server.Dispose();
        stage.Dispose();
    }

    private string send(PlaceSearchManager manager, string query)
    {
        manager.searchPlaces(query, callback);
        Assert.True(stage.WaitFor(() => callback.Calls.Count > 0));
        Assert.Equal(["success "], callback.Calls);
        // Expects one target in all, so a test can call `send` only once.
        return Assert.Single(server.Targets);
    }

    /// <summary>
    /// The added slash checks that a base address ending in one does not lead to "//searchJSON".
    /// </summary>
    private GeoNamesPlaceSearchManager geoNames(string? languageCode = "en") => new(stage.Script, languageCode, server.BaseUrl + "/", User);

    [Fact]
    public void Geonames_sends_the_query_and_the_account_escaped()
    {
        var target = send(geoNames(), "São Paulo");

        // Escaping works on UTF-8 bytes: "ã" becomes `%C3%A3`, a space `%20` and not "+", and the
        // "&" in the account `%26`.
        Assert.Equal("/searchJSON?name_startsWith=S%C3%A3o%20Paulo&featureClass=P&maxRows=10&lang=en&username=demo%26user%3Dx&style=LONG", target);
    }

    /// <summary>
    /// Pairs of the text typed and the text that should arrive; they differ only for the lone
    /// surrogate. The last row is 9 characters repeated 1,000 times.
    /// </summary>
    public static TheoryData<string, string> HostileQueries => new()
    {
        { "O'Brien \"quoted\" <b>", "O'Brien \"quoted\" <b>" },
        { "Ber&username=evil&lang=xx&maxRows=1000", "Ber&username=evil&lang=xx&maxRows=1000" },
        { "Ber#fragment?x=1", "Ber#fragment?x=1" },
        { "100% Ber%26x%2", "100% Ber%26x%2" },
        { "a+b c;d/e\\f", "a+b c;d/e\\f" },
        { "Ber\r\nHost: evil\r\n\r\nGET / HTTP/1.1", "Ber\r\nHost: evil\r\n\r\nGET / HTTP/1.1" },
        { "東京 🌍 Zürich", "東京 🌍 Zürich" },
        // A lone surrogate cannot be sent as UTF-8; it goes as the replacement character.
        { "\ud800Ber", "\ufffdBer" },
        { string.Concat(Enumerable.Repeat("a&b=c#%\n\"", 1000)), string.Concat(Enumerable.Repeat("a&b=c#%\n\"", 1000)) },
    };

    [Theory]
    [MemberData(nameof(HostileQueries))]
    public void A_hostile_query_arrives_as_one_value_at_geonames(string query, string arrives)
    {
        var arrived = LoopbackServer.QueryOf(send(geoNames(), query));

        // Comparing the full list in order also catches an added, repeated or overwritten
        // parameter.
        Assert.Equal(
            [new("name_startsWith", arrives), new("featureClass", "P"), new("maxRows", "10"), new("lang", "en"), new("username", User), new("style", "LONG")],
            arrived);
    }

    [Theory]
    [MemberData(nameof(HostileQueries))]
    public void A_hostile_query_arrives_as_one_value_at_the_autocomplete_service(string query, string arrives)
    {
        var target = send(new WeatherUndergroundPlaceSearchManager(stage.Script, server.BaseUrl), query);

        Assert.StartsWith("/aq?", target);
        Assert.Equal([new("query", arrives), new("h", "0")], LoopbackServer.QueryOf(target));
    }

    /// <summary>
    /// "tw" is sent as "zh"; an unknown, empty or null code falls back to "en".
    /// </summary>
    [Theory]
    [InlineData("de", "de")]
    [InlineData("tw", "zh")]
    [InlineData("xx", "en")]
    [InlineData("", "en")]
    [InlineData(null, "en")]
    public void Geonames_asks_in_the_app_language(string? languageCode, string lang)
    {
        var target = send(geoNames(languageCode), "Ber");

        Assert.Contains(new KeyValuePair<string, string>("lang", lang), LoopbackServer.QueryOf(target));
    }

    /// <summary>
    /// The constructor itself throws, before any search. A base that already has a query would take
    /// the path and parameters added after it into that query.
    /// </summary>
    [Theory]
    [InlineData("ftp://example.org")]
    [InlineData("example.org")]
    [InlineData("http://example.org/?user=x")]
    public void A_base_address_that_is_not_plain_http_is_refused(string baseUrl)
    {
        Assert.Throws<ArgumentException>(() => new GeoNamesPlaceSearchManager(stage.Script, "en", baseUrl, User));
        Assert.Throws<ArgumentException>(() => new WeatherUndergroundPlaceSearchManager(stage.Script, baseUrl));
    }
}
