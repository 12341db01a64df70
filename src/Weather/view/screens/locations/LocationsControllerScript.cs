using Runtime.Input;
using Runtime.Scene;
using Weather.App;
using Weather.Engine.LocationsStore;
using Weather.Engine.PlacesSearch;
using Weather.Model;

namespace Weather.View.Screens.Locations;

/// <summary>
/// The locations screen's behaviour: type-ahead search through the debounced chain, picking a stored place
/// or a result (announced on the location channel; the weather manager stores it once its weather loaded),
/// and deleting saved places. On the desktop the search box takes the focus when the screen opens, Up and
/// Down highlight a row, Enter picks it (or the first result), and Delete deletes a highlighted saved place.
/// </summary>
public sealed class LocationsControllerScript : Component, PlaceSearchCallback
{
    private bool wasCurrent;
    private bool pickFirstResult;
    private string? resultsText;
    private float searchStarted = -1;
    private bool refocus;

    /// <summary>How long the searching spinner waits for an answer; a search may end without one.</summary>
    public const float SEARCHING_TIMEOUT = 10f;

    /// <summary>The location channel; the weather manager loads each place sent on it.</summary>
    public LocationEvent? locationChangeEvent { get; set; }

    public LocationsPresentationScript? locationsPresentationScript { get; private set; }

    public PlaceSearchManager? searchManager { get; private set; }

    public LocationsStoreManager? locationsStoreManager { get; private set; }

    public ScreensManagerScript? screensManagerScript { get; private set; }

    /// <param name="searchManager">The debounced search chain; without one the screen lists the stored places only.</param>
    public void init(LocationsPresentationScript locationsPresentationScript, ScreensManagerScript screensManagerScript, LocationsStoreManager locationsStoreManager, PlaceSearchManager? searchManager)
    {
        ArgumentNullException.ThrowIfNull(locationsPresentationScript);
        ArgumentNullException.ThrowIfNull(screensManagerScript);
        ArgumentNullException.ThrowIfNull(locationsStoreManager);
        this.locationsPresentationScript = locationsPresentationScript;
        this.screensManagerScript = screensManagerScript;
        this.locationsStoreManager = locationsStoreManager;
        this.searchManager = searchManager;
    }

    public void showLocations() => locationsPresentationScript?.showLocations(locationsStoreManager?.getLocations());

    public void onBackButtonClicked()
    {
        if (!Ready())
        {
            return;
        }
        locationsPresentationScript!.clearSearchBox();
        screensManagerScript!.goBack();
    }

    public void onSearchInputValueChanged()
    {
        if (!Ready())
        {
            return;
        }
        pickFirstResult = false;
        var text = locationsPresentationScript!.getSearchText();
        if (text.Length > 0)
        {
            searchManager?.searchPlaces(text, this);
            Searching(searchManager != null);
            return;
        }
        // An empty query voids whatever is still waiting.
        searchManager?.searchPlaces("", this);
        Searching(false);
        showLocations();
    }

    public void onSearchInputEndEdit()
    {
    }

    public void onClearSeachResultsClicked()
    {
        if (!Ready())
        {
            return;
        }
        showLocations();
        locationsPresentationScript!.clearSearchBox();
    }

    public void onLocationItemClicked(Location? selectedLocation)
    {
        if (selectedLocation == null || !Ready())
        {
            return;
        }
        screensManagerScript!.goBack();
        locationChangeEvent?.Raise(selectedLocation);
        AnalyticsManager.getInstance().logLocationChangeEvent(selectedLocation.Name, selectedLocation.Country);
    }

    /// <summary>A long press: a saved place is deleted; the GPS entry never is.</summary>
    public void onLocationItemDelete(Location? location)
    {
        if (location == null || location.Gps || !Ready())
        {
            return;
        }
        locationsStoreManager!.deleteLocation(location);
        showLocations();
        AnalyticsManager.getInstance().logLocationDeleteEvent(location.Name, location.Country);
    }

    public void onSearchItemClicked(PlaceSearchResult? place)
    {
        if (place == null || !Ready())
        {
            return;
        }
        locationsPresentationScript!.clearSearchBox();
        screensManagerScript!.goBack();
        searchManager?.getPlaceDetails(place, this);
        AnalyticsManager.getInstance().logLocationChangeEvent(place.Description, "");
    }

