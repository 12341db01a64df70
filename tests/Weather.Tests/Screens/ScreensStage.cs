using Runtime.Hosting;
using Runtime.Platform;
using Runtime.Platform.Doubles;
using Runtime.UI;
using Weather.Engine;
using Weather.Engine.LocationService;
using Weather.Engine.LocationsStore;
using Weather.Engine.Rate;
using Weather.Engine.SettingsStore;
using Weather.Languages;
using Weather.Model;
using Weather.Scenes;
using Weather.View.Screens;

namespace Weather.Tests.Screens;

/// <summary>The scene's screens and their manager in a headless host, without services: screens are opened by hand.</summary>
internal sealed class ScreensStage : IDisposable
{
    public ScreensStage(string language = "en", DeviceProfile? profile = null)
    {
        profile ??= DeviceProfile.Phone;
        Host = new HeadlessHost(new HostServices { Log = Log, Preferences = Preferences, Analytics = Analytics, Permissions = new PromptPermissionService(new MemoryPreferenceStore(), PermissionMode.Denied) }.Build(profile), profile);
        UiFactory.CreateCamera(Host.Scene);
        var weatherManager = Host.Scene.CreateObject("WeatherManager").AddComponent<WeatherManagerScript>();
        (Screens, Templates) = ScreensSceneBuilder.Build(Host.Scene, weatherManager);
        Language = new LanguageManager(language);
        Screens.init(LocationServiceManagerFactory.createLocationServiceManager(Screens), new SettingsStoreManager(Preferences), new LocationsStoreManager(Preferences), Language, new RateManager(Preferences), null);
        Host.StepFrame();
    }

    public MemoryPlatformLog Log { get; } = new();

    public MemoryPreferenceStore Preferences { get; } = new();

    public MemoryAnalyticsSink Analytics { get; } = new();

    public HeadlessHost Host { get; }

    public ScreensManagerScript Screens { get; }

    public ScreenTemplatesScript Templates { get; }

    public LanguageManager Language { get; }

    /// <summary>A loaded forecast for Berlin with the given alerts, opened on the weather screen.</summary>
    public void LoadWeather(params Alert[] alerts)
    {
        var request = new WeatherRequest(new Location { Name = "Berlin", Gps = true, Selected = true }, false);
        var response = new WeatherResponse
        {
            CurrentConditions = new CurrentConditions { TemperatureC = 21, TemperatureF = 70, Weather = "Partly cloudy" },
            Alerts = [.. alerts],
        };
        Screens.handleWeatherLoadedEvent(new Weather.App.WeatherEventData(request, response));
    }

    /// <summary>The device position and three saved places, the newest last.</summary>
    public void StoreLocations()
    {
        var store = new LocationsStoreManager(Preferences);
        store.saveLocations(
        [
            new Location { Gps = true, Name = Language.getLanguageTexts().your_location_key, Selected = true },
            new Location { Name = "São Paulo", Country = "Brazil", Latitude = "-23.5475", Longitude = "-46.63611" },
            new Location { Name = "Reykjavík", Country = "Iceland", Latitude = "64.13548", Longitude = "-21.89541" },
            new Location { Name = "Berlin", Country = "Germany", Latitude = "52.52437", Longitude = "13.41053" },
        ]);
    }

    /// <summary>The local services' answer to "Ber".</summary>
    private static readonly (string City, string Region, string Country, string Latitude, string Longitude)[] BerResults =
    [
        ("Berlin", "State of Berlin", "Germany", "52.52437", "13.41053"),
        ("Berbera", "Woqooyi Galbeed", "Somalia", "10.43959", "45.01432"),
        ("Bertoua", "East", "Cameroon", "4.57728", "13.68459"),
        ("Bergen", "Vestland", "Norway", "60.39299", "5.32415"),
        ("Berezniki", "Perm Krai", "Russia", "59.40910", "56.82040"),
        ("Berazategui", "Buenos Aires", "Argentina", "-34.76531", "-58.21278"),
        ("Bern", "Bern", "Switzerland", "46.94809", "7.44744"),
        ("Berkeley", "California", "United States", "37.87159", "-122.27275"),
        ("Berdyansk", "Zaporizhzhia", "Ukraine", "46.76644", "36.79872"),
        ("Bergamo", "Lombardy", "Italy", "45.69601", "9.66721"),
    ];

    /// <summary>What a search for "Ber" finds, shown as if the search had answered.</summary>
    public void ShowResults()
    {
        var locations = Screens.locationsUi!.GetComponent<Weather.View.Screens.Locations.LocationsPresentationScript>()!;
        locations.searchInputField!.SetTextWithoutNotify("Ber");
        locations.showSearchResults([.. BerResults.Select(r => new PlaceSearchResult
        {
            City = r.City,
            Description = r.City + ", " + r.Region + ", " + r.Country,
            Country = r.Country,
            Latitude = r.Latitude,
            Longitude = r.Longitude,
        })]);
    }

    /// <summary>Lets every animation finish.</summary>
    public void Settle() => Host.StepFrames(40);

    public void Dispose() => Host.Dispose();
}
