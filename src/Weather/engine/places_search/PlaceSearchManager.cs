using Weather.Model;

namespace Weather.Engine.PlacesSearch;

/// <summary>A place search service, or a wrapper around one. Outcomes arrive later through the callback.</summary>
public interface PlaceSearchManager
{
    /// <summary>Starts a search for the text <paramref name="query"/>.</summary>
    void searchPlaces(string? query, PlaceSearchCallback callback);

    /// <summary>Turns a search result into a <see cref="Location"/>.</summary>
    void getPlaceDetails(PlaceSearchResult? place, PlaceSearchCallback callback);
}
