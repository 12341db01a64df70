using Runtime.UI;

namespace Weather.WeatherAnimation;

/// <summary>What a weather screen names for today's animation to follow.</summary>
public interface CurrentWeatherAnimationPanelProvider
{
    RectTransform? getCurrentWeatherAnimationPanel();
}
