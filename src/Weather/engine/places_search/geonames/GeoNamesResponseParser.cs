using System.Text.Json;
using Weather.Model;

namespace Weather.Engine.PlacesSearch.GeoNames;

/// <summary>Turns a GeoNames search answer into search results.</summary>
public sealed class GeoNamesResponseParser
{
    /// <summary>
    /// The places in the answer's order; null when the answer has no result count (an error answer). Rows
    /// without a name or without usable coordinates are left out.
    /// </summary>
    /// <exception cref="JsonException">The body is not a JSON object, or too large.</exception>
    public List<PlaceSearchResult>? parseSearchResults(string responseString)
    {
        PlaceRows.CheckLength(responseString);
        var response = JsonSerializer.Deserialize(responseString, GeoNamesJsonContext.Default.GeoNamesResponseJson);
        if (response?.totalResultsCount == null)
        {
            return null;
        }
        var results = new List<PlaceSearchResult>();
        foreach (var place in response.geonames ?? [])
        {
            if (place == null || !PlaceRows.IsPlace(place.name, place.lat, place.lng))
            {
                continue;
            }
            if (results.Count == PlaceRows.MAX_RESULTS)
            {
                break;
            }
            results.Add(new PlaceSearchResult
            {
                Source = PlaceSearchSource.GeoNames,
                City = place.name,
                Description = getDescription(place),
                Latitude = place.lat,
                Longitude = place.lng,
                Country = place.countryName,
            });
        }
        return results;
    }

    /// <summary>"Name, Region, Country", leaving out the parts that are missing or empty.</summary>
    private static string getDescription(GeoNameJson place)
    {
        var description = place.name ?? "";
        foreach (var part in new[] { place.adminName1, place.countryName })
        {
            if (string.IsNullOrEmpty(part))
            {
                continue;
            }
            description = description.Length == 0 ? part : description + ", " + part;
        }
        return description;
    }
}
