/*
 * Puts together a whole variant scene in one call to Build and returns its long-lived components.
 * Order matters: the backdrop and the weather manager come first, since later steps subscribe to
 * them or take them as references. Weather loads then flow from the weather manager to the
 * backdrop and the status script, while opening and closing the weather screen reaches the
 * backdrop through the screens manager.
 */
using Runtime.Scene;
using Weather.App;
using Weather.App.Configuration;
using Weather.Engine;

namespace Weather.Scenes;

/// <summary>Builds the scene of one presentation variant and wires its events.</summary>
public static class WeatherSceneBuilder
{
    /// <summary>Shown when the configured services were refused; the log names the setting.</summary>
    public const string ConfigurationNotUsedText = "Service settings not usable; see the log";

    public static WeatherScene Build(World scene, int variant, ServiceConfiguration configuration, string version)
    {
        // Checked before anything is created, so a bad variant leaves the scene untouched.
        if (variant is < 1 or > 3)
        {
            throw new ArgumentOutOfRangeException(nameof(variant), variant, "The variants are 1, 2 and 3.");
        }
        // A static setting, shared by all scenes: the last one built decides the text.
        View.Formatter.FormatHelper.wetterOnlineSourceText = configuration.WetterOnline.AttributionDomain;

        var start = StartScreenScript.Build(scene, $"Version {version}");
        var backdrop = WeatherBackdropBuilder.Build(scene, variant);
        var notices = NoticeBadgesScript.Build(scene);
        if (configuration.UsesBuiltInServices)
        {
            // The configuration problem is looked at only when the built-in services are in use,
            // so its badge always comes with the demo data one.
            notices.AddDemoData();
            if (configuration.Problem != null)
            {
                notices.Add("ConfigurationBadge", ConfigurationNotUsedText);
            }
        }

        // The weather manager exists before the application manager starts and hands it the provider chain.
        var weatherManager = scene.CreateObject("WeatherManager").AddComponent<WeatherManagerScript>();
        weatherManager.weatherLoadedEvent.AddListener(backdrop.handleWeatherLoadedEvent);

        var applicationObject = scene.CreateObject("ApplicationManager");
        AppConstantsBaseScript constants = variant switch
        {
            1 => applicationObject.AddComponent<App1ConstantsScript>(),
            2 => applicationObject.AddComponent<App2ConstantsScript>(),
            _ => applicationObject.AddComponent<App3ConstantsScript>(),
        };
        // Passed in as a finished instance because its constructor needs the client factory.
        var applicationManager = applicationObject.AddComponent(new ApplicationManagerScript(new ServiceClientFactory(configuration)));
        applicationManager.weatherManagerScript = weatherManager;
        applicationManager.appConstants = constants;

        var status = scene.CreateObject("WeatherStatus").AddComponent<WeatherStatusScript>();
        status.startScreen = start;
        // Called after the start screen is assigned, so the script has it before any event
        // arrives.
        status.listenTo(weatherManager);

        var (screens, templates) = ScreensSceneBuilder.Build(scene, weatherManager);
        applicationManager.screensManagerScript = screens;

        // Behind the screens: the background follows the loads, the animations and masks the weather screen.
        screens.weatherUIOpenEvent.AddListener(backdrop.handleWeatherUIOpenEvent);
        screens.weatherUICloseEvent.AddListener(backdrop.handleWeatherUICloseEvent);

        return new WeatherScene(variant, applicationManager, weatherManager, screens, templates, status, backdrop);
    }
}
