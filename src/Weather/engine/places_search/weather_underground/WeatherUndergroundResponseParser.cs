using System.Text.Json;
using Weather.Model;

namespace Weather.Engine.PlacesSearch.WeatherUnderground;

/// <summary>Turns an autocomplete answer into search results, keeping only the cities.</summary>
public sealed class WeatherUndergroundResponseParser
{
    /// <summary>
    /// The "city" rows in the answer's order; an answer without rows gives an empty list. Rows without a name
    /// or without usable coordinates are left out.
    /// </summary>
    /// <exception cref="JsonException">The body is not a JSON object, or too large.</exception>
    public List<PlaceSearchResult> parseSearchResults(string responseString)
    {
        PlaceRows.CheckLength(responseString);
        var response = JsonSerializer.Deserialize(responseString, WeatherUndergroundJsonContext.Default.AutocompleteResponseJson);
        var results = new List<PlaceSearchResult>();
        foreach (var row in response?.RESULTS ?? [])
        {
            if (row == null || !string.Equals(row.type, "city", StringComparison.Ordinal) || !PlaceRows.IsPlace(row.name, row.lat, row.lon))
            {
                continue;
            }
            if (results.Count == PlaceRows.MAX_RESULTS)
            {
                break;
            }
            results.Add(new PlaceSearchResult
            {
                Source = PlaceSearchSource.WU,
                Description = row.name,
                Latitude = row.lat,
                Longitude = row.lon,
                Country = row.c,
            });
        }
        return results;
    }
}
