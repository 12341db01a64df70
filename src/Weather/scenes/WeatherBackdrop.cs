using Runtime.Scene;
using Weather.App;
using Weather.Background;
using Weather.View.Controls;
using Weather.WeatherAnimation;

namespace Weather.Scenes;

/// <summary>
/// What lies behind a variant's weather screen: its background (colours or pictures), the today and
/// tomorrow animations and their mask manager. The scene wires the weather, pager and screen events here.
/// </summary>
public sealed class WeatherBackdrop
{
    private readonly Action<float> followPager;
    private SnapPanelsControlScript? followedPager;

    public WeatherBackdrop()
    {
        followPager = handleSnapPanelsMoveEvent;
    }

    /// <summary>The pager of the open weather screen, whose move percentage the background follows.</summary>
    public SnapPanelsControlScript? pager => followedPager;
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
        ArgumentNullException.ThrowIfNull(weatherUiEventData);
        Follow(weatherUiEventData.weatherUI?.GetComponentInChildren<SnapPanelsControlScript>(includeInactive: true));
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

    // A screen is made once and reopened, so its pager is wired once; a new screen's pager takes over.
    private void Follow(SnapPanelsControlScript? screenPager)
    {
        if (screenPager == null || ReferenceEquals(screenPager, followedPager))
        {
            return;
        }
        followedPager?.onSnapPanelsMove.RemoveListener(followPager);
        screenPager.onSnapPanelsMove.AddListener(followPager);
        followedPager = screenPager;
    }
}
