/*
 * Runs the autocomplete client against a local HTTP service and checks what reaches the callback,
 * the log and the analytics. The service fixture is shared by the tests of the class, while the
 * stage, callback and manager are new for each test. Tests that need a failure set a fault on the
 * service first, then call search, which steps the stage until an answer or an unreadable-body log
 * line appears. The last two theories need no request: they check how a description is split into
 * name and country.
 */
using LocalServices;
using Weather.Engine.PlacesSearch.WeatherUnderground;
using Weather.Model;

namespace Weather.Tests.Engine.PlacesSearch.WeatherUnderground;

/// <summary>The autocomplete client against the local services' autocomplete endpoint.</summary>
public class WeatherUndergroundPlaceSearchManagerTests : IClassFixture<LocalServicesFixture>, IDisposable
{
    private readonly LocalServicesFixture services;
    private readonly PlaceSearchStage stage;
    private readonly RecordingPlaceSearchCallback callback = new();
    private readonly WeatherUndergroundPlaceSearchManager manager;

    public WeatherUndergroundPlaceSearchManagerTests(LocalServicesFixture services)
    {
        this.services = services;
        // A fault set by an earlier test would still be active on the shared service, so each test
        // begins by clearing them.
        services.Host.Faults.ClearAll();
        stage = new PlaceSearchStage(services);
        manager = new WeatherUndergroundPlaceSearchManager(stage.Script, services.BaseUrl);
    }

    public void Dispose() => stage.Dispose();

    private void search(string query)
    {
        manager.searchPlaces(query, callback);
        // The log line is accepted as an end too, so a body that can't be read ends the wait even
        // before a callback has come.
        Assert.True(stage.WaitFor(() => callback.Calls.Count > 0 || stage.Log.Lines.Any(l => l.Contains("could not be read", StringComparison.Ordinal))));
        // A few more frames let a second, unwanted answer arrive, so that the tests expecting
        // exactly one call can notice it.
        stage.Host.StepFrames(3);
    }

    [Fact]
    public void City_rows_become_results()
    {
        search("Paris");

        var place = Callbacks.First(callback);
        // City stays null in a search result; the name is taken from the description only when
        // details are asked for.
        Assert.Equal((PlaceSearchSource.WU, null, "Paris, France", "FR", null), (place.Source, place.City, place.Description, place.Country, place.PlaceId));
        Assert.Equal("48.853410", place.Latitude);
        Assert.Equal(["Location Search - WU"], stage.AnalyticsNames);
        Assert.Contains("Starting Weather Underground Autocomplete WWW request: " + services.BaseUrl + "/aq?query=Paris&h=0", stage.Log.Lines);
        Assert.Contains("WU Autocomplete WWW response success", stage.Log.Lines);
    }

    [Fact]
    public void Nothing_found_is_an_empty_success()
    {
        search("Qxzqxz");

        Assert.Equal(["success "], callback.Calls);
    }

    [Fact]
    public void A_failure_reports_the_query_as_typed()
    {
        services.Host.Faults.Set(LocalServiceKind.WeatherUndergroundAutocomplete, ServiceFault.Status(500));

        // The space and the accented letter have to be escaped in a request address, so the error
        // must carry the typed text and not the escaped one.
        search("São Paulo");

        Assert.StartsWith("error [São Paulo] ", Assert.Single(callback.Calls));
        Assert.Contains(stage.Log.Lines, l => l.StartsWith("WU Autocomplete WWW error: ", StringComparison.Ordinal));
        Assert.Equal(["Location Search Error - WU"], stage.AnalyticsNames);
    }

    [Fact]
    public void A_body_that_is_not_json_is_one_invalid_data_error()
    {
        services.Host.Faults.Set(LocalServiceKind.WeatherUndergroundAutocomplete, ServiceFault.Malformed);

        search("Paris");

        // Comparing the whole list proves that the parse failure is reported once and isn't
        // followed by a success.
        Assert.Equal(["error [Paris] Invalid data"], callback.Calls);
        Assert.Equal(["Location Search Error - WU"], stage.AnalyticsNames);
        Assert.Contains(stage.Log.Lines, l => l.StartsWith("WU Autocomplete response could not be read: ", StringComparison.Ordinal));
    }

    [Fact]
    public void An_empty_query_sends_nothing()
    {
        manager.searchPlaces("", callback);
        manager.searchPlaces(null, callback);
        // Thirty frames give a wrongly started request time to show itself in the log or the
        // callback.
        stage.Host.StepFrames(30);

        Assert.Empty(callback.Calls);
        Assert.Empty(stage.Log.Lines);
    }

    /// <summary>
    /// The first two comma-separated pieces count, trimmed: "Springfield, Illinois, USA" gives
    /// "Springfield" and "Illinois". Without a comma both are null, and an empty piece gives null
    /// for its own half only.
    /// </summary>
    [Theory]
    [InlineData("Paris, France", "Paris", "France")]
    [InlineData("Springfield, Illinois, USA", "Springfield", "Illinois")]
    [InlineData("  Paris ,  France ", "Paris", "France")]
    [InlineData("Paris", null, null)]
    [InlineData(", France", null, "France")]
    [InlineData("Paris,", "Paris", null)]
    [InlineData("", null, null)]
    [InlineData(null, null, null)]
    public void Name_and_country_from_the_description(string? description, string? name, string? country)
    {
        Assert.Equal(name, WeatherUndergroundPlaceSearchManager.getName(description));
        Assert.Equal(country, WeatherUndergroundPlaceSearchManager.getCountry(description));
    }

    /// <summary>
    /// "Singapore" has no comma, so both halves are null and the details use the whole description
    /// as name and the given code as country. In the Springfield row the description wins, so "US"
    /// isn't used.
    /// </summary>
    [Theory]
    [InlineData("Springfield, Illinois, USA", "US", "Springfield", "Illinois")]
    [InlineData("Singapore", "SG", "Singapore", "SG")]
    public void Details_take_name_and_country_from_the_description_or_fall_back(string description, string code, string name, string country)
    {
        manager.getPlaceDetails(new PlaceSearchResult { Source = PlaceSearchSource.WU, Description = description, Country = code, Latitude = "1.28967", Longitude = "103.85007" }, callback);
        // This place has an empty longitude and must not yield a location, which is why a single
        // one is expected below.
        manager.getPlaceDetails(new PlaceSearchResult { Description = description, Latitude = "1.3", Longitude = "" }, callback);

        var location = Assert.Single(callback.Locations);
        Assert.Equal((name, country, "1.28967", "103.85007", false, false),
            (location.Name, location.Country, location.Latitude, location.Longitude, location.Gps, location.Selected));
    }
}
