using Runtime.Scene;
using Weather.App;
using Weather.Background;
using Weather.WeatherAnimation;

namespace Weather.Scenes;

/// <summary>
/// What lies behind a variant's weather screen: its background (colours or pictures), the today and
/// tomorrow animations and their mask manager. The scene wires the weather, pager and screen events here.
/// </summary>
public sealed class WeatherBackdrop
{
    public BackgroundManagerScript? backgroundManager { get; init; }

    public BackgroundImageManagerScript? backgroundImageManager { get; init; }

    public required CurrentWeatherAnimationScript currentWeatherAnimation { get; init; }

    public required TomorrowWeatherAnimationScript tomorrowWeatherAnimation { get; init; }

    public WeatherAnimationMaskManagerScript? maskManager { get; init; }

    public WeatherAnimationSpriteMaskManagerScript? spriteMaskManager { get; init; }

    public void handleWeatherLoadedEvent(WeatherEventData weatherEventData)
    {
        backgroundManager?.handleWeatherLoadedEvent(weatherEventData);
        backgroundImageManager?.handleWeatherLoadedEvent(weatherEventData);
    }

    public void handleSnapPanelsMoveEvent(float percentage)
    {
        backgroundManager?.handleSnapPanelsMoveEvent(percentage);
        backgroundImageManager?.handleSnapPanelsMoveEvent(percentage);
    }

    public void handleWeatherUIOpenEvent(WeatherUIEventData weatherUiEventData)
    {
        currentWeatherAnimation.handleWeatherUIOpenEvent(weatherUiEventData);
        tomorrowWeatherAnimation.handleWeatherUIOpenEvent(weatherUiEventData);
        maskManager?.handleWeatherUIOpenEvent(weatherUiEventData);
        spriteMaskManager?.handleWeatherUIOpenEvent(weatherUiEventData);
    }

    public void handleWeatherUICloseEvent(SceneObject? closedWeatherUI)
    {
        currentWeatherAnimation.handleWeatherUICloseEvent(closedWeatherUI);
        tomorrowWeatherAnimation.handleWeatherUICloseEvent(closedWeatherUI);
        maskManager?.handleWeatherUICloseEvent(closedWeatherUI);
        spriteMaskManager?.handleWeatherUICloseEvent(closedWeatherUI);
    }
}
