using System.Collections;
using Runtime.Routines;
using Runtime.Scene;
using Weather.App;
using Weather.Model;

namespace Weather.Engine.PlacesSearch;

/// <summary>
/// Lets a typed query settle before it is sent: every call starts its own wait, and a wait sends its
/// query only if no other query has been typed since. A burst of keystrokes therefore sends only the
/// last text, WAIT_DURATION after the last keystroke. Searches already sent are never withdrawn.
/// </summary>
public sealed class WaitPlaceSearchManager : PlaceSearchManager
{
    public const float WAIT_DURATION = 0.6f;

    private readonly PlaceSearchManager placeSearchManager;
    private readonly Component script;
    private string? lastQuery;
    private PlaceSearchCallback? lastCallback;

    public WaitPlaceSearchManager(PlaceSearchManager placeSearchManager, Component script)
    {
        ArgumentNullException.ThrowIfNull(placeSearchManager);
        ArgumentNullException.ThrowIfNull(script);
        this.placeSearchManager = placeSearchManager;
        this.script = script;
    }

    public void searchPlaces(string? query, PlaceSearchCallback callback)
    {
        lastQuery = query;
        lastCallback = callback;
        // An empty box sends nothing; the waits still pending can never match it, so they all lapse.
        if (string.IsNullOrEmpty(query))
        {
            return;
        }
        script.StartRoutine(waitAndSearch(query));
    }

    public void getPlaceDetails(PlaceSearchResult? place, PlaceSearchCallback callback)
    {
        placeSearchManager.getPlaceDetails(place, callback);
    }

    private IEnumerator waitAndSearch(string query)
    {
        Helper.Log("Smart place search waiting " + query);
        yield return new WaitForSeconds(WAIT_DURATION);
        if (string.Equals(query, lastQuery, StringComparison.Ordinal) && lastCallback != null)
        {
            placeSearchManager.searchPlaces(lastQuery, lastCallback);
        }
    }
}
