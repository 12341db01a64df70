using Weather.Engine.PlacesSearch.WeatherUnderground;
using Weather.Model;

namespace Weather.Engine.PlacesSearch;

/// <summary>The place a search result stands for, when the result already carries everything needed.</summary>
internal static class PlaceDetails
{
    /// <summary>
    /// Answered at once from the result's own fields; a result without coordinates gets no answer. A backup
    /// service's result carries no city, so its name comes from the description ("Berlin, Ohio" gives Berlin).
    /// </summary>
    public static void FromResult(PlaceSearchResult? place, PlaceSearchCallback callback)
    {
        if (place == null || string.IsNullOrEmpty(place.Latitude) || string.IsNullOrEmpty(place.Longitude))
        {
            return;
        }
        callback.onPlaceDetailsRequestSuccess(new Location
        {
            Name = string.IsNullOrEmpty(place.City)
                ? WeatherUndergroundPlaceSearchManager.getName(place.Description) ?? place.Description
                : place.City,
            Country = place.Country,
            Latitude = place.Latitude,
            Longitude = place.Longitude,
            Gps = false,
            Selected = false,
        });
    }
}
