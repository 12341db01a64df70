namespace Weather.App.Configuration;

/// <summary>Which client is the main place search.</summary>
public enum PlaceSearchService
{
    GeoNames,
    OpenMeteo,
}
