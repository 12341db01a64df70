using Runtime.Scene;
using Weather.App;
using Weather.Engine;
using Weather.View.Screens;

namespace Weather.Scenes;

/// <summary>
/// The scene's connections between the weather manager, the screens and what lies behind them. The weather
/// and weather-screen events reach the backdrop through channels, which call their newest listener first;
/// the pager's position reaches the backdrop and the tab bar through one channel.
/// </summary>
public static class WeatherEventWiring
{
    public static void Connect(World scene, WeatherManagerScript weatherManager, ScreensManagerScript screens, WeatherBackdrop backdrop, FloatEvent snapPanelsMoveEvent, StartScreenScript? startScreen = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(weatherManager);
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(backdrop);
        ArgumentNullException.ThrowIfNull(snapPanelsMoveEvent);
        var weatherLoaded = new WeatherEvent();
        var weatherUiOpen = new WeatherUIEvent();
        var weatherUiClose = new SceneObjectEvent();
        weatherManager.weatherLoadedEvent.AddListener(weatherLoaded.Raise);
        screens.weatherUIOpenEvent.AddListener(weatherUiOpen.Raise);
        screens.weatherUICloseEvent.AddListener(weatherUiClose.Raise);
        if (startScreen != null)
        {
            // The weather screen lets the backdrop show through; the start screen would cover it.
            screens.weatherUIOpenEvent.AddListener(_ => startScreen.SceneObject.SetActive(false));
        }

        var listeners = scene.CreateObject("Backdrop Listeners");
        var loaded = listeners.AddComponent<WeatherEventListener>();
        loaded.Event = weatherLoaded;
        loaded.Response.AddListener(backdrop.handleWeatherLoadedEvent);
        var moved = listeners.AddComponent<FloatEventListener>();
        moved.Event = snapPanelsMoveEvent;
        moved.Response.AddListener(backdrop.handleSnapPanelsMoveEvent);
        var opened = listeners.AddComponent<WeatherUIEventListener>();
        opened.Event = weatherUiOpen;
        opened.Response.AddListener(backdrop.handleWeatherUIOpenEvent);
        var closed = listeners.AddComponent<SceneObjectEventListener>();
        closed.Event = weatherUiClose;
        closed.Response.AddListener(backdrop.handleWeatherUICloseEvent);
    }
}
