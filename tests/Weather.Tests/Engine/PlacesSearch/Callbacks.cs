using Weather.Model;

namespace Weather.Tests.Engine.PlacesSearch;

internal static class Callbacks
{
    /// <summary>The first result of the one success the callback heard.</summary>
    public static PlaceSearchResult First(RecordingPlaceSearchCallback callback) => Assert.Single(callback.Results)[0];
}
