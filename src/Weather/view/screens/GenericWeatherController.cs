using Runtime.Scene;
using Weather.Engine.SettingsStore;

namespace Weather.View.Screens;

/// <summary>The buttons of a weather screen; wired again each time the screen opens.</summary>
public interface GenericWeatherController
{
    void init(GenericWeatherPresentation? weatherPresentationScript, ScreensManagerScript screensManagerScript, SettingsStoreManager settingsStoreManager);
}
