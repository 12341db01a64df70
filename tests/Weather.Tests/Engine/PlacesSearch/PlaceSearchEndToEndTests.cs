/*
 * Simulates a user typing into the full search chain and follows the text to a picked location.
 * The outer manager holds each key press until typing pauses, the composite then asks GeoNames,
 * and Weather Underground is asked only if that fails. Time is the stage's own clock, moved by
 * stepping frames, so the tests can measure the pause. Requests are counted through their
 * "Starting" log lines, and answers through the recording callback.
 */
using LocalServices;
using Weather.Engine.PlacesSearch;
using Weather.Engine.PlacesSearch.GeoNames;
using Weather.Engine.PlacesSearch.WeatherUnderground;
using Weather.Model;

namespace Weather.Tests.Engine.PlacesSearch;

/// <summary>Typing into the chain the Locations screen builds, with both services on the local server.</summary>
public class PlaceSearchEndToEndTests : IClassFixture<LocalServicesFixture>, IDisposable
{
    /// <summary>
    /// At 60 frames a second, 6 frames make the 0.1 s between two keys.
    /// </summary>
    private const float Frame = 1f / 60f;

    private readonly LocalServicesFixture services;
    private readonly PlaceSearchStage stage;
    private readonly RecordingPlaceSearchCallback callback = new();
    private readonly WaitPlaceSearchManager chain;

    public PlaceSearchEndToEndTests(LocalServicesFixture services)
    {
        this.services = services;
        // The server outlives each test, so faults left by the previous one must go first.
        services.Host.Faults.ClearAll();
        stage = new PlaceSearchStage(services);
        // The waiting manager must be outermost: inside the composite it would delay one service
        // only, and the other would get each key press.
        chain = new WaitPlaceSearchManager(
            new CompositePlaceSearchManager(
                new GeoNamesPlaceSearchManager(stage.Script, "en", services.BaseUrl, LocalServicesOptions.DefaultGeoNamesUserName),
                new WeatherUndergroundPlaceSearchManager(stage.Script, services.BaseUrl)),
            stage.Script);
    }

    public void Dispose() => stage.Dispose();

    /// <summary>Types the text one key every 0.1 s; returns the frame time of the last key.</summary>
    private float type(string text)
    {
        // Each key sends the whole text so far: "Berl" makes the searches "B", "Be", "Ber" and
        // "Berl".
        for (var i = 1; i <= text.Length; i++)
        {
            chain.searchPlaces(text[..i], callback);
            stage.Host.StepFrames(6, Frame);
        }
        // The loop has already stepped 6 frames past the last key, so they are taken off again.
        return stage.Time - 6 * Frame;
    }

    private List<string> started(string service) =>
        stage.Log.Lines.Where(l => l.StartsWith("Starting " + service, StringComparison.Ordinal)).ToList();

    [Fact]
    public void Typing_a_name_finds_geonames_places_and_picking_one_gives_a_location()
    {
        var lastKey = type("Berl");
        // About 27 frames on top of the 0.1 s already stepped by `type`, which stops just short of
        // the 0.6 s pause.
        stage.Host.StepFrames((int)(0.45f / Frame), Frame); // 0.55 s after the last key
        Assert.Empty(started("GeoNames"));

        Assert.True(stage.WaitFor(() => callback.Results.Count > 0));
        // The lower bound proves the pause; the upper one only leaves room for the server to
        // answer.
        Assert.InRange(stage.Time - lastKey, 0.6f, 10f);
        // One request in all shows that the three shorter texts were dropped, and the "&" after
        // "Berl" that the value ends there.
        var request = Assert.Single(started("GeoNames"));
        Assert.Contains("name_startsWith=Berl&", request);
        var results = Assert.Single(callback.Results);
        Assert.Equal("Berlin, State of Berlin, Germany", results[0].Description);
        Assert.All(results, r => Assert.Equal(PlaceSearchSource.GeoNames, r.Source));

        chain.getPlaceDetails(results[0], callback);

        var location = Assert.Single(callback.Locations);
        Assert.Equal(("Berlin", "Germany", "52.52437", "13.41053", false), (location.Name, location.Country, location.Latitude, location.Longitude, location.Gps));
        Assert.Empty(started("Weather Underground"));
    }

    /// <summary>
    /// One HTTP failure and two bodies that cannot be parsed, since both kinds must lead to the
    /// backup.
    /// </summary>
    public static TheoryData<ServiceFault> GeoNamesFailures => new() { ServiceFault.Status(503), ServiceFault.Malformed, ServiceFault.Truncated };

    [Theory]
    [MemberData(nameof(GeoNamesFailures))]
    public void When_geonames_is_down_or_unreadable_the_backup_answers_and_its_place_keeps_a_name(ServiceFault fault)
    {
        services.Host.Faults.Set(LocalServiceKind.GeoNames, fault);

        type("São Paulo");
        Assert.True(stage.WaitFor(() => callback.Calls.Count > 0));
        stage.Host.StepFrames(3);

        var results = Assert.Single(callback.Results);
        // One request to each service: the failed search is not repeated before the backup is
        // asked.
        Assert.Single(started("GeoNames"));
        Assert.Single(started("Weather Underground"));
        Assert.Equal(("São Paulo, Brazil", "BR", PlaceSearchSource.WU), (results[0].Description, results[0].Country, results[0].Source));

        chain.getPlaceDetails(results[0], callback);

        var location = Assert.Single(callback.Locations);
        // The backup gives no city, so the name is cut from "São Paulo, Brazil" at the comma; the
        // coordinates keep its six decimals.
        Assert.Equal(("São Paulo", "BR", "-23.547500", "-46.636110"), (location.Name, location.Country, location.Latitude, location.Longitude));
    }

    [Fact]
    public void When_both_services_are_down_one_error_arrives()
    {
        services.Host.Faults.FailAll = true;

        type("Ber");
        Assert.True(stage.WaitFor(() => callback.Calls.Count > 0));
        // More frames after the first error, so that a separate one from the other service would
        // be recorded too.
        stage.Host.StepFrames(30);

        var heard = Assert.Single(callback.Calls);
        Assert.StartsWith("error [Ber] ", heard);
        Assert.Contains("503", heard);
        Assert.Contains("Backup place search failed!!!!!", stage.Log.Lines);
    }
}
