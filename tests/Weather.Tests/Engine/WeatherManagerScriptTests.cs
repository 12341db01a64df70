/*
 * Drives WeatherManagerScript through whole loads: the checks before a load, the position request,
 * the provider request, storing the place, and the timed refresh. The constructor puts the
 * component into a headless host, calls init with doubles for provider and location service, and
 * turns each event into a word in a shared list, so tests can compare the order of events. A GPS
 * load stops until the test answers the recorded location callback, and a provider request until
 * the scripted provider answers. Wall time moves only when a test sets the clock, and the refresh
 * check runs when a frame is stepped.
 */
using Weather.Tests.Doubles;
using Runtime.Hosting;
using Runtime.Platform;
using Runtime.Timing;
using Weather.Engine;
using Weather.Tests.Engine.WeatherProviders;
using Weather.Engine.LocationService;
using Weather.Engine.LocationsStore;
using Weather.Model;

namespace Weather.Tests.Engine;

public class WeatherManagerScriptTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 6, 21, 10, 0, 0);

    /// <summary>
    /// Holds the preferences, network, log and analytics that the manager and the store work on, so
    /// tests can both set and inspect them.
    /// </summary>
    private readonly TestPlatform platform = new();
    /// <summary>
    /// The clock must be set before the host is built, because the manager takes its first refresh
    /// time on creation.
    /// </summary>
    private readonly SettableWallClock clock = new() { NowTicks = Start.Ticks };
    private readonly HeadlessHost host;
    private readonly FakeLocationService locationService = new();
    private readonly ScriptedWeatherProvider provider = new("main");
    private readonly LocationsStoreManager store;
    private readonly WeatherManagerScript manager;
    private readonly List<string> events = [];
    private readonly List<Weather.App.WeatherEventData> loaded = [];

    public WeatherManagerScriptTests()
    {
        host = new HeadlessHost(platform.Services, wallClock: clock);
        store = new LocationsStoreManager(platform.Preferences);
        manager = host.Scene.CreateObject("WeatherManager").AddComponent<WeatherManagerScript>();
        // Supplies the provider, store and location service, so it has to come before any load.
        manager.init(provider, store, locationService);
        // This listener is added first, so a load is recorded even if a listener added later
        // throws.
        manager.weatherLoadedEvent.AddListener(data => { events.Add("loaded"); loaded.Add(data); });
        manager.weatherLoadingEvent.AddListener(() => events.Add("loading"));
        manager.locationDisabledEvent.AddListener(() => events.Add("disabled"));
        manager.locationFailedEvent.AddListener(() => events.Add("location-failed"));
        manager.noInternetEvent.AddListener(() => events.Add("no-internet"));
        manager.weatherFailedEvent.AddListener(() => events.Add("failed"));
        manager.locationPermissionRequiredEvent.AddListener(() => events.Add("permission"));
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The checks stop at the first failure, so each row expects one event. The fifth row has
    /// neither permission nor an enabled service, yet reports the network: a place that isn't GPS
    /// skips both location checks.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, false, "permission", "No location permission", null)]
    [InlineData(true, true, false, false, "disabled", "Location disabled, can not determine location", "Location Services Diabled")]
    [InlineData(true, true, true, false, "no-internet", "No internet", "Weather No Internet")]
    [InlineData(true, true, true, true, "loading", null, null)]
    [InlineData(false, false, false, false, "no-internet", "No internet", "Weather No Internet")]
    [InlineData(false, false, false, true, "loading", null, null)]
    public void The_checks_run_permission_then_location_service_then_network(bool gps, bool permission, bool enabled, bool network, string expectedEvent, string? logLine, string? analytics)
    {
        locationService.Permission = permission;
        locationService.Enabled = enabled;
        platform.Network.Reachability = network ? NetworkReachability.Reachable : NetworkReachability.NotReachable;

        manager.loadWeather(new Location { Gps = gps, Name = "Paris", Country = "FR" }, false);

        Assert.Equal([expectedEvent], events);
        if (logLine != null)
        {
            Assert.Contains(logLine, platform.Log.Lines);
        }
        // A missing permission is logged but sends no analytics event, unlike the other two
        // refusals. The names are compared exactly, odd spelling included.
        Assert.Equal(analytics == null ? [] : new[] { analytics }, platform.Analytics.Events.Select(e => e.Name));
        Assert.Null(platform.Analytics.Events.FirstOrDefault()?.Values);
        // A GPS load asks for a position first and reaches the provider only after the answer; a
        // named place goes straight to the provider.
        Assert.Equal(expectedEvent == "loading" && gps ? 1 : 0, locationService.Calls.Count);
        Assert.Equal(expectedEvent == "loading" && !gps ? 1 : 0, provider.Calls.Count);
        // Starting a load stores nothing; the place is saved only after a successful answer.
        Assert.Empty(store.getLocations());
    }

    /// <summary>
    /// Without a city the name becomes "Your location". An empty city still lets the country
    /// through, while a null city drops the country as well, so the last two rows differ.
    /// </summary>
    public static TheoryData<DisplayLocation?, string, string> GpsNamingCases => new()
    {
        { new DisplayLocation { City = "Berlin", Country = "Germany" }, "Berlin", "Germany" },
        { new DisplayLocation { City = "Berlin" }, "Berlin", "" },
        { null, "Your location", "" },
        { new DisplayLocation { City = "", Country = "Nowhere" }, "Your location", "Nowhere" },
        { new DisplayLocation { Country = "Nowhere" }, "Your location", "" },
    };

    [Theory]
    [MemberData(nameof(GpsNamingCases))]
    public void A_gps_load_names_and_replaces_the_stored_gps_entry(DisplayLocation? place, string name, string country)
    {
        store.saveLocations([new Location { Gps = true, Name = "Old name", Country = "Old", Selected = true }, new Location { Name = "Paris", Country = "FR" }]);
        var response = Forecasts.Valid();
        response.DisplayLocation = place;
        // The provider answers inside the request call, so the load is complete as soon as the
        // position is given.
        provider.ImmediateSuccess = _ => response;

        manager.loadWeather(new Location { Gps = true, Name = "Old name" }, true);
        // Nothing but the loading event may come before the position is known.
        Assert.Equal(["loading"], events);
        locationService.Calls[0].onLastLocationSuccess("52.52", "13.405");

        Assert.Equal(["loading", "loaded"], events);
        var request = provider.Calls[0].Request;
        // The retry flag given to loadWeather has to survive the wait for the position.
        Assert.True(request.IsRetry);
        Assert.Same(request, loaded[0].weatherRequest);
        Assert.Same(response, loaded[0].weatherResponse);
        var stored = store.getLocations();
        // Still two entries: the new GPS place takes over the old one's slot and isn't appended.
        Assert.Equal(2, stored.Count);
        Assert.True(stored[0].Gps);
        // Name and country come from the forecast, the coordinates from the position callback.
        Assert.Equal((name, country, "52.52", "13.405", true), (stored[0].Name, stored[0].Country, stored[0].Latitude, stored[0].Longitude, stored[0].Selected));
        Assert.False(stored[1].Selected);
    }

    [Fact]
    public void A_saved_place_keeps_its_own_name_and_becomes_the_selection()
    {
        store.saveLocations([new Location { Gps = true, Name = "Here", Selected = true }]);
        // The forecast names another place on purpose; only GPS loads may take their name from the
        // answer.
        provider.ImmediateSuccess = _ => Forecasts.Valid("Somewhere else", "Elsewhere");
        var paris = new Location { Name = "Paris", Country = "FR", Latitude = "48.85", Longitude = "2.35" };

        manager.hanldeLocationChangedEvent(paris);

        Assert.Equal(["loading", "loaded"], events);
        // The very instance that was passed in goes to the provider, not a copy.
        Assert.Same(paris, provider.Calls[0].Request.Location);
        Assert.False(provider.Calls[0].Request.IsRetry);
        Assert.Equal("Paris/FR", store.getSelectedLocation()!.Name + "/" + store.getSelectedLocation()!.Country);
        Assert.Empty(locationService.Calls);
        Assert.Contains(platform.Log.Lines, l => l.StartsWith("Weather data success! Time: ", StringComparison.Ordinal));
    }

    [Fact]
    public void Failures_leave_the_store_and_the_refresh_clock_alone()
    {
        store.saveLocations([new Location { Name = "Rome", Country = "IT", Selected = true }]);
        provider.ImmediateError = "down";
        var before = manager.refreshTimeTicks;
        // The clock moves on so that a refresh time wrongly reset by a failure would differ from
        // the earlier value.
        clock.NowTicks += TimeSpan.FromMinutes(3).Ticks;

        manager.loadWeather(new Location { Name = "Paris", Country = "FR" }, false);
        manager.loadWeather(new Location { Gps = true }, false);
        // Only the GPS load asked for a position, so its callback is the first one recorded.
        locationService.Calls[0].onLastLocationFail("DefaultLocationServiceManager - Timeout");

        Assert.Equal(["loading", "failed", "loading", "location-failed"], events);
        Assert.Equal(before, manager.refreshTimeTicks);
        // Rome is still the only entry, so a failed load of Paris neither adds nor selects it.
        Assert.Equal("Rome", Assert.Single(store.getLocations()).Name);
        Assert.Contains("Location services failed", platform.Log.Lines);
        // The provider failure sends no analytics event; the single one belongs to the position
        // failure and carries its text.
        var analytics = Assert.Single(platform.Analytics.Events);
        Assert.Equal("Location Services Error", analytics.Name);
        Assert.Equal([new KeyValuePair<string, object>("error", "DefaultLocationServiceManager - Timeout")], analytics.Values);
    }

    /// <summary>
    /// The order is the selected entry, then the GPS entry even if unselected, then a new nameless
    /// GPS place. No load here gets an answer, so the store holds just what the test saved.
    /// </summary>
    [Fact]
    public void The_first_load_takes_the_selected_place_then_the_gps_entry_then_a_fresh_position()
    {
        manager.loadWeather();
        Assert.True(manager.selectedLocation!.Gps);
        Assert.Null(manager.selectedLocation.Name);

        // Paris comes first in the list but isn't selected, so taking simply the first entry would
        // fail.
        store.saveLocations([new Location { Name = "Paris", Country = "FR" }, new Location { Gps = true, Name = "Here" }]);
        manager.loadWeather();
        Assert.Equal("Here", manager.selectedLocation!.Name);

        store.saveLocations([new Location { Name = "Paris", Country = "FR", Selected = true }, new Location { Gps = true, Name = "Here" }]);
        manager.loadWeather();
        Assert.Equal("Paris", manager.selectedLocation!.Name);
        Assert.False(manager.isRetry);
    }

    [Fact]
    public void Retry_and_permission_handlers_reload_the_last_place_as_a_retry_and_do_nothing_before_any_load()
    {
        // With no remembered place both handlers must return quietly, without even a loading
        // event.
        manager.handleRetryWeatherLoadEvent();
        manager.handleLocationPermissionGrantedEvent();
        Assert.Empty(events);
        Assert.Empty(provider.Calls);

        var paris = new Location { Name = "Paris", Country = "FR" };
        manager.loadWeather(paris, false);
        manager.handleRetryWeatherLoadEvent();
        manager.handleLocationPermissionGrantedEvent();
        // The flag is false for the first load and true for both reloads, whichever handler
        // started them.
        Assert.Equal([false, true, true], provider.Calls.Select(c => c.Request.IsRetry));
        Assert.All(provider.Calls, c => Assert.Same(paris, c.Request.Location));
    }

    /// <summary>
    /// The load succeeds at 10:02, so a frame at 10:17 exactly does nothing and one tick later the
    /// refresh starts. Measuring from creation at 10:00 would already fire at the first offset,
    /// 10:16:59.
    /// </summary>
    [Fact]
    public void The_refresh_comes_strictly_after_15_minutes_from_the_last_success()
    {
        provider.ImmediateSuccess = _ => Forecasts.Valid();
        clock.NowTicks = Start.AddMinutes(2).Ticks;
        manager.loadWeather(new Location { Name = "Paris", Country = "FR" }, true);
        var loadedAt = clock.NowTicks;
        Assert.Equal(loadedAt, manager.refreshTimeTicks);

        foreach (var offset in new[] { TimeSpan.FromSeconds(899), TimeSpan.FromMinutes(15) })
        {
            clock.NowTicks = loadedAt + offset.Ticks;
            host.StepFrame();
            Assert.Single(provider.Calls);
        }
        clock.NowTicks = loadedAt + WeatherManagerScript.WEATHER_REFRESH_INTERVAL + 1;
        host.StepFrame();
        // The refresh succeeded at once and moved the refresh time on, so a second frame at the
        // same time must not start another.
        host.StepFrame();

        Assert.Equal(2, provider.Calls.Count);
        // The first load was a retry, but the refresh that repeats it isn't.
        Assert.False(provider.Calls[1].Request.IsRetry);
        Assert.Single(platform.Log.Lines, "Refreshing weather!");
        Assert.Single(platform.Analytics.Events, e => e.Name == "Weather Refresh");
    }

    [Fact]
    public void Setting_the_clock_back_delays_the_refresh_until_the_old_time_plus_15_minutes()
    {
        // The provider leaves this load unanswered, so the refresh time is still the one from
        // creation.
        manager.loadWeather(new Location { Name = "Paris", Country = "FR" }, false);
        var created = manager.refreshTimeTicks;
        // The time elapsed is now minus one hour, which is below the interval, so no refresh is
        // due.
        clock.NowTicks = created - TimeSpan.FromHours(1).Ticks;
        host.StepFrame();
        clock.NowTicks = created + TimeSpan.FromMinutes(15).Ticks;
        host.StepFrame();
        Assert.Single(provider.Calls);

        clock.NowTicks = created + TimeSpan.FromMinutes(15).Ticks + 1;
        host.StepFrame();
        Assert.Equal(2, provider.Calls.Count);
    }

    /// <summary>
    /// The timer runs from creation even if nothing was ever loaded. The refresh is then reported
    /// to analytics, but no load begins and no event is raised.
    /// </summary>
    [Fact]
    public void A_refresh_with_no_place_remembered_still_reports_the_refresh()
    {
        clock.NowTicks = manager.refreshTimeTicks + WeatherManagerScript.WEATHER_REFRESH_INTERVAL + 1;
        host.StepFrame();
        Assert.Empty(events);
        Assert.Equal(["Weather Refresh"], platform.Analytics.Events.Select(e => e.Name));
    }

    [Fact]
    public void A_throwing_provider_or_listener_gives_one_answer_and_the_frames_go_on()
    {
        // An exception from the provider has to become the usual failed event rather than escape
        // from loadWeather.
        provider.Throw = new InvalidOperationException("client bug");
        manager.loadWeather(new Location { Name = "Paris", Country = "FR" }, false);
        Assert.Equal(["loading", "failed"], events);

        provider.Throw = null;
        provider.ImmediateSuccess = _ => Forecasts.Valid();
        // Throws after the recording listener has run. The load must still count as a success,
        // with Rome stored and no failed event after it.
        manager.weatherLoadedEvent.AddListener(_ => throw new InvalidOperationException("screen bug"));
        manager.loadWeather(new Location { Name = "Rome", Country = "IT" }, false);
        // Rome has been answered already, so neither this late success nor the late failure may
        // raise another event.
        provider.Succeed(1, Forecasts.Valid());
        provider.Fail(1, "late");
        host.StepFrames(3);

        Assert.Equal(["loading", "failed", "loading", "loaded"], events);
        Assert.Equal("Rome", store.getSelectedLocation()!.Name);
        Assert.Contains(platform.Log.Lines, l => l.StartsWith("Event handler failed: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first answer settles the position request. Latitude "1" is used, and the second fix and
    /// the late failure are ignored, so only one request and one loading event exist.
    /// </summary>
    [Fact]
    public void A_position_fix_answered_twice_starts_one_request()
    {
        manager.loadWeather(new Location { Gps = true }, false);
        locationService.Calls[0].onLastLocationSuccess("1", "2");
        locationService.Calls[0].onLastLocationSuccess("3", "4");
        locationService.Calls[0].onLastLocationFail("late");
        Assert.Equal("1", Assert.Single(provider.Calls).Request.Location!.Latitude);
        Assert.Equal(["loading"], events);
    }

    private sealed class SettableWallClock : IWallClock
    {
        /// <summary>
        /// Changed only by the tests; stepping frames doesn't move it, which lets them place the
        /// time on an exact tick.
        /// </summary>
        public long NowTicks { get; set; }

        public DateTime Now => new(NowTicks, DateTimeKind.Local);

        /// <summary>
        /// Relabels the same ticks without converting them, so the results don't depend on the
        /// machine's time zone.
        /// </summary>
        public DateTime UtcNow => DateTime.SpecifyKind(Now, DateTimeKind.Utc);
    }

    /// <summary>
    /// Collects the position callbacks and never answers them itself; a test picks one from Calls
    /// and succeeds or fails it when it wants. Permission and service are on by default, so only
    /// the test of the checks has to set them.
    /// </summary>
    private sealed class FakeLocationService : LocationServiceManager
    {
        public bool Permission { get; set; } = true;

        public bool Enabled { get; set; } = true;

        public List<LocationServiceCallback> Calls { get; } = [];

        public bool hasUserAuthorizedPermission() => Permission;

        public void requestUserPermission()
        {
        }

        public void getLastLocation(LocationServiceCallback locationServiceCallback) => Calls.Add(locationServiceCallback);

        public bool isEnabledByUser() => Enabled;
    }
}
