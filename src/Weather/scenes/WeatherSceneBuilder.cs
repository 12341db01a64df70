using Runtime.Scene;
using Runtime.UI;
using Weather.App;
using Weather.App.Configuration;
using Weather.Engine;
using Weather.View.Screens;

namespace Weather.Scenes;

/// <summary>Builds the scene of one presentation variant and wires its events.</summary>
public static class WeatherSceneBuilder
{
    public static WeatherScene Build(World scene, int variant, ServiceConfiguration configuration, string version)
    {
        if (variant is < 1 or > 3)
        {
            throw new ArgumentOutOfRangeException(nameof(variant), variant, "The variants are 1, 2 and 3.");
        }
        View.Formatter.FormatHelper.wetterOnlineSourceText = configuration.WetterOnline.AttributionDomain;

        var start = StartScreenScript.Build(scene, $"Version {version}");

        // The weather manager exists before the application manager starts and hands it the provider chain.
        var weatherManager = scene.CreateObject("WeatherManager").AddComponent<WeatherManagerScript>();

        var applicationObject = scene.CreateObject("ApplicationManager");
        AppConstantsBaseScript constants = variant switch
        {
            1 => applicationObject.AddComponent<App1ConstantsScript>(),
            2 => applicationObject.AddComponent<App2ConstantsScript>(),
            _ => applicationObject.AddComponent<App3ConstantsScript>(),
        };
        var applicationManager = applicationObject.AddComponent(new ApplicationManagerScript(new ServiceClientFactory(configuration)));
        applicationManager.weatherManagerScript = weatherManager;
        applicationManager.appConstants = constants;

        var status = scene.CreateObject("WeatherStatus").AddComponent<WeatherStatusScript>();
        status.startScreen = start;
        status.listenTo(weatherManager);

        var (screens, templates) = BuildScreens(scene, weatherManager);
        applicationManager.screensManagerScript = screens;

        return new WeatherScene(variant, applicationManager, weatherManager, screens, templates, status);
    }

    /// <summary>The screens' canvas in front of the start screen, the screen manager and the templates it creates screens from.</summary>
    private static (ScreensManagerScript, ScreenTemplatesScript) BuildScreens(World scene, WeatherManagerScript weatherManager)
    {
        var canvas = UiFactory.CreateCanvas(scene, "Screens Canvas", sortingOrder: 1);
        canvas.SceneObject.AddComponent<DensityScalerScript>();
        var screensLayer = UiFactory.CreateStretched(canvas.SceneObject, "Screens");
        var overlaysLayer = UiFactory.CreateStretched(canvas.SceneObject, "Overlays");

        var managerObject = scene.CreateObject("ScreensManager");
        var templates = managerObject.AddComponent<ScreenTemplatesScript>();
        templates.weatherTemplate = CurrentWeatherTemplate.Create();
        templates.loadingTemplate = LoadingOverlayTemplate.Create();
        templates.errorTemplate = ErrorScreenTemplate.Create(weatherManager);
        templates.permissionTemplate = PermissionScreenTemplate.Create(weatherManager);
        templates.alertsTemplate = AlertsScreenTemplate.Create();
        templates.rateTemplate = RateDialogTemplate.Create();

        var screens = managerObject.AddComponent<ScreensManagerScript>();
        screens.screenTemplates = templates;
        screens.screensParent = screensLayer.SceneObject;
        screens.overlaysParent = overlaysLayer.SceneObject;

        weatherManager.weatherLoadingEvent.AddListener(screens.handleWeatherLoadingEvent);
        weatherManager.weatherLoadedEvent.AddListener(screens.handleWeatherLoadedEvent);
        weatherManager.noInternetEvent.AddListener(screens.handleNoInternerEvent);
        weatherManager.weatherFailedEvent.AddListener(screens.handleWeatherFailedEvent);
        weatherManager.locationDisabledEvent.AddListener(screens.handleLocationDisabledEvent);
        weatherManager.locationFailedEvent.AddListener(screens.handleLocationFailedEvent);
        weatherManager.locationPermissionRequiredEvent.AddListener(screens.handleLocationPermissionRequiredEvent);
        return (screens, templates);
    }
}
