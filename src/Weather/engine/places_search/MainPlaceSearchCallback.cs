/*
 * Stands between the main place search and the caller's callback, so that a failed search turns
 * into a second search on the backup manager. Search successes and both outcomes of a details
 * request go straight on to the caller. Only a search error is diverted, and the caller then waits
 * for what the backup reports.
 */
using Weather.App;
using Weather.Model;

namespace Weather.Engine.PlacesSearch;

/// <summary>Forwards the main service's answers; a failed search goes on to the backup service instead.</summary>
public sealed class MainPlaceSearchCallback : PlaceSearchCallback
{
    private readonly PlaceSearchCallback callback;
    private readonly PlaceSearchManager backupPlaceSearchManager;

    public MainPlaceSearchCallback(PlaceSearchCallback callback, PlaceSearchManager backupPlaceSearchManager)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ArgumentNullException.ThrowIfNull(backupPlaceSearchManager);
        this.callback = callback;
        this.backupPlaceSearchManager = backupPlaceSearchManager;
    }

    public void onSearchRequestSuccess(List<PlaceSearchResult> searchResults)
    {
        callback.onSearchRequestSuccess(searchResults);
        Helper.Log("Main place search works - forward response");
    }

    /// <summary>The main error is not shown: the caller hears only the backup's outcome.</summary>
    public void onSearchRequestError(string query, string wwwError)
    {
        Helper.Log("Main place search failed! try the backup");
        // The same query is searched again, with the caller's callback wrapped for the backup's
        // answer. Calling callback.onSearchRequestError here as well would report a failure while
        // the backup is still working.
        backupPlaceSearchManager.searchPlaces(query, new BackupPlaceSearchCallback(callback));
    }

    public void onPlaceDetailsRequestSuccess(Location location)
    {
        callback.onPlaceDetailsRequestSuccess(location);
        Helper.Log("Main place details works - forward response");
    }

    public void onPlaceDetailsRequestError(PlaceSearchResult place, string wwwError)
    {
        Helper.Log("Place details failed!!!!!");
        // Details have no second service to try, so the place and the error text reach the caller
        // unchanged.
        callback.onPlaceDetailsRequestError(place, wwwError);
    }
}
