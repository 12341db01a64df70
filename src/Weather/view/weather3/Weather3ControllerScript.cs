/*
 * Forwards the screen's button clicks: menu, search and alerts go to the shared
 * WeatherScreenButtons helpers with the stored screens manager, and a tab choice goes to the
 * presentation. init supplies both references, so until it runs a tab choice does nothing and the
 * helpers are handed null.
 */
using Runtime.Scene;
using Weather.Engine.SettingsStore;
using Weather.View.Screens;
using Weather.View.Weather1;

namespace Weather.View.Weather3;

/// <summary>Variant 3's buttons: menu, place search, alerts and the tab bar.</summary>
public sealed class Weather3ControllerScript : Component, GenericWeatherController
{
    public Weather3PresentationScript? weatherPresentationScript { get; private set; }

    public ScreensManagerScript? screensManagerScript { get; private set; }

    public void init(GenericWeatherPresentation? weatherPresentationScript, ScreensManagerScript screensManagerScript, SettingsStoreManager settingsStoreManager)
    {
        ArgumentNullException.ThrowIfNull(screensManagerScript);
        // The cast leaves null for a presentation of another type, and handleTabSelected then
        // ignores the selection without an error.
        this.weatherPresentationScript = weatherPresentationScript as Weather3PresentationScript;
        this.screensManagerScript = screensManagerScript;
    }

    public void handleMenuClick() => WeatherScreenButtons.openMenu(screensManagerScript);

    public void handleSearchLocationsClick() => WeatherScreenButtons.openLocations(screensManagerScript);

    public void handleAlertsClick() => WeatherScreenButtons.openAlerts(screensManagerScript);

    public void handleTabSelected(int selectedTab) => weatherPresentationScript?.setSelectedTab(selectedTab);
}
