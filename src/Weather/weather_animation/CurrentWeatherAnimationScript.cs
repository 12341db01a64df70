/*
 * Passes today's conditions to a WeatherAnimationManager, which builds the pieces and keeps them
 * on the screen's panel. The open event finds the panel through the opened screen's provider,
 * Update then runs the manager's per-frame step, and the close event hides the animation.
 */
using Runtime.Scene;
using Weather.App;

namespace Weather.WeatherAnimation;

/// <summary>Today's animation: the current conditions' weather, by day or night, behind the today page.</summary>
public sealed class CurrentWeatherAnimationScript : Component
{
    private WeatherAnimationManager? manager;

    public WeatherAnimationFactoryScript? weatherAnimationFactoryScript;

    public SceneObject? weatherAnimationParent;

    /// <summary>
    /// Created on first use, by Start or an earlier open event; the factory and parent must be set
    /// by then, because the manager keeps the references it was given.
    /// </summary>
    public WeatherAnimationManager weatherAnimationManager => manager ??= new WeatherAnimationManager(weatherAnimationFactoryScript, weatherAnimationParent);

    protected override void Start() => _ = weatherAnimationManager;

    protected override void Update() => manager?.update();

    public void handleWeatherUIOpenEvent(WeatherUIEventData weatherUiEventData)
    {
        ArgumentNullException.ThrowIfNull(weatherUiEventData);
        var provider = weatherUiEventData.weatherUI?.GetComponentInChildren<CurrentWeatherAnimationPanelProvider>(includeInactive: true);
        var current = weatherUiEventData.weatherResponse?.CurrentConditions;
        // Missing conditions become Unknown by day, which creates no pieces, and a null panel
        // makes the manager hide the animation.
        weatherAnimationManager.handleWeatherUIOpenEvent(
            provider?.getCurrentWeatherAnimationPanel(),
            current?.WeatherCode ?? Model.WeatherCode.Unknown,
            current?.IsDay ?? true);
    }

    public void handleWeatherUICloseEvent(SceneObject? closedWeatherUI) => manager?.handleWeatherUICloseEvent();
}
