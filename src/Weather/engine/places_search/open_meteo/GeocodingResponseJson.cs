namespace Weather.Engine.PlacesSearch.OpenMeteo;

/// <summary>The geocoding answer: no "results" key when nothing matches; "error" and "reason" when the request was refused.</summary>
public class GeocodingResponseJson
{
    public List<GeocodingResultJson?>? results { get; set; }

    public string? error { get; set; }

    public string? reason { get; set; }
}
