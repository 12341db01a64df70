using Runtime.Scene;
using Runtime.UI;
using Weather.App;
using Weather.App.Configuration;
using Weather.Engine;
using Weather.View.SafeArea;
using Weather.View.Screens;

namespace Weather.Scenes;

/// <summary>The screens part of a variant scene: their canvas, the screen manager with its templates, and its wiring to the weather manager.</summary>
public static class ScreensSceneBuilder
{
    /// <summary>The screens' canvas in front of the start screen, the screen manager and the templates it creates screens from.</summary>
    /// <param name="configuration">Where the place search and the menu's links come from; without it the locations screen has no search.</param>
    /// <param name="variant">Which of the three weather screens the scene has.</param>
    /// <param name="snapPanelsMoveEvent">The channel the weather screen's pager reports its position on; a new one when the scene has none.</param>
    public static (ScreensManagerScript Screens, ScreenTemplatesScript Templates) Build(World scene, WeatherManagerScript weatherManager, ServiceConfiguration? configuration = null, int variant = 1, FloatEvent? snapPanelsMoveEvent = null)
    {
        var canvas = UiFactory.CreateCanvas(scene, "Screens Canvas", sortingOrder: 1);
        canvas.SceneObject.AddComponent<DpCanvasScaler>();
        var screensLayer = UiFactory.CreateStretched(canvas.SceneObject, "Screens");
        var overlaysLayer = UiFactory.CreateStretched(canvas.SceneObject, "Overlays");

        var managerObject = scene.CreateObject("ScreensManager");
        var templates = managerObject.AddComponent<ScreenTemplatesScript>();
        var screens = managerObject.AddComponent<ScreensManagerScript>();
        // Screens are made after start-up has chosen the language, so they can be laid out for its direction.
        bool RightToLeft() => ScreenMirror.IsRightToLeft(screens.languageManager);
        snapPanelsMoveEvent ??= new FloatEvent();
        templates.weatherTemplate = variant == 2
            ? Weather2Template.Create(RightToLeft)
            : PagedWeatherTemplate.Create(variant, snapPanelsMoveEvent, RightToLeft);
        templates.loadingTemplate = LoadingOverlayTemplate.Create();
        templates.errorTemplate = ScreenMirror.Wrap(ErrorScreenTemplate.Create(weatherManager), RightToLeft);
        templates.permissionTemplate = ScreenMirror.Wrap(PermissionScreenTemplate.Create(weatherManager), RightToLeft);
        templates.alertsTemplate = ScreenMirror.Wrap(AlertsScreenTemplate.Create(RightToLeft), RightToLeft);
        templates.rateTemplate = RateDialogTemplate.Create();

        // Places picked on the locations screen reach the weather manager on the location channel.
        var locationChanged = new LocationEvent();
        var listener = weatherManager.SceneObject.AddComponent<LocationEventListener>();
        listener.Event = locationChanged;
        listener.Response.AddListener(weatherManager.hanldeLocationChangedEvent);
        templates.locationsTemplate = LocationsScreenTemplate.Create(locationChanged, RightToLeft);
        templates.menuTemplate = ScreenMirror.Wrap(MenuScreenTemplate.Create(configuration?.Links ?? new LinkSettings()), RightToLeft);
        if (configuration != null)
        {
            screens.serviceClientFactory = new ServiceClientFactory(configuration);
        }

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
