/*
 * Takes the header, today and tomorrow panels from the opened screen and hands them to a
 * WeatherAnimationMaskPosition, which places and scales the masks. The open event stores the
 * panels and sets weatherUiOpen; while that is set, Update refits the masks each frame, and the
 * close event hides them and ends the refitting.
 */
using Runtime.Scene;
using Runtime.UI;
using Weather.App;

namespace Weather.WeatherAnimation;

/// <summary>Shows the colour variants' animation masks while a weather screen is open and keeps them on its panels.</summary>
public sealed class WeatherAnimationMaskManagerScript : Component
{
    private WeatherAnimationMaskPosition? maskPosition;

    public SpriteMask? headerSpriteMask;
    public SpriteMask? todaySideSpriteMask;
    public SpriteMask? tomorrowSideSpriteMask;
    public RectTransform? headerPanel;
    public RectTransform? todayPanel;
    public RectTransform? tomorrowPanel;
    public bool weatherUiOpen;

    /// <summary>
    /// Built once with the masks set at that moment, so a mask field replaced later does not reach
    /// it.
    /// </summary>
    public WeatherAnimationMaskPosition weatherAnimationMaskPosition =>
        maskPosition ??= new WeatherAnimationMaskPosition(headerSpriteMask, todaySideSpriteMask, tomorrowSideSpriteMask);

    protected override void Start() => _ = weatherAnimationMaskPosition;

    protected override void Update()
    {
        if (weatherUiOpen)
        {
            weatherAnimationMaskPosition.setMasksPosition(headerPanel, todayPanel, tomorrowPanel);
        }
    }

    public void handleWeatherUIOpenEvent(WeatherUIEventData weatherUiEventData)
    {
        ArgumentNullException.ThrowIfNull(weatherUiEventData);
        var provider = weatherUiEventData.weatherUI?.GetComponentInChildren<MaskPanelProvider>(includeInactive: true);
        // A screen without a provider sets the panels to null; the masks are then shown but keep
        // their last position and size.
        headerPanel = provider?.getHeaderMaskPanel();
        todayPanel = provider?.getTodayMaskPanel();
        tomorrowPanel = provider?.getTomorrowMaskPanel();
        Show(true);
        // Fitted at once, so the masks do not wait for the next Update at their previous place.
        weatherAnimationMaskPosition.setMasksPosition(headerPanel, todayPanel, tomorrowPanel);
        weatherUiOpen = true;
    }

    public void handleWeatherUICloseEvent(SceneObject? closedWeatherUI)
    {
        Show(false);
        weatherUiOpen = false;
    }

    private void Show(bool visible)
    {
        headerSpriteMask?.SceneObject.SetActive(visible);
        todaySideSpriteMask?.SceneObject.SetActive(visible);
        tomorrowSideSpriteMask?.SceneObject.SetActive(visible);
    }
}
