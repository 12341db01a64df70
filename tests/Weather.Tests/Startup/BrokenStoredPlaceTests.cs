/*
 * Covers what happens to stored places whose coordinates cannot be used. One test saves a broken
 * selected place, starts the whole application on that store and expects the device position to
 * load instead. The other works on the store alone and expects each usable record back in its
 * saved order.
 */
using Runtime.Platform;
using Runtime.Platform.Doubles;
using Weather.Engine.LocationsStore;
using Weather.Model;

namespace Weather.Tests.Startup;

public sealed class BrokenStoredPlaceTests
{
    /// <summary>
    /// The cases cover one missing coordinate, text that is no number, a latitude beyond 90, NaN,
    /// and a number far outside the range of longitudes.
    /// </summary>
    [Theory]
    [InlineData("48.85", "")]
    [InlineData("", "2.35")]
    [InlineData("48.85", "abc")]
    [InlineData("95", "2.35")]
    [InlineData("NaN", "2.35")]
    [InlineData("48.85", "1e300")]
    public async Task A_selected_place_without_valid_coordinates_is_skipped_once_logged_and_the_device_position_loads(string latitude, string longitude)
    {
        var preferences = new MemoryPreferenceStore();
        // Saved before the application starts, so it finds the record at start-up. The broken
        // place has index 1, the number in the expected log line.
        new LocationsStoreManager(preferences).saveLocations(
        [
            new Location { Gps = true, Name = "Your location" },
            new Location { Name = "Paris", Country = "FR", Latitude = latitude, Longitude = longitude, Selected = true },
        ]);
        await using var app = await StartupHarness.StartAsync(PermissionMode.Granted, preferences);
        app.Build();

        Assert.True(app.StepUntil(() => app.Loaded.Count > 0), string.Join("\n", app.Log.Lines));
        // Ten more frames give a second load or a repeated log line the chance to appear before
        // the counts are checked.
        app.Host.StepFrames(10);

        var loaded = Assert.Single(app.Loaded);
        Assert.True(loaded.weatherRequest.Location!.Gps);
        Assert.Single(app.Log.Lines, l => l == "Stored place 1 has no valid coordinates; it is skipped");
        Assert.DoesNotContain(app.Log.Lines, l => l.Contains("Invalid URL", StringComparison.Ordinal));
    }

    [Fact]
    public void Valid_places_and_name_only_records_are_kept()
    {
        // A longitude of exactly 180 is still valid, and a record with neither coordinate set is
        // kept.
        var store = new LocationsStoreManager(new MemoryPreferenceStore());
        store.saveLocations(
        [
            new Location { Gps = true, Name = "Your location", Latitude = "52.52", Longitude = "13.405" },
            new Location { Name = "Quito", Country = "EC", Latitude = "-0.2299", Longitude = "-78.5249" },
            new Location { Name = "Fiji", Country = "FJ", Latitude = "-17.7134", Longitude = "180" },
            new Location { Name = "Somewhere", Country = "XX" },
        ]);

        Assert.Equal(["Your location", "Quito", "Fiji", "Somewhere"], store.getLocations().Select(l => l.Name));
    }
}
