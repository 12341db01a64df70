/*
 * Runs the started application against the local services and follows a place from the typed text
 * to the saved location. Each test starts a StartupHarness and lets OpenLocations bring up the
 * focused search box, then types, taps or presses keys and steps frames until a row, a log line or
 * a new load appears. A pick passes through a details request and a weather load before it reaches
 * the store, and that order is what many of the checks depend on. Search results and saved places
 * use different row scripts, which shows which list is on screen. Where a failing or silent search
 * is needed, controller.init swaps in one of the nested managers.
 */
using LocalServices;
using Runtime.Input;
using Runtime.Platform.Doubles;
using Weather.Engine.LocationsStore;
using Weather.Engine.PlacesSearch;
using Weather.Model;
using Weather.Scenes;
using Weather.Tests.Startup;
using Weather.View.Screens.Locations;

namespace Weather.Tests.Screens;

/// <summary>The whole application on the local services: searching, picking and deleting places on the locations screen.</summary>
public sealed class LocationsSearchTests
{
    private const string WeatherScreen = "Weather Screen";
    private const string LocationsScreen = "Locations Screen";

    [Fact]
    public async Task Typing_Ber_and_picking_the_first_result_loads_its_weather_and_stores_it_only_after_the_load()
    {
        await using var app = await StartupHarness.StartAsync();
        var scene = await OpenLocations(app);
        var storedWhenLoading = new List<string[]>();
        // Copies the saved names at the moment a load begins, because by the time of the
        // assertions the store has already changed.
        scene.WeatherManager.weatherLoadingEvent.AddListener(() => storedWhenLoading.Add(Names(app.Store)));

        app.Host.TypeText("Ber");
        app.Host.StepFrame();
        // One frame after typing, the spinner has already taken the place of the search glyph; the
        // results come later.
        Assert.True(Presentation(scene).searchingIndicator!.ActiveSelf);
        Assert.False(Presentation(scene).searchGlyph!.ActiveSelf);
        Assert.True(app.StepUntil(() => SearchRows(scene).Count > 0), string.Join("\n", app.Log.Lines));
        Assert.False(Presentation(scene).searchingIndicator!.ActiveSelf);
        Assert.True(Presentation(scene).searchGlyph!.ActiveSelf);
        var first = SearchRows(scene)[0];
        Assert.Equal("Berlin", first.place!.City);
        // Three letters typed at once lead to one request, not to one per letter.
        Assert.Equal(1, app.Log.Lines.Count(l => l.StartsWith("Starting GeoNames Autocomplete WWW request: ", StringComparison.Ordinal)));
        Assert.True(Presentation(scene).clearButton!.ActiveSelf);

        // The application has already loaded weather at startup, so a new load shows as a higher
        // count, not as a filled list. The other tests wait in the same way.
        var loaded = app.Loaded.Count;
        ScreenPointer.Tap(app.Host, first.SceneObject);
        Assert.True(app.StepUntil(() => app.Loaded.Count > loaded));

        Assert.Equal("Berlin", app.Loaded[^1].weatherRequest.Location!.Name);
        // Assert.Single proves that one load was started, and its snapshot that Berlin was not
        // saved at that point.
        Assert.DoesNotContain("Berlin", Assert.Single(storedWhenLoading));
        var berlin = app.Store.getSelectedLocation();
        // With no selected place, the fallback true differs from the expected false, so a missing
        // place cannot pass as one without GPS.
        Assert.Equal(("Berlin", "Germany", false), (berlin?.Name, berlin?.Country, berlin?.Gps ?? true));
        // New places are appended to the end of the store, which is why the stored list shows them
        // first after the GPS entry.
        Assert.Equal("Berlin", app.Store.getLocations()[^1].Name);
        Assert.True(app.StepUntil(() => scene.Current() == WeatherScreen));
        Assert.Equal("", Presentation(scene).getSearchText());
        // The details are answered inside the pick, so the place is added before the pick itself is reported.
        var change = Assert.Single(app.Analytics.Events, e => e.Name == "Location Change");
        // The pick is reported from the search result itself, with its full description and an
        // empty country. The separate name and country in the add event come from the details.
        Assert.Equal([new("location", (object)first.place.Description!), new("country", (object)"")], change.Values!);
        var add = Assert.Single(app.Analytics.Events, e => e.Name == "Location Add");
        Assert.Equal([new("location", (object)"Berlin"), new("country", (object)"Germany")], add.Values!);
    }

