/*
 * Puts the weather screens and their manager into a headless host so that a test can open each
 * screen by hand. The constructor builds the host on in-memory doubles, lets ScreensSceneBuilder
 * create the manager and the templates, hands the manager its collaborators through init and steps
 * one frame. A test then calls LoadWeather or an open method on Screens, and steps frames or calls
 * Settle before it reads the result. The stage owns the host, so disposing of the stage ends both.
 */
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
        // Log and Preferences already exist here because property initialisers run before the
        // constructor body. The permission service gets a store of its own, so a test that
        // inspects Preferences does not find permission records there.
        Host = new HeadlessHost(new HostServices { Log = Log, Preferences = Preferences, Permissions = new PromptPermissionService(new MemoryPreferenceStore(), PermissionMode.Denied) }.Build(profile), profile);
        UiFactory.CreateCamera(Host.Scene);
        var weatherManager = Host.Scene.CreateObject("WeatherManager").AddComponent<WeatherManagerScript>();
        (Screens, Templates) = ScreensSceneBuilder.Build(Host.Scene, weatherManager);
        Language = new LanguageManager(language);
        // init has to come before the first StepFrame, since components start in that frame.
        Screens.init(LocationServiceManagerFactory.createLocationServiceManager(Screens), new SettingsStoreManager(Preferences), new LocationsStoreManager(Preferences), Language, new RateManager(Preferences), null);
        Host.StepFrame();
    }

    public MemoryPlatformLog Log { get; } = new();

    public MemoryPreferenceStore Preferences { get; } = new();

    public HeadlessHost Host { get; }

    public ScreensManagerScript Screens { get; }

    public ScreenTemplatesScript Templates { get; }

    public LanguageManager Language { get; }

    /// <summary>A loaded forecast for Berlin with the given alerts, opened on the weather screen.</summary>
    public void LoadWeather(params Alert[] alerts)
    {
        // The event handler is called directly with a finished response, so no request is sent.
        var request = new WeatherRequest(new Location { Name = "Berlin", Gps = true, Selected = true }, false);
        var response = new WeatherResponse
        {
            CurrentConditions = new CurrentConditions { TemperatureC = 21, TemperatureF = 70, Weather = "Partly cloudy" },
            Alerts = [.. alerts],
        };
        Screens.handleWeatherLoadedEvent(new Weather.App.WeatherEventData(request, response));
    }

    /// <summary>Lets every animation finish.</summary>
    public void Settle() => Host.StepFrames(40);

    public void Dispose() => Host.Dispose();
}
