using Runtime.UI;

namespace Weather.WeatherAnimation;

/// <summary>What a weather screen names for tomorrow's animation to follow.</summary>
public interface TomorrowWeatherAnimationPanelProvider
{
    RectTransform? getTomorrowWeatherAnimationPanel();
}
