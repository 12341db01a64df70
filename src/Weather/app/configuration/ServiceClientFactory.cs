using Runtime.Scene;
using Weather.Engine.PlacesSearch;
using Weather.Engine.PlacesSearch.GeoNames;
using Weather.Engine.PlacesSearch.OpenMeteo;
using Weather.Engine.PlacesSearch.WeatherUnderground;
using Weather.Engine.SettingsStore;
using Weather.Engine.WeatherProviders;
using Weather.Engine.WeatherProviders.ForecastIO;
using Weather.Engine.WeatherProviders.Gazetteer;
using Weather.Engine.WeatherProviders.OpenMeteo;
using Weather.Engine.WeatherProviders.WeatherUnderground;
using Weather.Engine.WeatherProviders.WetterOnline;
using Weather.Languages;

namespace Weather.App.Configuration;

/// <summary>Creates the weather and place search clients from the service configuration, each running its requests on the given host.</summary>
public sealed class ServiceClientFactory
{
    public ServiceClientFactory(ServiceConfiguration configuration)
    {
        Configuration = configuration;
    }

    public ServiceConfiguration Configuration { get; }

    /// <summary>
    /// The main and backup weather clients with their reverse geocoding: WetterOnline's own place lookup
    /// when WetterOnline is the main service, otherwise (and always beside Open-Meteo, which has none) the
    /// nearest place of the built-in gazetteer.
    /// </summary>
    public ServiceClients Create(Component host, LanguageManager languageManager, SettingsStoreManager settingsStoreManager)
    {
        var gazetteer = new GazetteerLocationProvider(host);
        var wetterOnlineMain = Configuration.Main == MainService.WetterOnline;
        LocationProvider location = wetterOnlineMain ? new WetterOnlineLocationProvider(host, languageManager, Configuration.WetterOnline) : gazetteer;
        WeatherProvider weather = wetterOnlineMain
            ? new WetterOnlineProvider(host, languageManager, Configuration.WetterOnline)
            : new OpenMeteoProvider(host, languageManager, settingsStoreManager, Configuration.OpenMeteo);
        WeatherProvider backup = Configuration.Backup switch
        {
            BackupService.WeatherUnderground => new WeatherUndergroundProvider(host, languageManager.getLanguageCode(), Configuration.WeatherUnderground),
            BackupService.OpenMeteo => new OpenMeteoProvider(host, languageManager, settingsStoreManager, Configuration.OpenMeteo, asBackup: true),
            _ => new ForecastIOProvider(host, languageManager, settingsStoreManager, Configuration.DarkSky),
        };
        var backupLocation = Configuration.Backup == BackupService.OpenMeteo ? gazetteer : location;
        return new ServiceClients(weather, location, backup, backupLocation);
    }

    /// <summary>
    /// The place search as the locations screen uses it: debounced, through the configured main service,
    /// and falling back to the autocomplete service when that has a host.
    /// </summary>
    public PlaceSearchManager CreatePlaceSearch(Component host, LanguageManager languageManager)
    {
        var settings = Configuration.PlaceSearch;
        PlaceSearchManager main = settings.Main == PlaceSearchService.OpenMeteo
            ? new OpenMeteoPlaceSearchManager(host, languageManager.getLanguageCode(), Configuration.OpenMeteo.GeocodingBaseUrl)
            : new GeoNamesPlaceSearchManager(host, languageManager.getLanguageCode(), settings.GeoNamesBaseUrl, settings.GeoNamesUserName);
        var chain = string.IsNullOrWhiteSpace(settings.AutocompleteBaseUrl)
            ? main
            : new CompositePlaceSearchManager(main, new WeatherUndergroundPlaceSearchManager(host, settings.AutocompleteBaseUrl));
        return new WaitPlaceSearchManager(chain, host);
    }
}
