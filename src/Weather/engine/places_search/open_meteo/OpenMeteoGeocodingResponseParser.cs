using System.Text.Json;
using Weather.Model;

namespace Weather.Engine.PlacesSearch.OpenMeteo;

/// <summary>Turns an Open-Meteo geocoding answer into search results that carry their own coordinates.</summary>
public sealed class OpenMeteoGeocodingResponseParser
{
    /// <summary>
    /// The places in the answer's order, none when nothing matched. A place without a name or without finite
    /// coordinates within ±90 / ±180 cannot be chosen and is left out.
    /// </summary>
    /// <exception cref="JsonException">The body is not a JSON object.</exception>
    /// <exception cref="FormatException">The answer is the service's error answer; the message carries its reason.</exception>
    public List<PlaceSearchResult> parseSearchResults(string? responseString)
    {
        PlaceRows.CheckLength(responseString ?? "");
        var response = JsonSerializer.Deserialize(responseString ?? "", OpenMeteoGeocodingJsonContext.Default.GeocodingResponseJson)
            ?? throw new JsonException("The answer is not a JSON object");
        if (string.Equals(response.error, "true", StringComparison.Ordinal))
        {
            var reason = response.reason ?? "no reason given";
            throw new FormatException("Open-Meteo error: " + (reason.Length <= 200 ? reason : reason[..200] + "..."));
        }
        var results = new List<PlaceSearchResult>();
        foreach (var place in response.results ?? [])
        {
            if (place == null || !PlaceRows.IsPlace(place.name, place.latitude, place.longitude))
            {
                continue;
            }
            if (results.Count == PlaceRows.MAX_RESULTS)
            {
                break;
            }
            results.Add(new PlaceSearchResult
            {
                Source = PlaceSearchSource.OpenMeteo,
                City = place.name,
                Description = getDescription(place),
                PlaceId = place.id,
                Latitude = place.latitude,
                Longitude = place.longitude,
                Country = place.country,
            });
        }
        return results;
    }

    /// <summary>"Name, Region, Country", leaving out the parts that are missing or empty.</summary>
    private static string getDescription(GeocodingResultJson place) =>
        string.Join(", ", new[] { place.name, place.admin1, place.country }.Where(part => !string.IsNullOrEmpty(part)));
}
