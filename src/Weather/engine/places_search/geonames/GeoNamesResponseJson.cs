namespace Weather.Engine.PlacesSearch.GeoNames;

/// <summary>A GeoNames search answer. Error answers carry a status object and no result count.</summary>
public class GeoNamesResponseJson
{
    public string? totalResultsCount { get; set; }

    public List<GeoNameJson?>? geonames { get; set; }
}
