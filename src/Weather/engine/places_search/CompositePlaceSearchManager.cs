using Weather.Model;

namespace Weather.Engine.PlacesSearch;

/// <summary>Searches with the main service and falls back to the backup service when the main one fails.</summary>
public sealed class CompositePlaceSearchManager : PlaceSearchManager
{
    private readonly PlaceSearchManager googlePlaceSearchManager;
    private readonly PlaceSearchManager backupPlaceSearchManager;

    public CompositePlaceSearchManager(PlaceSearchManager mainPlaceSearchManager, PlaceSearchManager backupPlaceSearchManager)
    {
        ArgumentNullException.ThrowIfNull(mainPlaceSearchManager);
        ArgumentNullException.ThrowIfNull(backupPlaceSearchManager);
        googlePlaceSearchManager = mainPlaceSearchManager;
        this.backupPlaceSearchManager = backupPlaceSearchManager;
    }

    public void searchPlaces(string? query, PlaceSearchCallback callback)
    {
        googlePlaceSearchManager.searchPlaces(query, new MainPlaceSearchCallback(callback, backupPlaceSearchManager));
    }

    /// <summary>
    /// Always through the main service, whichever service found the place: details are built from the
    /// result's own fields, so there is nothing to fall back for.
    /// </summary>
    public void getPlaceDetails(PlaceSearchResult? place, PlaceSearchCallback callback)
    {
        googlePlaceSearchManager.getPlaceDetails(place, new MainPlaceSearchCallback(callback, backupPlaceSearchManager));
    }
}
