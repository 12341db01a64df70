/*
 * Drives the locations screen with places saved to the stage's preferences, then compares the
 * visible rows, the saved places and the reported analytics events. Store and StoredNames create a
 * new LocationsStoreManager on the same preferences, so the checks read what was saved and not
 * what the screen holds in memory. Saved order runs from oldest to newest, while the rows show the
 * GPS entry first and then the newest place, so one set of places appears in two different orders
 * in the assertions. The list tests save their places before opening the screen.
 */
using Runtime.Input;
using Runtime.Scene;
using Weather.Engine.LocationsStore;
using Weather.Model;
using Weather.View.Screens.Locations;

namespace Weather.Tests.Screens;

/// <summary>The locations screen's stored list on the scene's own template: order, deleting, the keyboard.</summary>
public sealed class LocationsListTests
{
    /// <summary>
    /// Saved as the selected place, which lets the tap test prove that picking another row leaves
    /// the stored selection alone.
    /// </summary>
    private static readonly Location Gps = new() { Gps = true, Name = "Your location", Selected = true };

    private static Location Place(string name) => new() { Name = name, Country = "Land " + name, Latitude = "1.5", Longitude = "2.5" };

    /// <summary>
    /// Saved names on the left, expected rows on the right. In the second case no GPS entry is
    /// saved, yet the screen puts one first under the localised label. In the third, GPS moves from
    /// the middle to the top and A, B turn round to B, A.
    /// </summary>
    public static TheoryData<string[], string[]> Orders() => new()
    {
        { ["GPS", "A", "B", "C"], ["GPS", "C", "B", "A"] },
        { ["A"], ["your_location_key", "A"] },
        { ["A", "GPS", "B"], ["GPS", "B", "A"] },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Rows_show_the_gps_entry_first_then_the_newest_place_first(string[] stored, string[] shown)
    {
        using var stage = new ScreensStage("de");
        Store(stage, stored);

        stage.Screens.openLocationsUi();
        stage.Settle();

        // Turns the tokens of a case into row texts: "GPS" becomes the name saved with the entry,
        // which is not translated even in German, and "your_location_key" becomes the German
        // label. Other tokens are place names and stay as they are.
        var expected = shown.Select(n => n == "your_location_key" ? stage.Language.getLanguageTexts().your_location_key : n == "GPS" ? Gps.Name : n).ToArray();
        Assert.Equal(expected, Rows(stage).Select(r => r.cityText!.Text).ToArray());
        var first = Rows(stage)[0];
        Assert.True(first.gpsLocationIcon!.SceneObject.ActiveSelf);
        Assert.False(first.addedLocationIcon!.SceneObject.ActiveSelf);
        // In all three cases the second row is an ordinary place, so its icon and country can be
        // checked without telling the cases apart.
        Assert.True(Rows(stage)[1].addedLocationIcon!.SceneObject.ActiveSelf);
        Assert.Equal("Land " + shown[1], Rows(stage)[1].countryText!.Text);
        Assert.False(stage.Screens.locationsUi!.GetComponent<LocationsPresentationScript>()!.clearButton!.ActiveSelf);
    }

    [Fact]
    public void A_long_press_deletes_a_saved_place_but_never_the_gps_entry()
    {
        using var stage = new ScreensStage();
        Store(stage, "GPS", "A", "B", "C");
        stage.Screens.openLocationsUi();
        stage.Settle();

        // Row 0 is the GPS entry, and a long press on it has to leave the saved list as it was.
        ScreenPointer.LongPress(stage.Host, Rows(stage)[0].SceneObject);
        Assert.Equal(["Your location", "A", "B", "C"], StoredNames(stage));

        // Found by its text, because B's position among the rows differs from its position in the
        // store.
        ScreenPointer.LongPress(stage.Host, Rows(stage).Single(r => r.cityText!.Text == "B").SceneObject);
        stage.Host.StepFrame();
        Assert.Equal(["Your location", "A", "C"], StoredNames(stage));
        Assert.Equal(["Your location", "C", "A"], Rows(stage).Select(r => r.cityText!.Text ?? "").ToArray());
        // A single event also shows that the long press on the GPS row reported no deletion.
        var delete = Assert.Single(stage.Analytics.Events, e => e.Name == "Location Delete");
        Assert.Equal([new("location", (object)"B"), new("country", (object)"Land B")], delete.Values!);
    }

    [Fact]
    public void A_short_tap_picks_the_place_and_goes_back_without_storing_anything()
    {
        using var stage = new ScreensStage();
        Store(stage, "GPS", "A");
        stage.LoadWeather();
        stage.Settle();
        stage.Screens.openLocationsUi();
        stage.Settle();
        // Starts listening before the tap, so the list holds just what the tap announces.
        var picked = Picked(stage);

        // Row 0 is the GPS entry, so row 1 is A.
        ScreenPointer.Tap(stage.Host, Rows(stage)[1].SceneObject);
        stage.Settle();

        Assert.Equal("A", Assert.Single(picked).Name);
        // Back on the weather screen; this stage's weather manager has no services, so its load then fails.
        Assert.Equal("Weather Screen", stage.Screens.screenOpener!.previouslyOpen!.Name);
        Assert.Equal(["Your location", "A"], StoredNames(stage));
        // The GPS entry is still the selected one: a pick alone does not change the store.
        Assert.True(new LocationsStoreManager(stage.Preferences).getLocations()[0].Selected);
        Assert.Contains(stage.Analytics.Events, e => e.Name == "Location Change");
    }

    [Fact]
    public void The_keyboard_focuses_the_search_box_highlights_rows_deletes_a_saved_place_and_picks_with_enter()
    {
        using var stage = new ScreensStage();
        Store(stage, "GPS", "A", "B");
        stage.LoadWeather();
        stage.Settle();
        stage.Screens.openLocationsUi();
        stage.Settle();
        var picked = Picked(stage);
        var presentation = stage.Screens.locationsUi!.GetComponent<LocationsPresentationScript>()!;
        Assert.True(presentation.searchInputField!.IsFocused);

        // The rows are GPS, B, A. From no highlight (-1), two presses go to 0 and then 1, which is
        // B, so the Delete below removes B.
        Press(stage, Key.Down);
        Press(stage, Key.Down);
        Assert.Equal(1, presentation.HighlightedIndex);
        Press(stage, Key.Delete);
        Assert.Equal(["Your location", "A"], StoredNames(stage));
        // Deleting clears the highlight, so the next arrow key starts from no row again.
        Assert.Equal(-1, presentation.HighlightedIndex);

        // The GPS row cannot be deleted from the keyboard either.
        Press(stage, Key.Up);
        // Up without a highlight enters the list from its end; GPS and A are left, so that is
        // index 1.
        Assert.Equal(1, presentation.HighlightedIndex);
        Press(stage, Key.Up);
        // The first of these two presses reaches row 0 and the second stays there, as the
        // highlight does not wrap round at the top.
        Press(stage, Key.Up);
        Assert.Equal(0, presentation.HighlightedIndex);
        Press(stage, Key.Delete);
        Assert.Equal(["Your location", "A"], StoredNames(stage));

        // With text after the caret, Delete edits the box instead.
        stage.Host.TypeText("Ab");
        // Home puts the caret before "Ab", so Delete has a character to remove and leaves "b",
        // although a row is highlighted.
        Press(stage, Key.Home);
        Press(stage, Key.Down);
        Press(stage, Key.Delete);
        Assert.Equal("b", presentation.getSearchText());
        Assert.Equal(["Your location", "A"], StoredNames(stage));

        // Enter picks the highlighted row A, even though the search box still holds text.
        Press(stage, Key.Enter);
        stage.Settle();
        Assert.Equal("A", Assert.Single(picked).Name);
    }

    [Fact]
    public void The_highlight_keeps_its_row_in_view_and_a_new_list_starts_at_the_top()
    {
        // A small screen, so that fifteen rows do not fit and the list has to scroll.
        using var stage = new ScreensStage("en", Runtime.Platform.DeviceProfile.SmallPhone);
        Store(stage, ["GPS", .. Enumerable.Range(1, 14).Select(i => "Place " + i)]);
        stage.Screens.openLocationsUi();
        stage.Settle();
        var presentation = stage.Screens.locationsUi!.GetComponent<LocationsPresentationScript>()!;
        var viewport = Runtime.UI.RectTransform.Of(presentation.locationsScrollPanelScript!.SceneObject);
        var content = presentation.locationsListPanel!;

        // The GPS entry and 14 places make 15 rows, so 15 presses from no highlight end on index
        // 14, the last row.
        for (var i = 0; i < 15; i++)
        {
            Press(stage, Key.Down);
        }
        var last = Runtime.UI.RectTransform.Of(presentation.Rows[^1]);
        Assert.Equal(14, presentation.HighlightedIndex);
        // Just far enough that the last row's foot meets the viewport's; the padding after it stays below.
        var lastFoot = -last.AnchoredPosition.Y + last.Height;
        // The content's Y is the scroll distance. With a last foot at 900 and a viewport 600 high,
        // for example, the list would have to be moved by 300. The final argument compares to two
        // decimals.
        Assert.Equal(lastFoot - viewport.Height, content.LocalPosition.Y, 2);
        Assert.True(lastFoot < content.Height);

        // Row 13 is already in view, so moving up to it must not scroll the list.
        Press(stage, Key.Up);
        Assert.Equal(lastFoot - viewport.Height, content.LocalPosition.Y, 2);
        // Showing a list again drops the scroll distance, even when the places are the same as
        // before.
        presentation.showLocations(new LocationsStoreManager(stage.Preferences).getLocations());
        Assert.Equal(0f, content.LocalPosition.Y, 2);
    }

    [Fact]
    public void A_search_that_found_nothing_says_so_with_the_query_until_the_stored_list_is_back()
    {
        using var stage = new ScreensStage();
        Store(stage, "GPS", "A");
        stage.Screens.openLocationsUi();
        stage.Settle();
        var presentation = stage.Screens.locationsUi!.GetComponent<LocationsPresentationScript>()!;
        // Fills the box without raising its change event, so typing starts no search and the
        // results can be handed in directly.
        presentation.searchInputField!.SetTextWithoutNotify("Xyzzy");

        presentation.showSearchResults([]);
        Assert.True(presentation.noResultsPanel!.ActiveSelf);
        Assert.Equal("Xyzzy", presentation.noResultsText!.Text);
        Assert.True(presentation.clearButton!.ActiveSelf);

        // A result hides the panel; the empty answer after it brings the panel back, so that the
        // clear handler below has something to remove.
        presentation.showSearchResults([new PlaceSearchResult { Description = "Xyzzy, Nowhere", Latitude = "1", Longitude = "2" }]);
        Assert.False(presentation.noResultsPanel.ActiveSelf);
        presentation.showSearchResults([]);
        stage.Screens.locationsUi!.GetComponent<LocationsControllerScript>()!.onClearSeachResultsClicked();
        Assert.False(presentation.noResultsPanel.ActiveSelf);
        // The saved GPS entry and A are on show again.
        Assert.Equal(2, Rows(stage).Count);
    }

    [Fact]
    public void Find_and_settings_shortcuts_open_the_screens_from_the_weather_screen_only()
    {
        using var stage = new ScreensStage();
        stage.LoadWeather();
        stage.Settle();

        Press(stage, Key.Find);
        Assert.Equal("Locations Screen", stage.Screens.screenOpener!.getCurrentlyOpenScreen()!.Name);
        // The weather screen's shortcuts rest while another screen is open.
        Press(stage, Key.Settings);
        Assert.Equal("Locations Screen", stage.Screens.screenOpener.getCurrentlyOpenScreen()!.Name);

        // The settings shortcut works again only once the weather screen is back, so the return
        // has to settle before the key is pressed.
        stage.Screens.goBack();
        stage.Settle();
        Press(stage, Key.Settings);
        Assert.Equal("Menu Screen", stage.Screens.screenOpener.getCurrentlyOpenScreen()!.Name);
        Assert.Contains(stage.Analytics.Events, e => e.Name == "Window Open Menu");
        Assert.Contains(stage.Analytics.Events, e => e.Name == "Window Open Locations");
    }

    /// <summary>
    /// Steps a frame after the key, so that successive presses are handled one by one and an
    /// assertion can follow directly.
    /// </summary>
    private static void Press(ScreensStage stage, Key key)
    {
        stage.Host.PressKey(key);
        stage.Host.StepFrame();
    }

    /// <summary>
    /// The names are given in saved order, oldest first; "GPS" stands for the shared GPS entry.
    /// </summary>
    private static void Store(ScreensStage stage, params string[] names) =>
        new LocationsStoreManager(stage.Preferences).saveLocations([.. names.Select(n => n == "GPS" ? Gps : Place(n))]);

    private static string[] StoredNames(ScreensStage stage) => [.. new LocationsStoreManager(stage.Preferences).getLocations().Select(l => l.Name ?? "")];

    /// <summary>
    /// Read anew from the scene on each call. The tests take the order of the components as the
    /// order on screen.
    /// </summary>
    private static List<LocationItemScript> Rows(ScreensStage stage) =>
        [.. stage.Screens.locationsUi!.GetComponentsInChildren<LocationItemScript>()];

    /// <summary>The places announced on the screen's location channel from now on.</summary>
    private static List<Location> Picked(ScreensStage stage)
    {
        // The caller gets this same list back and it keeps growing as places are announced, so
        // call this before the action to be watched.
        var picked = new List<Location>();
        var listener = stage.Host.Scene.CreateObject("Picked").AddComponent<Weather.App.LocationEventListener>();
        listener.Event = stage.Screens.locationsUi!.GetComponent<LocationsControllerScript>()!.locationChangeEvent;
        listener.Response.AddListener(picked.Add);
        return picked;
    }
}
