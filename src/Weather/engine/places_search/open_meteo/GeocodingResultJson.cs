namespace Weather.Engine.PlacesSearch.OpenMeteo;

/// <summary>One place of an Open-Meteo geocoding answer; every leaf as text.</summary>
public class GeocodingResultJson
{
    public string? id { get; set; }

    public string? name { get; set; }

    public string? latitude { get; set; }

    public string? longitude { get; set; }

    public string? country { get; set; }

    public string? country_code { get; set; }

    public string? admin1 { get; set; }

    public string? timezone { get; set; }

    public string? population { get; set; }
}
