/*
 * Turns button presses on the weather screen into calls that open the menu, locations or alerts
 * screen. init must run first, since it supplies the screens manager that the three handlers reach
 * through Screens().
 */
using Runtime.Scene;
using Weather.App;
using Weather.Engine.SettingsStore;
using Weather.View.Screens;

namespace Weather.View.CurrentWeather;

/// <summary>The plain weather screen's buttons: the menu, place search and the alerts.</summary>
public sealed class CurrentWeatherControllerScript : Component, GenericWeatherController
{
    public GenericWeatherPresentation? weatherPresentationScript { get; private set; }

    public ScreensManagerScript? screensManagerScript { get; private set; }

    public void init(GenericWeatherPresentation? weatherPresentationScript, ScreensManagerScript screensManagerScript, SettingsStoreManager settingsStoreManager)
    {
        // Checked before either assignment, so a rejected call leaves the earlier references in
        // place.
        ArgumentNullException.ThrowIfNull(screensManagerScript);
        this.weatherPresentationScript = weatherPresentationScript;
        this.screensManagerScript = screensManagerScript;
    }

    public void handleMenu() => Screens()?.openMenuUi();

    public void handleSearch() => Screens()?.openLocationsUi();

    public void handleAlerts() => Screens()?.openAlertsUi();

    /// <summary>
    /// Gives null until init has run and logs that; the handlers' ?. then makes the press do
    /// nothing.
    /// </summary>
    private ScreensManagerScript? Screens()
    {
        if (screensManagerScript == null)
        {
            Helper.Log("Weather screen is not initialised");
        }
        return screensManagerScript;
    }
}
