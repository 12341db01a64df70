/*
 * Passes the backup search's results and errors to the wrapped callback and starts no further
 * search, so an error here goes straight to the caller. Each method forwards first and logs
 * afterwards, so an exception from the wrapped callback skips the log line.
 */
using Weather.App;
using Weather.Model;

namespace Weather.Engine.PlacesSearch;

/// <summary>Forwards the backup service's answers unchanged, with a log line for each.</summary>
public sealed class BackupPlaceSearchCallback : PlaceSearchCallback
{
    private readonly PlaceSearchCallback callback;

    public BackupPlaceSearchCallback(PlaceSearchCallback callback)
    {
        // Rejects null at construction, before a search can run and find nobody to answer.
        ArgumentNullException.ThrowIfNull(callback);
        this.callback = callback;
    }

    public void onSearchRequestSuccess(List<PlaceSearchResult> searchResults)
    {
        callback.onSearchRequestSuccess(searchResults);
        Helper.Log("Backup place search worked - forward response");
    }

    public void onSearchRequestError(string query, string wwwError)
    {
        callback.onSearchRequestError(query, wwwError);
        Helper.Log("Backup place search failed!!!!!");
    }

    public void onPlaceDetailsRequestSuccess(Location location)
    {
        callback.onPlaceDetailsRequestSuccess(location);
        Helper.Log("Backup place search worked - forward response");
    }

    public void onPlaceDetailsRequestError(PlaceSearchResult place, string wwwError)
    {
        callback.onPlaceDetailsRequestError(place, wwwError);
        Helper.Log("Backup place details failed!!!!!");
    }
}
