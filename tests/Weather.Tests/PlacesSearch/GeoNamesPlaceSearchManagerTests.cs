/*
 * Checks the GeoNames place search end to end, with real HTTP requests to a loopback server in the
 * test. A test sets the answer, runs a search through the helper, and then compares what the
 * callback heard, what the server was asked, and what went to the log and analytics. The search
 * runs on a component of the stage, so frames must be stepped for an answer to arrive. Other tests
 * cover the backup search behind a failing GeoNames and the details built from a result's own
 * fields.
 */
using Weather.Engine.PlacesSearch;
using Weather.Engine.PlacesSearch.GeoNames;
using Weather.Engine.PlacesSearch.WeatherUnderground;
using Weather.Model;

namespace Weather.Tests.PlacesSearch;

/// <summary>
/// xUnit creates a new instance per test case, so the server, stage, callback and answer start
/// fresh and are released in Dispose.
/// </summary>
public class GeoNamesPlaceSearchManagerTests : IDisposable
{
    /// <summary>
    /// The name contains "&amp;" and "=" so that a missing escape would split it into extra query
    /// parameters. Escaped it must read demo%26user%3Dx.
    /// </summary>
    private const string User = "demo&user=x";

    private readonly PlaceSearchStage stage = new();
    private readonly RecordingPlaceSearchCallback callback = new();
    private (int Status, string Body) answer = (200, """{"totalResultsCount":0,"geonames":[]}""");
    private readonly LoopbackPlaceServer server;

    public GeoNamesPlaceSearchManagerTests()
    {
        // The lambda reads the field at request time, so a test can replace the answer after
        // construction. A field initialiser could not refer to the instance field, hence the
        // constructor.
        server = new LoopbackPlaceServer(_ => answer);
    }

    public void Dispose()
    {
        server.Dispose();
        stage.Dispose();
    }

    /// <summary>
    /// The base address is given with a slash at its end, while the expected target still starts
    /// with a single "/searchJSON".
    /// </summary>
    private GeoNamesPlaceSearchManager manager(string? languageCode = "en") =>
        new(stage.Script, languageCode, server.BaseUrl + "/", User);

    private void search(string query, PlaceSearchManager? with = null)
    {
        (with ?? manager()).searchPlaces(query, callback);
        // An unreadable body never reaches the callback, so its log line has to end the wait as
        // well.
        Assert.True(stage.WaitFor(() => callback.Calls.Count > 0 || stage.Log.Lines.Any(l => l.Contains("could not be read", StringComparison.Ordinal))));
        // Extra frames give an unwanted second callback the chance to show up before the asserts.
        stage.Host.StepFrames(3);
    }

