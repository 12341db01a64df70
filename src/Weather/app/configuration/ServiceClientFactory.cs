/*
 * Builds the main, location and backup clients from one configuration, which is read at each
 * Create call. The main and location clients share the WetterOnline settings, while the Backup
 * choice decides the third client and its key.
 */
using Runtime.Scene;
using Weather.Engine.SettingsStore;
using Weather.Engine.WeatherProviders;
using Weather.Engine.WeatherProviders.ForecastIO;
using Weather.Engine.WeatherProviders.WeatherUnderground;
using Weather.Engine.WeatherProviders.WetterOnline;
using Weather.Languages;

namespace Weather.App.Configuration;

/// <summary>Creates the weather clients from the service configuration, each running its requests on the given host.</summary>
public sealed class ServiceClientFactory
{
    public ServiceClientFactory(ServiceConfiguration configuration)
    {
        Configuration = configuration;
    }

    public ServiceConfiguration Configuration { get; }

    public ServiceClients Create(Component host, LanguageManager languageManager, SettingsStoreManager settingsStoreManager)
    {
        var location = new WetterOnlineLocationProvider(host, languageManager, Configuration.WetterOnline);
        var weather = new WetterOnlineProvider(host, languageManager, Configuration.WetterOnline);
        // Every value except WeatherUnderground lands on the DarkSky settings, so a new
        // BackupService member needs its own arm. The WeatherUnderground client gets the language
        // code as it is now; the others get the language manager.
        WeatherProvider backup = Configuration.Backup switch
        {
            BackupService.WeatherUnderground => new WeatherUndergroundProvider(host, languageManager.getLanguageCode(), Configuration.WeatherUnderground),
            _ => new ForecastIOProvider(host, languageManager, settingsStoreManager, Configuration.DarkSky),
        };
        return new ServiceClients(weather, location, backup);
    }
}
