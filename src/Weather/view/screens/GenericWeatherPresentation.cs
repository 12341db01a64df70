using Runtime.Scene;
using Weather.Languages;
using Weather.Model;

namespace Weather.View.Screens;

/// <summary>What a weather screen shows of a load. The icon factories are scene components of the weather animations.</summary>
public interface GenericWeatherPresentation
{
    void refreshPresentation(WeatherRequest weatherRequest, WeatherResponse weatherResponse, Settings settings, Component? weatherIconFactoryScript, Component? precipitationIconFactoryScript, LanguageManager languageManager);
}
