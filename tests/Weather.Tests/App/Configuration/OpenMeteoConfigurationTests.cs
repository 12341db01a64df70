/*
 * Checks how Open-Meteo is chosen as main weather, backup and place search, and what follows from
 * the choice. The load helper runs the configuration loader on an optional file in a temporary
 * folder and on a dictionary that plays the environment, so the real environment is not consulted
 * through the lookup. The later tests take a configuration further: through the online switch,
 * into the local-services variant, and into the factory that picks the provider classes.
 */
using Weather.App.Configuration;
using Weather.Engine.SettingsStore;
using Weather.Engine.WeatherProviders.ForecastIO;
using Weather.Engine.WeatherProviders.Gazetteer;
using Weather.Engine.WeatherProviders.OpenMeteo;
using Weather.Engine.WeatherProviders.WetterOnline;
using Weather.Languages;
using Weather.Tests.Engine.WeatherProviders.ForecastIO;

namespace Weather.Tests.App.Configuration;

public sealed class OpenMeteoConfigurationTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance for each test case, so each gets its own folder,
    /// and Dispose removes it with whatever load wrote.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("config-").FullName;

    private string FilePath => Path.Combine(folder, ServiceConfigurationLoader.FileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// With a null file nothing is written, so the loader meets a path that does not exist. With a
    /// null environment each lookup gives null, meaning unset. Problems go to a throwaway list
    /// unless the caller passes one to inspect.
    /// </summary>
    private ServiceConfiguration load(string? file, Dictionary<string, string>? environment = null, List<string>? problems = null)
    {
        if (file != null)
        {
            File.WriteAllText(FilePath, file);
        }
        return ServiceConfigurationLoader.Load(FilePath, name => environment?.GetValueOrDefault(name), problems ?? []);
    }

    [Fact]
    public void Open_meteo_everywhere_needs_no_account_and_defaults_to_the_public_hosts()
    {
        var configuration = load("""{ "main": "OpenMeteo", "backup": "OpenMeteo", "placeSearch": { "main": "OpenMeteo" } }""");

        Assert.Equal((MainService.OpenMeteo, BackupService.OpenMeteo, PlaceSearchService.OpenMeteo), (configuration.Main, configuration.Backup, configuration.PlaceSearch.Main));
        // The file has no openMeteo section, so both hosts must come from the defaults.
        Assert.Equal(("https://api.open-meteo.com", "https://geocoding-api.open-meteo.com"), (configuration.OpenMeteo.ForecastBaseUrl, configuration.OpenMeteo.GeocodingBaseUrl));
        Assert.True(configuration.IsComplete);
    }

    [Fact]
    public void The_environment_chooses_the_services_and_the_hosts()
    {
        var problems = new List<string>();
        // The three choices are spelled in different case on purpose: matching must ignore case,
        // and the empty problem list proves that none was rejected.
        var configuration = load(null, new Dictionary<string, string>
        {
            ["WEATHER_MAIN"] = "openmeteo",
            ["WEATHER_BACKUP"] = "OpenMeteo",
            ["WEATHER_PLACE_SEARCH"] = "OPENMETEO",
            ["WEATHER_OPENMETEO_URL"] = "http://127.0.0.1:8080",
            ["WEATHER_OPENMETEO_GEOCODING_URL"] = "http://127.0.0.1:8081",
        }, problems);

        Assert.Empty(problems);
        Assert.Equal((MainService.OpenMeteo, BackupService.OpenMeteo, PlaceSearchService.OpenMeteo), (configuration.Main, configuration.Backup, configuration.PlaceSearch.Main));
        Assert.Equal(("http://127.0.0.1:8080", "http://127.0.0.1:8081"), (configuration.OpenMeteo.ForecastBaseUrl, configuration.OpenMeteo.GeocodingBaseUrl));
    }

    [Fact]
    public void An_unknown_choice_in_the_environment_is_reported_and_ignored()
    {
        var problems = new List<string>();
        var configuration = load(null, new Dictionary<string, string> { ["WEATHER_MAIN"] = "Carrier pigeon", ["WEATHER_PLACE_SEARCH"] = "Atlas" }, problems);

        // One problem per bad value. Each choice then falls back to its default, WetterOnline and
        // GeoNames, and loading still returns a configuration.
        Assert.Equal(2, problems.Count);
        Assert.Equal((MainService.WetterOnline, PlaceSearchService.GeoNames), (configuration.Main, configuration.PlaceSearch.Main));
    }

    /// <summary>
    /// Completeness looks at the chosen services together. The second row still fails because place
    /// search stays at its default, GeoNames, which has no user name here. The last row leaves main
    /// at its default, WetterOnline, and supplies that service's section, so nothing is missing.
    /// </summary>
    [Theory]
    [InlineData("""{ "main": "OpenMeteo" }""", false)] // the Dark Sky backup and GeoNames still want their accounts
    [InlineData("""{ "main": "OpenMeteo", "backup": "OpenMeteo" }""", false)]
    [InlineData("""{ "main": "OpenMeteo", "backup": "OpenMeteo", "placeSearch": { "main": "OpenMeteo" }, "openMeteo": { "forecastBaseUrl": "" } }""", false)]
    [InlineData("""{ "backup": "OpenMeteo", "placeSearch": { "main": "OpenMeteo" }, "wetterOnline": { "baseUrl": "https://api.example", "userIdBase64": "dXNlcjEy", "package": "pkgname01", "secretKey": "s3cr3t-s3cr3t-s3cr3t" } }""", true)]
    public void The_configuration_is_complete_when_every_chosen_service_has_what_it_needs(string file, bool complete)
    {
        Assert.Equal(complete, load(file).IsComplete);
    }

    [Fact]
    public void The_online_switch_selects_open_meteo_over_the_file_and_the_local_services_keep_the_choice()
    {
        var configuration = load("""{ "main": "WetterOnline", "backup": "DarkSky" }""");
        // The file names two services but gives no credentials for them. The configuration becomes
        // complete only because the switch replaces the choices, place search included, as the
        // local copy below shows.
        configuration.SelectOpenMeteo();
        Assert.True(configuration.IsComplete);

        // Passing the configuration as third argument carries its service choices over, while both
        // Open-Meteo hosts are replaced by the one local address.
        var local = ServiceConfiguration.ForLocalServices("http://127.0.0.1:5000", LocalServices.LocalServicesOptions.WithGeneratedCredentials(), configuration);
        Assert.Equal((MainService.OpenMeteo, BackupService.OpenMeteo, PlaceSearchService.OpenMeteo), (local.Main, local.Backup, local.PlaceSearch.Main));
        Assert.Equal(("http://127.0.0.1:5000", "http://127.0.0.1:5000"), (local.OpenMeteo.ForecastBaseUrl, local.OpenMeteo.GeocodingBaseUrl));
    }

    /// <summary>
    /// Only the types of the created clients are asserted; the test itself sends no request.
    /// </summary>
    [Fact]
    public void The_factory_pairs_open_meteo_with_the_gazetteer_and_wetteronline_with_its_own_place_lookup()
    {
        using var stage = new BackupStage();
        var language = new LanguageManager(LanguageCode.English);
        var settings = new SettingsStoreManager(stage.Preferences);

        // Without a third argument the main service is WetterOnline, which the first type
        // assertion below relies on.
        var configuration = ServiceConfiguration.ForLocalServices("http://127.0.0.1:9", LocalServices.LocalServicesOptions.WithGeneratedCredentials());
        configuration.Backup = BackupService.OpenMeteo;
        var behindWetterOnline = new ServiceClientFactory(configuration).Create(stage.Script, language, settings);
        Assert.IsType<WetterOnlineProvider>(behindWetterOnline.MainWeather);
        Assert.IsType<WetterOnlineLocationProvider>(behindWetterOnline.Location);
        Assert.IsType<OpenMeteoProvider>(behindWetterOnline.BackupWeather);
        // The backup does not share the main service's place lookup: WetterOnline keeps its own,
        // and the backup behind it uses the gazetteer.
        Assert.IsType<GazetteerLocationProvider>(behindWetterOnline.BackupLocation);

        // The same configuration object is changed and given to a new factory, so the two
        // arrangements differ only in these two choices.
        configuration.Main = MainService.OpenMeteo;
        configuration.Backup = BackupService.DarkSky;
        var openMeteoMain = new ServiceClientFactory(configuration).Create(stage.Script, language, settings);
        Assert.IsType<OpenMeteoProvider>(openMeteoMain.MainWeather);
        Assert.IsType<GazetteerLocationProvider>(openMeteoMain.Location);
        Assert.IsType<ForecastIOProvider>(openMeteoMain.BackupWeather);
        // The gazetteer also serves the Dark Sky backup, so the backup location has the same type
        // in both arrangements.
        Assert.IsType<GazetteerLocationProvider>(openMeteoMain.BackupLocation);
    }
}
