/*
 * Carries one place search hit with the source it is attributed to; coordinates are text, as in
 * Location.
 */
namespace Weather.Model;

public class PlaceSearchResult
{
    public PlaceSearchSource Source { get; set; }

    public string? City { get; set; }

    public string? Description { get; set; }

    public string? PlaceId { get; set; }

    public string? Latitude { get; set; }

    public string? Longitude { get; set; }

    public string? Country { get; set; }
}