    /// <summary>
    /// Coordinates appear both as text and as numbers, and an empty region or country is left out
    /// of the description, as in "Bern, Switzerland". A total without a list is an empty success,
    /// written "success " with nothing after the space. A body without the total is invalid data,
    /// even though it is proper JSON.
    /// </summary>
    public static TheoryData<string, string> Bodies => new()
    {
        {
            """
            {"totalResultsCount":3,"geonames":[
                {"name":"Berlin","adminName1":"Land Berlin","countryName":"Germany","lat":"52.52437","lng":"13.41053","geonameId":2950159,"timezone":{"gmtOffset":1}},
                {"name":"Bern","adminName1":"","countryName":"Switzerland","lat":46.94809,"lng":7.44744},
                {"name":"Berat","countryName":"","lat":"40.70583","lng":"19.95222"}]}
            """,
            "success Berlin, Land Berlin, Germany | Bern, Switzerland | Berat"
        },
        { """{"totalResultsCount":0,"geonames":[]}""", "success " },
        { """{"totalResultsCount":0}""", "success " },
        { """{"status":{"message":"the daily limit of 20000 credits for demo has been exceeded.","value":18}}""", "error [Ber] Invalid data" },
        { "{}", "error [Ber] Invalid data" },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void answers_become_results_or_invalid_data(string body, string heard)
    {
        answer = (200, body);

        search("Ber");

        Assert.Equal([heard], callback.Calls);
        var success = heard.StartsWith("success", StringComparison.Ordinal);
        Assert.Equal([success ? "Location Search - GeoNames" : "Location Search Error - GeoNames"], stage.AnalyticsNames);
        // The request counts as successful in the log for invalid data too, because HTTP status
        // 200 arrived; the content is judged afterwards.
        Assert.Contains("GeoNames Autocomplete WWW response success", stage.Log.Lines);
        Assert.Equal(!success, stage.Log.Lines.Contains("GeoNames invalid data"));
    }

    [Fact]
    public void a_result_carries_the_place_fields_as_text()
    {
        // The latitude comes as a JSON number and the longitude as text, and both must end up as
        // the same kind of string.
        answer = (200, """{"totalResultsCount":1,"geonames":[{"name":"Bern","adminName1":"Bern","countryName":"Switzerland","lat":46.94809,"lng":"7.44744"}]}""");

        search("Be");

        var place = Assert.Single(Assert.Single(callback.Results));
        Assert.Equal(PlaceSearchSource.GeoNames, place.Source);
        Assert.Equal("Bern", place.City);
        Assert.Equal("Bern, Bern, Switzerland", place.Description);
        Assert.Equal("46.94809", place.Latitude);
        Assert.Equal("7.44744", place.Longitude);
        Assert.Equal("Switzerland", place.Country);
        Assert.Null(place.PlaceId);
    }

    /// <summary>
    /// An HTML page, an empty body and JSON cut off in the middle all fail in parsing, before there
    /// is anything to judge as valid or invalid.
    /// </summary>
    [Theory]
    [InlineData("<html>Service Unavailable</html>")]
    [InlineData("")]
    [InlineData("""{"totalResultsCount":1,"geonames":[{"name":"Ber""")]
    public void a_body_that_is_not_json_ends_the_search_silently(string body)
    {
        answer = (200, body);

        search("Ber");

        Assert.Empty(callback.Calls);
        Assert.Empty(stage.Analytics.Events);
        Assert.Contains(stage.Log.Lines, l => l.StartsWith("GeoNames response could not be read: ", StringComparison.Ordinal));
    }

    [Fact]
    public void the_query_goes_escaped_on_the_wire_and_comes_back_as_typed_in_errors()
    {
        answer = (401, """{"status":{"message":"user does not exist.","value":10}}""");

        search("São Paulo");

        var target = Assert.Single(server.Targets);
        // The space becomes %20 and not "+", and "ã" becomes its two UTF-8 bytes, %C3%A3. The
        // error below must still show the text as typed.
        Assert.StartsWith("/searchJSON?name_startsWith=S%C3%A3o%20Paulo&featureClass=P&maxRows=10&lang=en&username=demo%26user%3Dx&style=LONG", target);
        var heard = Assert.Single(callback.Calls);
        Assert.StartsWith("error [São Paulo] ", heard);
        Assert.Contains("401", heard);
        Assert.Equal(["Location Search Error - GeoNames"], stage.AnalyticsNames);
        Assert.Contains(stage.Log.Lines, l => l.StartsWith("GeoNames Autocomplete WWW error: ", StringComparison.Ordinal));
    }

    [Fact]
    public void the_user_name_is_sent_but_never_logged()
    {
        search("Ber");

        Assert.Contains("username=demo%26user%3Dx", Assert.Single(server.Targets));
        var started = Assert.Single(stage.Log.Lines, l => l.StartsWith("Starting GeoNames Autocomplete WWW request: ", StringComparison.Ordinal));
        Assert.Contains("&username=***&", started);
        // Searching for "demo" alone also catches the name in its unescaped or shortened form.
        Assert.DoesNotContain(stage.Log.Lines, l => l.Contains("demo", StringComparison.Ordinal));
    }

    /// <summary>
    /// The app's "tw" is sent as "zh", while unknown, empty and missing codes fall back to English.
    /// </summary>
    [Theory]
    [InlineData("de", "de")]
    [InlineData("tw", "zh")]
    [InlineData("xx", "en")]
    [InlineData("", "en")]
    [InlineData(null, "en")]
    public void the_language_follows_the_app_language(string? languageCode, string lang)
    {
        search("Ber", manager(languageCode));

        Assert.Contains(new KeyValuePair<string, string>("lang", lang), LoopbackPlaceServer.QueryOf(Assert.Single(server.Targets)));
    }

    [Fact]
    public void an_empty_query_sends_nothing()
    {
        var geoNames = manager();

        geoNames.searchPlaces("", callback);
        geoNames.searchPlaces(null, callback);
        // Thirty frames leave time for a stray request to start; the empty log then shows that not
        // even the starting line was written.
        stage.Host.StepFrames(30);

        Assert.Empty(server.Targets);
        Assert.Empty(callback.Calls);
        Assert.Empty(stage.Log.Lines);
    }

    [Fact]
    public void a_main_failure_sends_the_backup_the_text_as_typed()
    {
        answer = (503, "");
        using var backupServer = new LoopbackPlaceServer(_ => (200, """{"RESULTS":[{"name":"São Paulo, Brazil","type":"city","c":"BR","lat":"-23.55","lon":"-46.63"}]}"""));
        // The first manager is asked first, and the second one when it fails. Both run on the same
        // stage, so their analytics events land in one list, in order.
        var chain = new CompositePlaceSearchManager(manager(), new WeatherUndergroundPlaceSearchManager(stage.Script, backupServer.BaseUrl));

        search("São Paulo", chain);

        // The main failure stays inside the chain: the callback hears the backup's success and no
        // error before it.
        Assert.Equal(["success São Paulo, Brazil"], callback.Calls);
        // The text is escaped once. Had the main search passed on its escaped form, "%" would have
        // become %25 here.
        Assert.Equal("/aq?query=S%C3%A3o%20Paulo&h=0", Assert.Single(backupServer.Targets));
        Assert.Equal(["Location Search Error - GeoNames", "Location Search - WU"], stage.AnalyticsNames);
    }

    [Theory]
    [InlineData("Berlin")]
    [InlineData("")]
    public void details_come_from_the_result_fields_and_need_coordinates(string latitude)
    {
        // The parameter merely chooses between an empty latitude and the fixed one, so "Berlin" is
        // not used as a coordinate.
        var place = new PlaceSearchResult { City = "Berlin", Country = "Germany", Description = "Berlin, Land Berlin, Germany", Latitude = latitude == "" ? "" : "52.52437", Longitude = "13.41053" };

        manager().getPlaceDetails(place, callback);
        // A missing place must be ignored. In the first row, the single location asserted below
        // also proves that this call added none.
        manager().getPlaceDetails(null, callback);

        if (latitude == "")
        {
            Assert.Empty(callback.Calls);
            return;
        }
        // No frame is stepped before this, so the details must have reached the callback during
        // the call itself.
        var location = Assert.Single(callback.Locations);
        Assert.Equal(("Berlin", "Germany", "52.52437", "13.41053", false, false),
            (location.Name, location.Country, location.Latitude, location.Longitude, location.Gps, location.Selected));
    }
}