    [Fact]
    public async Task With_the_main_search_failing_the_backup_answers_and_its_pick_is_named_from_its_description()
    {
        // The main search fails for the whole test, so every row has to come from the backup
        // source.
        await using var app = await StartupHarness.StartAsync(failing: "geonames");
        var scene = await OpenLocations(app);

        app.Host.TypeText("Ber");
        Assert.True(app.StepUntil(() => SearchRows(scene).Count > 0), string.Join("\n", app.Log.Lines));
        Assert.Contains("Main place search failed! try the backup", app.Log.Lines);
        Assert.All(SearchRows(scene), r => Assert.Equal(PlaceSearchSource.WU, r.place!.Source));
        // Kept before the tap, because SearchRows reads the live screen and the rows need not
        // outlast the pick.
        var first = SearchRows(scene)[0].place!;

        var loaded = app.Loaded.Count;
        ScreenPointer.Tap(app.Host, SearchRows(scene)[0].SceneObject);
        Assert.True(app.StepUntil(() => app.Loaded.Count > loaded));
        // The name is the part before the first comma: a description such as "Berlin, Germany"
        // would give "Berlin".
        Assert.Equal(first.Description!.Split(',')[0], app.Loaded[^1].weatherRequest.Location!.Name);
    }

    [Fact]
    public async Task Enter_picks_the_first_result_even_when_pressed_before_the_search_answered()
    {
        await using var app = await StartupHarness.StartAsync();
        var scene = await OpenLocations(app);

        // Typed without the accent, while the place that is found and saved is "São Paulo".
        app.Host.TypeText("Sao Paulo");
        app.Host.StepFrame();
        // No result exists yet, so the key press has to be remembered and carried out when the
        // answer arrives.
        app.Host.PressKey(Key.Enter);
        app.Host.StepFrames(2);
        // The screen stays open with the box focused while the pick is waiting for its results.
        Assert.True(Presentation(scene).searchInputField!.IsFocused);
        var loaded = app.Loaded.Count;
        Assert.True(app.StepUntil(() => app.Loaded.Count > loaded), string.Join("\n", app.Log.Lines));

        Assert.Equal("São Paulo", app.Loaded[^1].weatherRequest.Location!.Name);
        Assert.Equal("São Paulo", app.Store.getSelectedLocation()?.Name);
    }

    [Fact]
    public async Task Enter_on_a_text_left_from_an_earlier_visit_searches_it_again_and_picks_the_first_result()
    {
        await using var app = await StartupHarness.StartAsync();
        var scene = await OpenLocations(app);
        app.Host.TypeText("Bergen");
        Assert.True(app.StepUntil(() => SearchRows(scene).Count > 0));
        // Escape leaves the screen without a pick, so the text stays in the box for the next
        // visit.
        app.Host.PressKey(Key.Escape);
        app.Host.StepFrames(30);
        Assert.Equal(WeatherScreen, scene.Current());

        scene.ScreensManager.openLocationsUi();
        app.Host.StepFrames(30);
        Assert.Equal("Bergen", Presentation(scene).getSearchText());
        // The text outlives the visit but its results do not, so Enter has no row to pick and must
        // search first.
        Assert.Empty(SearchRows(scene));
        var loaded = app.Loaded.Count;
        app.Host.PressKey(Key.Enter);
        Assert.True(app.StepUntil(() => app.Loaded.Count > loaded));
        Assert.Equal("Bergen", app.Loaded[^1].weatherRequest.Location!.Name);
    }

