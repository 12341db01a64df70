/*
 * Follows the application from its first frame to the loaded weather, with the location permission
 * granted, pending or not needed. Each test starts a harness, builds the scene and steps frames,
 * then reads the outcome from the permission service, the log, the stored locations or the
 * recorded events. The number of frames matters: a pending permission holds up the start until it
 * is answered or the tenth frame arrives. Waits for weather use StepUntil and print the log if the
 * condition is not met in time.
 */
using Runtime.Input;
using Runtime.Platform;
using Runtime.Platform.Doubles;
using Weather.Engine.LocationsStore;
using Weather.Model;

namespace Weather.Tests.Startup;

public sealed class StartupTests
{
    [Fact]
    public async Task First_run_asks_the_permission_then_stores_one_gps_entry_and_loads_the_configured_position()
    {
        await using var app = await StartupHarness.StartAsync(PermissionMode.Ask);
        var scene = app.Build();
        app.Host.StepFrame();
        Assert.Contains("Requesting user permission first time", app.Log.Lines);
        Assert.NotNull(app.Permissions.PendingRequest);
        Assert.False(scene.ApplicationManager.started);

        // With the frame above this makes four, well inside the ten-frame wait, so the start that
        // follows comes from the answer and not from the time limit.
        app.Host.StepFrames(3);
        app.Permissions.Answer(allow: true);
        app.Host.StepFrame();
        Assert.True(scene.ApplicationManager.started);
        Assert.Contains("Permission granted", app.Log.Lines);
        var stored = Assert.Single(app.Store.getLocations());
        Assert.True(stored.Gps);
        Assert.True(stored.Selected);
        Assert.Equal("Your location", stored.Name);
        // The entry is stored before a position is known, so it has no latitude yet.
        Assert.True(string.IsNullOrEmpty(stored.Latitude));

        Assert.True(app.StepUntil(() => app.Loaded.Count > 0), string.Join("\n", app.Log.Lines));
        var loaded = app.Loaded[0];
        // The coordinates are text with a decimal point, so parsing must not follow the machine's
        // culture.
        Assert.Equal(StartupHarness.Latitude, float.Parse(loaded.weatherRequest.Location!.Latitude!, System.Globalization.CultureInfo.InvariantCulture), 3);
        Assert.Equal(StartupHarness.Longitude, float.Parse(loaded.weatherRequest.Location!.Longitude!, System.Globalization.CultureInfo.InvariantCulture), 3);
        Assert.Equal(WeatherDataSource.WetterOnline, loaded.weatherResponse.WeatherDataSource);
        Assert.NotNull(loaded.weatherResponse.CurrentConditions?.TemperatureC);
        Assert.Equal(["loading"], app.Events);

        var afterLoad = Assert.Single(app.Store.getLocations());
        Assert.True(afterLoad.Gps && afterLoad.Selected);
        Assert.False(string.IsNullOrEmpty(afterLoad.Name));
        Assert.Contains(app.Log.Lines, l => l.StartsWith("Loaded weather for ", StringComparison.Ordinal));
    }

    [Fact]
    public async Task An_unanswered_permission_starts_the_app_in_the_tenth_frame_and_the_load_asks_for_the_permission()
    {
        await using var app = await StartupHarness.StartAsync(PermissionMode.Ask);
        var scene = app.Build();
        // Frame 1 starts the component (the request is made) and already counts as the first waiting frame.
        for (var frame = 1; frame < 10; frame++)
        {
            app.Host.StepFrame();
            Assert.False(scene.ApplicationManager.started, $"started in frame {frame}");
        }
        Assert.NotNull(app.Permissions.PendingRequest);
        // Tenth frame: the request is still unanswered, yet the application starts and the load
        // itself reports the missing permission.
        app.Host.StepFrame();
        Assert.True(scene.ApplicationManager.started);
        Assert.Contains("Waiting for permission frames counter finished", app.Log.Lines);
        Assert.Equal(["permission required"], app.Events);
    }

    [Fact]
    public async Task A_permission_allowed_after_the_wait_still_loads_the_weather()
    {
        await using var app = await StartupHarness.StartAsync(PermissionMode.Ask);
        var scene = app.Build();
        // Twelve frames go past the limit of ten, so the application has started while the request
        // is still open.
        app.Host.StepFrames(12);
        Assert.True(scene.ApplicationManager.started);
        Assert.Equal(["permission required"], app.Events);
        Assert.NotNull(app.Permissions.PendingRequest);

        app.Permissions.Answer(allow: true);
        Assert.True(app.StepUntil(() => app.Loaded.Count > 0), string.Join("\n", app.Log.Lines));
        // The late answer leads to a retry of the load that the missing permission had stopped,
        // with no further action by the test.
        Assert.True(app.Loaded[0].weatherRequest.IsRetry);
        Assert.Equal(["permission required", "loading"], app.Events);
    }

    [Fact]
    public async Task A_stored_selected_place_loads_without_asking_for_the_permission()
    {
        var preferences = new MemoryPreferenceStore();
        var store = new LocationsStoreManager(preferences);
        // Saved without being selected, so the current position is not needed; Paris, saved next,
        // is the selected place and brings its own coordinates.
        store.saveLocation(new Location { Gps = true, Name = "Your location" });
        store.saveLocation(new Location { Name = "Paris", Country = "France", Latitude = "48.8566", Longitude = "2.3522", Selected = true });

        await using var app = await StartupHarness.StartAsync(PermissionMode.Ask, preferences);
        var scene = app.Build();
        app.Host.StepFrame();
        Assert.True(scene.ApplicationManager.started);
        Assert.Equal(0, app.Permissions.RequestCount);

        Assert.True(app.StepUntil(() => app.Loaded.Count > 0), string.Join("\n", app.Log.Lines));
        Assert.Equal("Paris", app.Loaded[0].weatherRequest.Location!.Name);
        // A GPS entry already exists, so start-up adds no other and the count stays at two.
        Assert.Equal(2, app.Store.getLocations().Count);
        Assert.Equal("Paris", app.Store.getSelectedLocation()!.Name);
    }

    [Fact]
    public async Task Without_a_network_the_load_raises_no_internet()
    {
        await using var app = await StartupHarness.StartAsync();
        // Set before the first frame, because the load begins within the first two frames and must
        // already find the network gone.
        app.Network.Reachability = NetworkReachability.NotReachable;
        app.Build();
        app.Host.StepFrames(2);
        Assert.Equal(["no internet"], app.Events);
        Assert.Contains(app.Analytics.Events, e => e.Name == "Weather No Internet");
    }

    [Fact]
    public async Task The_back_key_quits_when_nothing_is_open_and_no_rate_prompt_is_due()
    {
        // The new preference store makes this the first launch, far from the seventh, so no prompt
        // is due and the key quits.
        await using var app = await StartupHarness.StartAsync();
        app.Build();
        app.Host.StepFrame();
        Assert.False(app.Host.Platform.Application.QuitRequested);
        app.Host.Scene.Keyboard.Tap(Key.Escape);
        app.Host.StepFrame();
        Assert.True(app.Host.Platform.Application.QuitRequested);
    }
}
