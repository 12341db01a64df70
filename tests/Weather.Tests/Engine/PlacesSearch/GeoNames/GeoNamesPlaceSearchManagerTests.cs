/*
 * Runs the GeoNames search client over HTTP against a local server and checks what reaches the
 * callback, the log and the analytics. A test builds a client on the stage's script host and calls
 * `searchPlaces`; the request then advances only as the stage steps frames, so the tests wait on
 * the recording callback before they assert. Place details are different: they are answered inside
 * the call itself. One server is shared by the whole class, while the stage and the callback are
 * new for each case.
 */
using LocalServices;
using Weather.Engine.PlacesSearch;
using Weather.Engine.PlacesSearch.GeoNames;
using Weather.Engine.PlacesSearch.WeatherUnderground;
using Weather.Model;

namespace Weather.Tests.Engine.PlacesSearch.GeoNames;

/// <summary>The GeoNames client against the local services' GeoNames endpoint.</summary>
public class GeoNamesPlaceSearchManagerTests : IClassFixture<LocalServicesFixture>, IDisposable
{
    private readonly LocalServicesFixture services;
    private readonly PlaceSearchStage stage;
    private readonly RecordingPlaceSearchCallback callback = new();

    public GeoNamesPlaceSearchManagerTests(LocalServicesFixture services)
    {
        this.services = services;
        // xUnit builds a new instance for each case but keeps one fixture for the class, so a
        // fault set by an earlier case would still be answering here.
        services.Host.Faults.ClearAll();
        stage = new PlaceSearchStage(services);
    }

    public void Dispose() => stage.Dispose();

    private GeoNamesPlaceSearchManager manager(string userName) =>
        new(stage.Script, "en", services.BaseUrl, userName);

    /// <summary>
    /// Uses the default GeoNames client unless another manager, such as a chain with a backup, is
    /// passed in.
    /// </summary>
    private void search(string query, PlaceSearchManager? with = null)
    {
        (with ?? manager(LocalServicesOptions.DefaultGeoNamesUserName)).searchPlaces(query, callback);
        // The log line about an unreadable body also ends the wait, so a client that logged it
        // without calling back would fail in the test's own asserts and not here.
        Assert.True(stage.WaitFor(() => callback.Calls.Count > 0 || stage.Log.Lines.Any(l => l.Contains("could not be read", StringComparison.Ordinal))));
        // The extra frames let a second, unwanted answer arrive, which the `Assert.Single` checks
        // would then catch.
        stage.Host.StepFrames(3);
    }

    /// <summary>
    /// The second column selects the check: text starting with "error" is the exact callback line,
    /// empty text means one empty result list, and other text is the description of the first
    /// place.
    /// </summary>
    [Theory]
    [InlineData("Berlin", "Berlin, State of Berlin, Germany", "Location Search - GeoNames")]
    [InlineData("Singapore", "Singapore, Singapore", "Location Search - GeoNames")]
    [InlineData("Nouakchott", "Nouakchott, Mauritania", "Location Search - GeoNames")]
    [InlineData("Qxzqxz", "", "Location Search - GeoNames")]
    // Blank text is sent; the service answers it with its error body and no result count.
    [InlineData(" ", "error [ ] Invalid data", "Location Search Error - GeoNames")]
    public void The_service_answer_becomes_results_or_invalid_data(string query, string first, string analytics)
    {
        search(query);

        var heard = Assert.Single(callback.Calls);
        if (first.StartsWith("error", StringComparison.Ordinal))
        {
            Assert.Equal(first, heard);
            Assert.Contains("GeoNames invalid data", stage.Log.Lines);
        }
        else if (first.Length == 0)
        {
            Assert.Empty(Assert.Single(callback.Results));
        }
        else
        {
            var results = Assert.Single(callback.Results);
            // The upper bound is the `maxRows=10` that the client sends.
            Assert.InRange(results.Count, 1, 10);
            Assert.Equal(first, results[0].Description);
            Assert.All(results, r => Assert.Equal(PlaceSearchSource.GeoNames, r.Source));
        }
        Assert.Equal([analytics], stage.AnalyticsNames);
        // Holds for the blank query too: the HTTP request succeeded there, and the error is found
        // only when the body is read.
        Assert.Contains("GeoNames Autocomplete WWW response success", stage.Log.Lines);
    }

    [Fact]
    public void A_result_carries_the_place_fields_as_text()
    {
        search("São Paulo");

        var place = Callbacks.First(callback);
        // Coordinates are compared as text, so the closing zero of "-23.54750" would be lost if
        // they passed through a number.
        Assert.Equal(("São Paulo", "São Paulo, São Paulo, Brazil", "-23.54750", "-46.63611", "Brazil"),
            (place.City, place.Description, place.Latitude, place.Longitude, place.Country));
        Assert.Null(place.PlaceId);
    }

    [Fact]
    public void A_failure_reports_the_query_as_typed_and_the_backup_searches_that_text()
    {
        // Only GeoNames fails; the backup service on the same server keeps answering.
        services.Host.Faults.Set(LocalServiceKind.GeoNames, ServiceFault.Status(503));
        // A separate callback keeps this failure out of `callback`; otherwise the wait in `search`
        // below would be met at once by the old call.
        var alone = new RecordingPlaceSearchCallback();
        manager(LocalServicesOptions.DefaultGeoNamesUserName).searchPlaces("São Paulo", alone);
        Assert.True(stage.WaitFor(() => alone.Calls.Count > 0));
        Assert.StartsWith("error [São Paulo] ", Assert.Single(alone.Calls));
        Assert.Contains("503", alone.Calls[0]);
        Assert.Contains(stage.Log.Lines, l => l.StartsWith("GeoNames Autocomplete WWW error: ", StringComparison.Ordinal));

        // The backup finds the place only if it was sent the text unescaped once, as typed.
        var chain = new CompositePlaceSearchManager(manager(LocalServicesOptions.DefaultGeoNamesUserName), new WeatherUndergroundPlaceSearchManager(stage.Script, services.BaseUrl));
        search("São Paulo", chain);

        Assert.Equal("São Paulo, Brazil", Callbacks.First(callback).Description);
        // The first error comes from the client run alone, the second from the same kind of client
        // inside the chain, and the last entry from the backup.
        Assert.Equal(["Location Search Error - GeoNames", "Location Search Error - GeoNames", "Location Search - WU"], stage.AnalyticsNames);
    }