    [Fact]
    public async Task Text_deleted_before_the_wait_ends_sends_nothing_and_results_arriving_after_the_box_was_emptied_are_dropped()
    {
        await using var app = await StartupHarness.StartAsync();
        var scene = await OpenLocations(app);

        // One letter per frame, then one deletion per frame, so the box is empty again before the
        // search wait runs out.
        foreach (var letter in new[] { "B", "e", "r" })
        {
            app.Host.TypeText(letter);
            app.Host.StepFrame();
        }
        for (var i = 0; i < 3; i++)
        {
            app.Host.PressKey(Key.Backspace);
            app.Host.StepFrame();
        }
        // Gives a search that was still pending time to start, so that the missing log line means
        // it was cancelled.
        app.Host.StepSeconds(1f);
        Assert.DoesNotContain(app.Log.Lines, l => l.StartsWith("Starting GeoNames", StringComparison.Ordinal));
        Assert.Empty(SearchRows(scene));
        Assert.NotEmpty(LocationRows(scene));

        // Now the search is on its way when the box is emptied.
        app.Server.Faults.Set(LocalServiceKind.GeoNames, ServiceFault.Delayed(TimeSpan.FromMilliseconds(300)));
        app.Host.TypeText("Ber");
        // The request has to be under way before the deletions, otherwise this would repeat the
        // first half of the test.
        Assert.True(app.StepUntil(() => app.Log.Lines.Any(l => l.StartsWith("Starting GeoNames", StringComparison.Ordinal))));
        for (var i = 0; i < 3; i++)
        {
            app.Host.PressKey(Key.Backspace);
            app.Host.StepFrame();
        }
        // Waits for the answer to arrive. Without this the list would be free of results merely
        // because none had come yet.
        Assert.True(app.StepUntil(() => app.Log.Lines.Contains("GeoNames Autocomplete WWW response success")));
        app.Host.StepFrame();
        Assert.Empty(SearchRows(scene));
        Assert.NotEmpty(LocationRows(scene));
        Assert.False(Presentation(scene).clearButton!.ActiveSelf);
    }

    [Fact]
    public async Task A_search_that_ends_without_an_answer_stops_the_spinner_after_its_time_out_and_keeps_the_list()
    {
        await using var app = await StartupHarness.StartAsync();
        var scene = await OpenLocations(app);
        // Every service now answers, even a broken one; only a search that hangs ends without an answer.
        var controller = scene.ScreensManager.locationsUi!.GetComponent<LocationsControllerScript>()!;
        var silent = new SilentSearch();
        // Initialises the controller again with the same screen and store, so that only the search
        // behind it changes.
        controller.init(Presentation(scene), scene.ScreensManager, app.Store, silent);

        app.Host.TypeText("Ber");
        // The counter tells when the typing wait is over and the search has really been asked for.
        Assert.True(app.StepUntil(() => silent.Searches > 0));
        Assert.True(Presentation(scene).searchingIndicator!.ActiveSelf);
        Assert.NotEmpty(LocationRows(scene));

        // Looks about half a second before the time-out and, after one more second, about half a
        // second past it: the spinner must still run at the first look and be gone at the second.
        app.Host.StepSeconds(LocationsControllerScript.SEARCHING_TIMEOUT - 0.5f);
        Assert.True(Presentation(scene).searchingIndicator!.ActiveSelf);
        app.Host.StepSeconds(1f);
        Assert.False(Presentation(scene).searchingIndicator!.ActiveSelf);
        Assert.NotEmpty(LocationRows(scene));
        Assert.Empty(SearchRows(scene));
    }

    [Fact]
    public async Task A_failed_details_request_stores_nothing_starts_no_load_and_leaves_the_previous_screen()
    {
        await using var app = await StartupHarness.StartAsync();
        var scene = await OpenLocations(app);
        var controller = scene.ScreensManager.locationsUi!.GetComponent<LocationsControllerScript>()!;
        // Wraps the manager already in use, so the result rows are real and only the details
        // request fails.
        controller.init(Presentation(scene), scene.ScreensManager, app.Store, new FailingDetails(controller.searchManager!));
        var stored = Names(app.Store);

        app.Host.TypeText("Ber");
        Assert.True(app.StepUntil(() => SearchRows(scene).Count > 0));
        // Counted before the tap, since the load at startup has already added such an event.
        var loading = app.Events.Count(e => e == "loading");
        ScreenPointer.Tap(app.Host, SearchRows(scene)[0].SceneObject);
        // Leaves time for a load to begin, so that the unchanged count below means something.
        app.Host.StepSeconds(1f);

        Assert.Equal(stored, Names(app.Store));
        Assert.Equal(loading, app.Events.Count(e => e == "loading"));
        Assert.Contains("Place details request error: Details unavailable", app.Log.Lines);
        // The pick closes the locations screen even though its details failed, and the weather
        // screen keeps what it had.
        Assert.Equal(WeatherScreen, scene.Current());
        Assert.DoesNotContain(app.Analytics.Events, e => e.Name == "Location Add");
    }