    public void onSearchRequestSuccess(List<PlaceSearchResult> searchResults)
    {
        Searching(false);
        // Results that arrive after the box was emptied are dropped.
        if (locationsPresentationScript == null || locationsPresentationScript.getSearchText().Length == 0)
        {
            return;
        }
        locationsPresentationScript.showSearchResults(searchResults);
        resultsText = locationsPresentationScript.getSearchText();
        if (pickFirstResult)
        {
            pickFirstResult = false;
            PickRow(locationsPresentationScript.getHighlightedOrFirstRow());
        }
    }

    public void onSearchRequestError(string query, string wwwError)
    {
        Searching(false);
    }

    public void onPlaceDetailsRequestSuccess(Location newLocation)
    {
        ArgumentNullException.ThrowIfNull(newLocation);
        Helper.Log("New place details request success: " + newLocation.Name);
        locationChangeEvent?.Raise(newLocation);
        AnalyticsManager.getInstance().logLocationAddEvent(newLocation.Name, newLocation.Country);
    }

    public void onPlaceDetailsRequestError(PlaceSearchResult place, string wwwError)
    {
        Helper.Log("Place details request error: " + wwwError);
    }

    protected override void Update()
    {
        var current = screensManagerScript?.screenOpener?.getCurrentlyOpenScreen() == SceneObject;
        if (current && (!wasCurrent || refocus))
        {
            locationsPresentationScript?.focusSearchBox();
        }
        refocus = false;
        if (!current)
        {
            pickFirstResult = false;
        }
        if (searchStarted >= 0 && (!current || Clock.Time - searchStarted > SEARCHING_TIMEOUT))
        {
            Searching(false);
        }
        wasCurrent = current;
        if (current && locationsPresentationScript != null)
        {
            HandleKeys(Scene.Keyboard, locationsPresentationScript);
        }
    }

    private void HandleKeys(Keyboard keyboard, LocationsPresentationScript presentation)
    {
        if (keyboard.GetKeyDown(Key.Down))
        {
            presentation.moveHighlight(1);
        }
        if (keyboard.GetKeyDown(Key.Up))
        {
            presentation.moveHighlight(-1);
        }
        // The box takes Delete while there is text after its caret.
        if (keyboard.GetKeyDown(Key.Delete) && !presentation.searchBoxHasTextAfterCaret()
            && presentation.getHighlightedRow()?.GetComponentInChildren<LocationItemScript>() is { } item)
        {
            item.onLocationItemLongPressed();
        }
        if (!keyboard.GetKeyDown(Key.Enter))
        {
            return;
        }
        if (presentation.getHighlightedRow() is { } highlighted)
        {
            PickRow(highlighted);
        }
        else if (presentation.showingSearchResults && resultsText == presentation.getSearchText())
        {
            PickRow(presentation.getHighlightedOrFirstRow());
        }
        else if (presentation.getSearchText().Length > 0)
        {
            // Typed faster than the search answers: take the first result when it comes. A text left in
            // the box from an earlier visit has no search on its way, so it is searched now.
            if (searchStarted < 0 && searchManager != null)
            {
                searchManager.searchPlaces(presentation.getSearchText(), this);
                Searching(true);
            }
            pickFirstResult = true;
            // Enter also ends the box's edit; the user may well type on while waiting.
            refocus = true;
        }
    }

    private void Searching(bool searching)
    {
        searchStarted = searching ? Clock.Time : -1;
        locationsPresentationScript?.showSearching(searching);
    }

    private static void PickRow(SceneObject? row)
    {
        if (row?.GetComponentInChildren<SearchItemScript>() is { } result)
        {
            result.onSearchItemClicked();
        }
        else if (row?.GetComponentInChildren<LocationItemScript>() is { } location)
        {
            location.onLocationItemClicked();
        }
    }

    private bool Ready()
    {
        if (locationsPresentationScript != null && screensManagerScript != null && locationsStoreManager != null)
        {
            return true;
        }
        Helper.Log("Locations screen is not initialised");
        return false;
    }
}
