using Weather.Model;

namespace Weather.Engine.PlacesSearch;

/// <summary>Receives the outcome of a search or of a details request: at most one call per request.</summary>
public interface PlaceSearchCallback
{
    /// <summary>The places found, possibly none.</summary>
    void onSearchRequestSuccess(List<PlaceSearchResult> searchResults);

    /// <summary>The search for <paramref name="query"/>, as it was typed, failed with the error text.</summary>
    void onSearchRequestError(string query, string wwwError);

    void onPlaceDetailsRequestSuccess(Location location);

    void onPlaceDetailsRequestError(PlaceSearchResult place, string wwwError);
}
