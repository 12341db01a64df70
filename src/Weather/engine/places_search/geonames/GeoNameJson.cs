namespace Weather.Engine.PlacesSearch.GeoNames;

/// <summary>One place of a GeoNames search answer; every leaf as text.</summary>
public class GeoNameJson
{
    public string? name { get; set; }

    public string? toponymName { get; set; }

    public string? geonameId { get; set; }

    public string? countryCode { get; set; }

    public string? countryName { get; set; }

    public string? adminName1 { get; set; }

    public string? fcl { get; set; }

    public string? fcode { get; set; }

    public string? lat { get; set; }

    public string? lng { get; set; }
}
