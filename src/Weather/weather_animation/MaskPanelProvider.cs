using Runtime.UI;

namespace Weather.WeatherAnimation;

/// <summary>The rectangles of a weather screen that the animation masks are fitted to.</summary>
public interface MaskPanelProvider
{
    RectTransform? getHeaderMaskPanel();

    RectTransform? getTodayMaskPanel();

    RectTransform? getTomorrowMaskPanel();
}
