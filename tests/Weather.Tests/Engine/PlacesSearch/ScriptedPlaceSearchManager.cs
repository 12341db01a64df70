/*
 * Stands in for a place search service in tests: each call is recorded and then answered through
 * the callback before the method returns. Tests set Results or Error beforehand and read Searches
 * and DetailRequests afterwards, where entries stand in call order.
 */
using Weather.Engine.PlacesSearch;
using Weather.Model;

namespace Weather.Tests.Engine.PlacesSearch;

/// <summary>A service that answers at once as told and remembers what it was asked, and when.</summary>
internal sealed class ScriptedPlaceSearchManager : PlaceSearchManager
{
    private readonly Func<float> clock;

    /// <summary>
    /// Without a clock each search is stamped 0, which suits tests that don't look at times.
    /// </summary>
    public ScriptedPlaceSearchManager(Func<float>? clock = null)
    {
        this.clock = clock ?? (() => 0f);
    }

    /// <summary>Null: answer searches with an error of this text instead.</summary>
    public List<PlaceSearchResult>? Results { get; set; } = [];

    public string Error { get; set; } = "offline";

    public List<(string? Query, float Time)> Searches { get; } = [];

    public List<PlaceSearchResult?> DetailRequests { get; } = [];

    public void searchPlaces(string? query, PlaceSearchCallback callback)
    {
        // Recorded before the callback runs, so a callback that looks at Searches already finds
        // its own query there.
        Searches.Add((query, clock()));
        if (Results == null)
        {
            callback.onSearchRequestError(query!, Error);
        }
        else
        {
            callback.onSearchRequestSuccess(Results);
        }
    }

    public void getPlaceDetails(PlaceSearchResult? place, PlaceSearchCallback callback)
    {
        DetailRequests.Add(place);
        // A null place takes this branch too, because the conditional access then yields null.
        if (place?.Latitude == null)
        {
            callback.onPlaceDetailsRequestError(place!, "no coordinates");
        }
        else
        {
            callback.onPlaceDetailsRequestSuccess(new Location { Name = place.City, Latitude = place.Latitude, Longitude = place.Longitude });
        }
    }

    public static List<PlaceSearchResult> Places(params string[] descriptions) =>
        descriptions.Select(d => new PlaceSearchResult { Description = d, City = d }).ToList();
}
