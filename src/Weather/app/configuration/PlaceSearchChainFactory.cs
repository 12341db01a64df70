using Runtime.Scene;
using Weather.Engine.PlacesSearch;
using Weather.Engine.PlacesSearch.GeoNames;
using Weather.Engine.PlacesSearch.WeatherUnderground;

namespace Weather.App.Configuration;

/// <summary>
/// Builds the locations screen's place search from the service configuration: the main service with the
/// autocomplete service as its backup, behind the debounce. The one place that decides which services
/// the chain holds.
/// </summary>
public sealed class PlaceSearchChainFactory
{
    public PlaceSearchChainFactory(ServiceConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        Configuration = configuration;
    }

    public ServiceConfiguration Configuration { get; }

    /// <summary>The main and backup services in their composite.</summary>
    /// <param name="requestHost">The component whose routines wait for the services' requests.</param>
    /// <param name="languageCode">The application's language code, for the names the main service answers with.</param>
    public PlaceSearchManager createFallbackSearch(Component requestHost, string? languageCode)
    {
        var settings = Configuration.PlaceSearch;
        var main = new GeoNamesPlaceSearchManager(requestHost, languageCode, settings.GeoNamesBaseUrl, settings.GeoNamesUserName);
        var backup = new WeatherUndergroundPlaceSearchManager(requestHost, settings.AutocompleteBaseUrl);
        return new CompositePlaceSearchManager(main, backup);
    }

    /// <summary>The whole chain: the composite behind the debounce, whose waits run on <paramref name="waitHost"/>.</summary>
    public WaitPlaceSearchManager createPlaceSearch(Component requestHost, Component waitHost, string? languageCode) =>
        new(createFallbackSearch(requestHost, languageCode), waitHost);
}
