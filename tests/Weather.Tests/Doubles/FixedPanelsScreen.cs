using Runtime.Scene;
using Runtime.UI;
using Weather.WeatherAnimation;

namespace Weather.Tests.Doubles;

/// <summary>A weather screen double that names panels a test placed by hand.</summary>
internal sealed class FixedPanelsScreen : Component, MaskPanelProvider, CurrentWeatherAnimationPanelProvider, TomorrowWeatherAnimationPanelProvider
{
    public RectTransform? Header { get; set; }

    public RectTransform? Today { get; set; }

    public RectTransform? Tomorrow { get; set; }

    public RectTransform? getHeaderMaskPanel() => Header;

    public RectTransform? getTodayMaskPanel() => Today;

    public RectTransform? getTomorrowMaskPanel() => Tomorrow;

    public RectTransform? getCurrentWeatherAnimationPanel() => Today;

    public RectTransform? getTomorrowWeatherAnimationPanel() => Tomorrow;
}
