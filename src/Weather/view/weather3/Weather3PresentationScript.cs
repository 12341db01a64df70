using Runtime.Rendering;
using Runtime.UI;
using Weather.View.HoursPanel;
using Weather.View.Weather1;

namespace Weather.View.Weather3;

/// <summary>
/// Variant 3's weather screen over the painted pictures: the hourly panels sit on translucent black, and
/// the animations show only inside their own window rectangles.
/// </summary>
public sealed class Weather3PresentationScript : PagedWeatherPresentationScript
{
    public static readonly Color32 BACK_PANEL_COLOR = new(0, 0, 0, 50);

    public RectTransform? headerMaskPanel { get; set; }

    public RectTransform? todayMaskPanel { get; set; }

    public RectTransform? tomorrowMaskPanel { get; set; }

    public override RectTransform? getHeaderMaskPanel() => headerMaskPanel;

    public override RectTransform? getTodayMaskPanel() => todayMaskPanel;

    public override RectTransform? getTomorrowMaskPanel() => tomorrowMaskPanel;

    protected override void onHoursPanelCreated(HoursPresentationScript hoursPanel) =>
        hoursPanel.setBackPanelColor(BACK_PANEL_COLOR, BACK_PANEL_COLOR, BACK_PANEL_COLOR);
}
