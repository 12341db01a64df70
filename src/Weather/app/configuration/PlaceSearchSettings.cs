namespace Weather.App.Configuration;

public sealed class PlaceSearchSettings
{
    /// <summary>The main place search; the autocomplete service, when it has a host, is its backup.</summary>
    public PlaceSearchService Main { get; set; } = PlaceSearchService.GeoNames;

    /// <summary>The GeoNames host.</summary>
    public string GeoNamesBaseUrl { get; set; } = "";

    public string GeoNamesUserName { get; set; } = "";

    /// <summary>The host of the autocomplete backup (plain HTTP, no account).</summary>
    public string AutocompleteBaseUrl { get; set; } = "";
}
