/*
 * Lays one sprite mask each over the today and tomorrow pages of the open weather UI. The open
 * handler finds the panels through a MaskPanelProvider, places the masks once and sets
 * weatherUiOpen; Update then places them again each frame, so they follow moving panels, until the
 * close handler clears the flag. The header's height enters both windows, so nothing is placed
 * without the header panel.
 */
using System.Numerics;
using Runtime.Scene;
using Runtime.UI;
using Weather.App;

namespace Weather.WeatherAnimation;

/// <summary>
/// The picture variant's masks: one window per animated page, over its panel and the header band above
/// it, outside which the pieces do not show.
/// </summary>
public sealed class WeatherAnimationSpriteMaskManagerScript : Component
{
    /// <summary>
    /// Scratch buffer overwritten by each Measure call, which returns plain numbers so that nothing
    /// depends on the old corners.
    /// </summary>
    private readonly Vector3[] corners = new Vector3[4];

    public SpriteMask? todaySpriteMask;
    public SpriteMask? tomorrowSpriteMask;
    public RectTransform? headerMaskPanel;
    public RectTransform? todayMaskPanel;
    public RectTransform? tomorrowMaskPanel;
    public bool weatherUiOpen;

    protected override void Update()
    {
        if (weatherUiOpen)
        {
            setMasksPosition();
        }
    }

    public void handleWeatherUIOpenEvent(WeatherUIEventData weatherUiEventData)
    {
        ArgumentNullException.ThrowIfNull(weatherUiEventData);
        var provider = weatherUiEventData.weatherUI?.GetComponentInChildren<MaskPanelProvider>(includeInactive: true);
        // If no provider is found, all three panels become null and the masks stay where they
        // were.
        headerMaskPanel = provider?.getHeaderMaskPanel();
        todayMaskPanel = provider?.getTodayMaskPanel();
        tomorrowMaskPanel = provider?.getTomorrowMaskPanel();
        setMasksPosition();
        weatherUiOpen = true;
    }

    public void handleWeatherUICloseEvent(SceneObject? closedWeatherUI) => weatherUiOpen = false;

    public void setMasksPosition()
    {
        if (headerMaskPanel == null)
        {
            return;
        }
        var headerHeight = Measure(headerMaskPanel).Y;
        Place(todaySpriteMask, todayMaskPanel, headerHeight);
        Place(tomorrowSpriteMask, tomorrowMaskPanel, headerHeight);
    }

    // The window reaches a header height above the panel's middle line and as far again past its top.
    private void Place(SpriteMask? mask, RectTransform? panel, float headerHeight)
    {
        if (mask == null || panel == null)
        {
            return;
        }
        var size = Measure(panel);
        var at = panel.Position;
        var transform = mask.Transform;
        var position = new Vector3(at.X, headerHeight + at.Y, transform.LocalPosition.Z);
        // For a mask one unit high, a header height of 1 and a panel 4 high centred on Y 0, the
        // centre is 1 and the height 6, so the window runs from -2, the panel's bottom, to 4.
        var scale = new Vector3(size.X, 2f * headerHeight + size.Y, 1f);
        if (transform.LocalPosition != position)
        {
            transform.LocalPosition = position;
        }
        if (transform.LocalScale != scale)
        {
            transform.LocalScale = scale;
        }
    }

    private Vector2 Measure(RectTransform rect)
    {
        rect.GetWorldCorners(corners);
        return new Vector2(corners[2].X - corners[0].X, corners[1].Y - corners[0].Y);
    }
}
