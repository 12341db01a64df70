/*
 * Records what a search client reports, so that tests can compare the full list of calls and
 * notice a missing, repeated or misplaced one.
 */
using Weather.Engine.PlacesSearch;
using Weather.Model;

namespace Weather.Tests.Engine.PlacesSearch;

/// <summary>Keeps every call it gets, in order, as short readable lines plus the objects passed.</summary>
internal sealed class RecordingPlaceSearchCallback : PlaceSearchCallback
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Holds one list per successful search, so `Assert.Single` on it checks the number of answers,
    /// not of places.
    /// </summary>
    public List<List<PlaceSearchResult>> Results { get; } = [];

    public List<Location> Locations { get; } = [];

    public void onSearchRequestSuccess(List<PlaceSearchResult> searchResults)
    {
        Results.Add(searchResults);
        // An empty list gives "success " with its closing space, which tests compare literally.
        Calls.Add("success " + string.Join(" | ", searchResults.Select(r => r.Description)));
    }

    public void onSearchRequestError(string query, string wwwError) => Calls.Add($"error [{query}] {wwwError}");

    public void onPlaceDetailsRequestSuccess(Location location)
    {
        Locations.Add(location);
        Calls.Add($"details {location.Name}");
    }

    public void onPlaceDetailsRequestError(PlaceSearchResult place, string wwwError) => Calls.Add($"details error {place.Description} {wwwError}");
}
