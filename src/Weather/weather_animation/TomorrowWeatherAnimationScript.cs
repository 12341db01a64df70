using Runtime.Scene;
using Weather.App;

namespace Weather.WeatherAnimation;

/// <summary>Tomorrow's animation: the second day's weather, always by day, behind the tomorrow page.</summary>
public sealed class TomorrowWeatherAnimationScript : Component
{
    private WeatherAnimationManager? manager;

    public WeatherAnimationFactoryScript? weatherAnimationFactoryScript;

    public SceneObject? weatherAnimationParent;

    public WeatherAnimationManager weatherAnimationManager => manager ??= new WeatherAnimationManager(weatherAnimationFactoryScript, weatherAnimationParent);

    protected override void Start() => _ = weatherAnimationManager;

    protected override void Update() => manager?.update();

    public void handleWeatherUIOpenEvent(WeatherUIEventData weatherUiEventData)
    {
        ArgumentNullException.ThrowIfNull(weatherUiEventData);
        var days = weatherUiEventData.weatherResponse?.DailyForecast;
        if (days == null || days.Count < 2 || days[1] == null)
        {
            // No tomorrow to show: an animation left from an earlier forecast must not stay behind the page.
            manager?.handleWeatherUICloseEvent();
            return;
        }
        var provider = weatherUiEventData.weatherUI?.GetComponentInChildren<TomorrowWeatherAnimationPanelProvider>(includeInactive: true);
        weatherAnimationManager.handleWeatherUIOpenEvent(provider?.getTomorrowWeatherAnimationPanel(), days[1].WeatherCode, true);
    }

    public void handleWeatherUICloseEvent(SceneObject? closedWeatherUI) => manager?.handleWeatherUICloseEvent();
}
