using Runtime.UI;

namespace Weather.View.Weather1;

/// <summary>
/// Variant 1's weather screen on the weather colours: the animations show beside the header and the
/// animation panels, which are also their masks.
/// </summary>
public sealed class Weather1PresentationScript : PagedWeatherPresentationScript
{
    public RectTransform? headerPanel { get; set; }

    public override RectTransform? getHeaderMaskPanel() => headerPanel;

    public override RectTransform? getTodayMaskPanel() => todayAnimationPanel;

    public override RectTransform? getTomorrowMaskPanel() => tomorrowAnimationPanel;
}
