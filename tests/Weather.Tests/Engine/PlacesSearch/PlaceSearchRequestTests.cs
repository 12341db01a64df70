/*
 * Checks how the GeoNames and Weather Underground clients handle one HTTP request, without a
 * network. The scripted service keeps each request pending until the test calls `Finish`; the next
 * stepped frame lets the client notice the outcome, report it and dispose the request. Most tests
 * run the same steps for both clients, chosen by a flag, because both must report failures in the
 * same words.
 */
using Runtime.Platform;
using Weather.Engine.PlacesSearch;
using Weather.Engine.PlacesSearch.GeoNames;
using Weather.Engine.PlacesSearch.WeatherUnderground;
using Weather.Model;

namespace Weather.Tests.Engine.PlacesSearch;

/// <summary>How both clients run their request: the time-out, the outcome kinds, and the release.</summary>
public class PlaceSearchRequestTests : IDisposable
{
    private readonly ScriptedHttpService http = new();
    private readonly PlaceSearchStage stage;
    private readonly RecordingPlaceSearchCallback callback = new();

    public PlaceSearchRequestTests()
    {
        stage = new PlaceSearchStage(http);
    }

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Nothing is sent to these addresses, because the scripted service only stores the URL.
    /// </summary>
    private PlaceSearchManager service(bool geoNames) => geoNames
        ? new GeoNamesPlaceSearchManager(stage.Script, "en", "https://geonames.invalid", "user")
        : new WeatherUndergroundPlaceSearchManager(stage.Script, "http://autocomplete.invalid");

    /// <summary>
    /// Both bodies describe one place, so one expected line serves both clients: GeoNames builds
    /// "Bern, Switzerland" from name and country, while the other service sends it ready made.
    /// </summary>
    private static string body(bool geoNames) => geoNames
        ? """{"totalResultsCount":1,"geonames":[{"name":"Bern","countryName":"Switzerland","lat":"46.9","lng":"7.4"}]}"""
        : """{"RESULTS":[{"name":"Bern, Switzerland","type":"city","c":"CH","lat":"46.9","lon":"7.4"}]}""";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_search_waits_up_to_seven_seconds_then_fails_and_is_released(bool geoNames)
    {
        service(geoNames).searchPlaces("Ber", callback);
        // The request exists as soon as `searchPlaces` returns, before any frame is stepped.
        var request = Assert.Single(http.Requests);
        Assert.Equal(7, request.TimeoutSeconds);

        // However many frames pass, the client keeps waiting: the seven seconds are handed to the
        // HTTP service, and the time-out comes back as an outcome.
        stage.Host.StepFrames(120);
        Assert.Empty(callback.Calls);
        Assert.False(request.IsDisposed);

        request.Finish(HttpOutcome.NetworkError, "Request timeout", 0);
        stage.Host.StepFrame();

        Assert.Equal(["error [Ber] Request timeout"], callback.Calls);
        // Released in the same frame as the answer.
        Assert.True(request.IsDisposed);
    }

    public static TheoryData<string> UnreadableBodies => new()
    {
        "<html>Service Unavailable</html>",
        """{"totalResultsCount":1,"geonames":[{"name":"Ber""",
        // A lone surrogate outside a string cannot even be turned into JSON text.
        "\ud800{\"totalResultsCount\":0,\"RESULTS\":[]}",
        "\udc00",
    };

    [Theory]
    [MemberData(nameof(UnreadableBodies))]
    public void An_unreadable_body_is_exactly_one_invalid_data_error(string unreadable)
    {
        foreach (var geoNames in new[] { true, false })
        {
            // Both clients share the callback and the analytics, so the first one's entries must
            // go before the second runs.
            callback.Calls.Clear();
            stage.Analytics.Events.Clear();
            service(geoNames).searchPlaces("Ber", callback);
            // The request list keeps growing through the loop, so the newest entry belongs to this
            // client.
            http.Requests[^1].Finish(HttpOutcome.Success, null, 200, unreadable);
            // One frame would deliver the error; the others would expose a second one.
            stage.Host.StepFrames(5);

            Assert.Equal(["error [Ber] Invalid data"], callback.Calls);
            Assert.Equal([geoNames ? "Location Search Error - GeoNames" : "Location Search Error - WU"], stage.AnalyticsNames);
        }
    }

    /// <summary>
    /// Two rows are less plain: a missing error text is made up from the code, as "HTTP error 500",
    /// and a successful outcome that still carries an error text counts as an error although its
    /// body is readable.
    /// </summary>
    [Theory]
    [InlineData(HttpOutcome.HttpError, "HTTP/1.1 404 Not Found", 404, "error [Ber] HTTP/1.1 404 Not Found")]
    [InlineData(HttpOutcome.HttpError, null, 500, "error [Ber] HTTP error 500")]
    [InlineData(HttpOutcome.NetworkError, "Cannot connect to destination host", 0, "error [Ber] Cannot connect to destination host")]
    [InlineData(HttpOutcome.Success, "Unexpected end of stream", 200, "error [Ber] Unexpected end of stream")]
    [InlineData(HttpOutcome.Success, null, 200, "success Bern, Switzerland")]
    public void Outcomes_sort_into_errors_and_success(HttpOutcome outcome, string? error, long code, string heard)
    {
        foreach (var geoNames in new[] { true, false })
        {
            callback.Calls.Clear();
            service(geoNames).searchPlaces("Ber", callback);
            http.Requests[^1].Finish(outcome, error, code, body(geoNames));
            stage.Host.StepFrame();

            Assert.Equal([heard], callback.Calls);
            Assert.True(http.Requests[^1].IsDisposed);
        }
    }

    [Fact]
    public void A_main_search_that_times_out_goes_on_to_the_backup()
    {
        var chain = new CompositePlaceSearchManager(service(true), service(false));

        chain.searchPlaces("Ber", callback);
        http.Requests[0].Finish(HttpOutcome.NetworkError, "Request timeout", 0);
        // A single frame both ends the main search and starts the backup's request, so
        // `Requests[1]` exists right after it.
        stage.Host.StepFrame();
        Assert.StartsWith("http://autocomplete.invalid/aq?query=Ber", http.Requests[1].Url);
        http.Requests[1].Finish(HttpOutcome.Success, null, 200, body(false));
        stage.Host.StepFrame();

        // The main search's time-out is not reported to the caller once the backup has answered.
        Assert.Equal(["success Bern, Switzerland"], callback.Calls);
    }

    [Fact]
    public void The_request_is_released_even_when_the_caller_throws()
    {
        service(true).searchPlaces("Ber", new ThrowingCallback());
        http.Requests[0].Finish(HttpOutcome.Success, null, 200, body(true));
        stage.Host.StepFrame();

        Assert.True(http.Requests[0].IsDisposed);
        // The exception ends up in the log and does not escape from `StepFrame`, so the test gets
        // this far.
        Assert.Contains(stage.Log.Lines, l => l.Contains("caller failed", StringComparison.Ordinal));
    }

    /// <summary>
    /// Throws from each method, so the request's release is tested whichever answer the client
    /// gives.
    /// </summary>
    private sealed class ThrowingCallback : PlaceSearchCallback
    {
        public void onSearchRequestSuccess(List<PlaceSearchResult> searchResults) => throw new InvalidOperationException("caller failed");

        public void onSearchRequestError(string query, string wwwError) => throw new InvalidOperationException("caller failed");

        public void onPlaceDetailsRequestSuccess(Location location) => throw new InvalidOperationException("caller failed");

        public void onPlaceDetailsRequestError(PlaceSearchResult place, string wwwError) => throw new InvalidOperationException("caller failed");
    }
}
