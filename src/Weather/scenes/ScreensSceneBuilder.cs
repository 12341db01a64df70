using Runtime.Scene;
using Runtime.UI;
using Weather.Engine;
using Weather.View.Screens;

namespace Weather.Scenes;

/// <summary>The screens part of a variant scene: their canvas, the screen manager with its templates, and its wiring to the weather manager.</summary>
public static class ScreensSceneBuilder
{
    /// <summary>The screens' canvas in front of the start screen, the screen manager and the templates it creates screens from.</summary>
    public static (ScreensManagerScript Screens, ScreenTemplatesScript Templates) Build(World scene, WeatherManagerScript weatherManager)
    {
        var canvas = UiFactory.CreateCanvas(scene, "Screens Canvas", sortingOrder: 1);
        canvas.SceneObject.AddComponent<DensityScalerScript>();
        var screensLayer = UiFactory.CreateStretched(canvas.SceneObject, "Screens");
        var overlaysLayer = UiFactory.CreateStretched(canvas.SceneObject, "Overlays");

        var managerObject = scene.CreateObject("ScreensManager");
        var templates = managerObject.AddComponent<ScreenTemplatesScript>();
        var screens = managerObject.AddComponent<ScreensManagerScript>();
        // Screens are made after start-up has chosen the language, so they can be laid out for its direction.
        bool RightToLeft() => ScreenMirror.IsRightToLeft(screens.languageManager);
        templates.weatherTemplate = ScreenMirror.Wrap(CurrentWeatherTemplate.Create(), RightToLeft);
        templates.loadingTemplate = LoadingOverlayTemplate.Create();
        templates.errorTemplate = ScreenMirror.Wrap(ErrorScreenTemplate.Create(weatherManager), RightToLeft);
        templates.permissionTemplate = ScreenMirror.Wrap(PermissionScreenTemplate.Create(weatherManager), RightToLeft);
        templates.alertsTemplate = ScreenMirror.Wrap(AlertsScreenTemplate.Create(RightToLeft), RightToLeft);
        templates.rateTemplate = RateDialogTemplate.Create();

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