    [Fact]
    public void An_unknown_user_is_an_error_and_the_user_name_is_never_logged()
    {
        search("Berlin", manager("someoneelse"));

        Assert.StartsWith("error [Berlin] ", Assert.Single(callback.Calls));
        Assert.Contains("401", callback.Calls[0]);
        var started = Assert.Single(stage.Log.Lines, l => l.StartsWith("Starting GeoNames Autocomplete WWW request: ", StringComparison.Ordinal));
        // The mask stands between both separators, so the logged address keeps its shape while the
        // value is hidden.
        Assert.Contains("&username=********&", started);
        Assert.DoesNotContain(stage.Log.Lines, l => l.Contains("someoneelse", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(BrokenAnswers))]
    public void A_broken_answer_is_one_error_answer_so_the_backup_can_search(ServiceFault fault, bool unreadable)
    {
        services.Host.Faults.Set(LocalServiceKind.GeoNames, fault);

        search("Berlin");

        Assert.StartsWith("error [Berlin] ", Assert.Single(callback.Calls));
        Assert.Equal(["Location Search Error - GeoNames"], stage.AnalyticsNames);
        if (unreadable)
        {
            Assert.Equal("error [Berlin] Invalid data", callback.Calls[0]);
            Assert.Contains(stage.Log.Lines, l => l.StartsWith("GeoNames response could not be read: ", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// The flag tells whether a body arrives that cannot be parsed. A dropped connection gives no
    /// body, so its error text comes from the transport and only its beginning is checked.
    /// </summary>
    public static TheoryData<ServiceFault, bool> BrokenAnswers => new()
    {
        { ServiceFault.Malformed, true },
        { ServiceFault.Truncated, true },
        { ServiceFault.Dropped, false },
    };

    // The local server keeps Kestrel's 8 KB request-line limit, so the 10,000-character query is
    // checked on the wire server only.
    public static TheoryData<string> ShortHostileQueries()
    {
        var data = new TheoryData<string>();
        foreach (var row in PlaceSearchWireTests.HostileQueries)
        {
            // `row[0]` is the typed text and `row[1]` what should arrive, which is not needed
            // here. The limit drops only the row of 9 characters repeated 1,000 times; escaped,
            // each 9 become 21, about 21,000 in the request line.
            if (((string)row[0]).Length < 1000)
            {
                data.Add((string)row[0]);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ShortHostileQueries))]
    public void A_hostile_query_leaves_the_other_parameters_alone(string query)
    {
        // A leaked "#" would search for "Ber" and find places; a leaked user name would be refused.
        search(query);

        // Nothing after "success " means one answer with an empty list, so the whole text was
        // searched and the account was accepted.
        Assert.Equal(["success "], callback.Calls);
    }

    [Fact]
    public void An_empty_query_sends_nothing()
    {
        var geoNames = manager(LocalServicesOptions.DefaultGeoNamesUserName);

        geoNames.searchPlaces("", callback);
        geoNames.searchPlaces(null, callback);
        // No answer is expected, so there is no condition to wait for; a fixed number of frames
        // gives a wrongly started request time to show.
        stage.Host.StepFrames(30);

        Assert.Empty(callback.Calls);
        // Starting a request writes a log line, so an empty log shows that none began.
        Assert.Empty(stage.Log.Lines);
    }

    [Theory]
    [InlineData("52.52437", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Details_come_from_the_result_fields_and_need_coordinates(string? latitude, bool answered)
    {
        var place = new PlaceSearchResult { City = "Berlin", Country = "Germany", Description = "Berlin, Land Berlin, Germany", Latitude = latitude, Longitude = "13.41053" };
        var geoNames = manager(LocalServicesOptions.DefaultGeoNamesUserName);

        geoNames.getPlaceDetails(place, callback);
        // A null place adds no call, so the count below depends only on the first place's
        // latitude.
        geoNames.getPlaceDetails(null, callback);

        // No frame is stepped before this, so the answer must come within `getPlaceDetails`.
        Assert.Equal(answered ? 1 : 0, callback.Calls.Count);
        if (answered)
        {
            var location = Assert.Single(callback.Locations);
            Assert.Equal(("Berlin", "Germany", "52.52437", "13.41053", false, false),
                (location.Name, location.Country, location.Latitude, location.Longitude, location.Gps, location.Selected));
        }
    }

    /// <summary>
    /// Backup results carry no city, so the name is the part of the description before the comma:
    /// "Berlin, Ohio" gives "Berlin". Without a comma the whole description is used.
    /// </summary>
    [Theory]
    [InlineData("Berlin, Ohio", "Berlin")]
    [InlineData("Singapore", "Singapore")]
    public void A_backup_result_without_a_city_is_named_from_its_description(string description, string name)
    {
        manager(LocalServicesOptions.DefaultGeoNamesUserName).getPlaceDetails(
            new PlaceSearchResult { Source = PlaceSearchSource.WU, Description = description, Country = "US", Latitude = "40.56", Longitude = "-81.79" }, callback);

        var location = Assert.Single(callback.Locations);
        Assert.Equal((name, "US"), (location.Name, location.Country));
    }
}