    [Fact]
    public async Task Deleting_the_place_on_show_keeps_it_in_the_weather_manager_and_its_next_load_stores_it_again_at_the_end()
    {
        var preferences = new MemoryPreferenceStore();
        // Saved before the start, with Paris first and selected, so the application opens on Paris
        // and its later move to the end of the store can be seen.
        new LocationsStoreManager(preferences).saveLocations(
        [
            new Location { Name = "Paris", Country = "France", Latitude = "48.85341", Longitude = "2.3488", Selected = true },
            new Location { Gps = true, Name = "Your location" },
        ]);
        await using var app = await StartupHarness.StartAsync(preferences: preferences);
        var scene = await OpenLocations(app);
        Assert.Equal("Paris", app.Loaded[^1].weatherRequest.Location!.Name);

        ScreenPointer.LongPress(app.Host, LocationRows(scene).Single(r => r.cityText!.Text == "Paris").SceneObject);
        Assert.Equal(["Your location"], Names(app.Store));
        Assert.Equal(["Your location"], LocationRows(scene).Select(r => r.cityText!.Text ?? "").ToArray());
        // The store no longer knows Paris, but the weather manager holds its own selection and a
        // deletion does not reset it.
        Assert.Equal("Paris", scene.WeatherManager.selectedLocation?.Name);

        var loaded = app.Loaded.Count;
        // The retry loads the manager's selection. The load then saves that place as a new entry,
        // so Paris returns behind the GPS entry and is selected again.
        scene.WeatherManager.handleRetryWeatherLoadEvent();
        Assert.True(app.StepUntil(() => app.Loaded.Count > loaded));
        Assert.Equal(["Your location", "Paris"], Names(app.Store));
        Assert.Equal("Paris", app.Store.getSelectedLocation()?.Name);
    }

    /// <summary>Starts the application, waits for the first weather and opens the locations screen with the header's search button.</summary>
    private static async Task<WeatherScene> OpenLocations(StartupHarness app)
    {
        // The task is already complete, so the method runs straight through without giving up
        // control.
        await Task.CompletedTask;
        var scene = app.Build();
        Assert.True(app.StepUntil(() => scene.Current() == WeatherScreen), string.Join("\n", app.Log.Lines));
        // Lets the opening move finish before the button is tapped; the same number of frames
        // follows the tap for the locations screen.
        app.Host.StepFrames(30);
        // The path follows the object names in the scene, so renaming one of them breaks all the
        // tests that start here.
        ScreenPointer.Tap(app.Host, scene.ScreensManager.weatherUi!.Find("Safe Area/Header/Search Button")!);
        app.Host.StepFrames(30);
        Assert.Equal(LocationsScreen, scene.Current());
        // The tests type directly after this call, and their text reaches the search box only
        // while it has the focus.
        Assert.True(Presentation(scene).searchInputField!.IsFocused);
        return scene;
    }

    private static LocationsPresentationScript Presentation(WeatherScene scene) => scene.ScreensManager.locationsUi!.GetComponent<LocationsPresentationScript>()!;

    private static List<SearchItemScript> SearchRows(WeatherScene scene) => [.. scene.ScreensManager.locationsUi!.GetComponentsInChildren<SearchItemScript>()];

    private static List<LocationItemScript> LocationRows(WeatherScene scene) => [.. scene.ScreensManager.locationsUi!.GetComponentsInChildren<LocationItemScript>()];

    /// <summary>
    /// Names in saved order, with a missing name as an empty string.
    /// </summary>
    private static string[] Names(LocationsStoreManager store) => [.. store.getLocations().Select(l => l.Name ?? "")];

    /// <summary>Searches as the real chain does; every details request fails.</summary>
    private sealed class FailingDetails(PlaceSearchManager inner) : PlaceSearchManager
    {
        public void searchPlaces(string? query, PlaceSearchCallback callback) => inner.searchPlaces(query, callback);

        /// <summary>
        /// Reports the error inside the call itself, so the controller has its answer before this
        /// method returns.
        /// </summary>
        public void getPlaceDetails(PlaceSearchResult? place, PlaceSearchCallback callback) => callback.onPlaceDetailsRequestError(place!, "Details unavailable");
    }

    /// <summary>A search that never answers.</summary>
    private sealed class SilentSearch : PlaceSearchManager
    {
        public int Searches { get; private set; }

        /// <summary>
        /// Counts the call and leaves the callback untouched, so only the controller's own time-out
        /// can end the search.
        /// </summary>
        public void searchPlaces(string? query, PlaceSearchCallback callback) => Searches++;

        public void getPlaceDetails(PlaceSearchResult? place, PlaceSearchCallback callback)
        {
        }
    }
}
