/*
 * Handles the clicks of the single-page weather screen: menu, search and alerts go out with the
 * screen manager, while the day toggle flips a stored setting and has the presentation repeat its
 * last refresh with it. init must run first; until then the toggle only writes a log line.
 */
using Runtime.Scene;
using Weather.App;
using Weather.Engine.SettingsStore;
using Weather.View.Screens;

namespace Weather.View.Weather2;

/// <summary>Variant 2's buttons: menu, place search, alerts and the 5/10 day toggle, which is stored.</summary>
public sealed class Weather2ControllerScript : Component, GenericWeatherController
{
    public Weather2PresentationScript? weatherPresentationScript { get; private set; }

    public ScreensManagerScript? screensManagerScript { get; private set; }

    public SettingsStoreManager? settingsStoreManager { get; private set; }

    public void init(GenericWeatherPresentation? weatherPresentationScript, ScreensManagerScript screensManagerScript, SettingsStoreManager settingsStoreManager)
    {
        ArgumentNullException.ThrowIfNull(screensManagerScript);
        ArgumentNullException.ThrowIfNull(settingsStoreManager);
        // A presentation of another type becomes null; the toggle then still flips and saves the
        // setting but redraws nothing.
        this.weatherPresentationScript = weatherPresentationScript as Weather2PresentationScript;
        this.screensManagerScript = screensManagerScript;
        this.settingsStoreManager = settingsStoreManager;
    }

    public void handleMenuClick() => WeatherScreenButtons.openMenu(screensManagerScript);

    public void handleSearchLocationsClick() => WeatherScreenButtons.openLocations(screensManagerScript);

    public void handleAlertsClick() => WeatherScreenButtons.openAlerts(screensManagerScript);

    /// <summary>Five days or ten: the list and the blocks below it follow at once, the scroll position stays.</summary>
    public void handleCollapseDaysClick()
    {
        if (settingsStoreManager == null)
        {
            Helper.Log("Weather screen is not initialised");
            return;
        }
        var settings = settingsStoreManager.getSettings();
        settings.daysExpanded = !settings.daysExpanded;
        // Draws from the settings just changed, without waiting for the save below. Before the
        // first full refresh this call returns at once, yet the setting is still saved.
        weatherPresentationScript?.refreshPresentation(settings, resetScroll: false);
        settingsStoreManager.saveSettings(settings);
    }
}
