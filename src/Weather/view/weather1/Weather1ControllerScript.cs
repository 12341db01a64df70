/*
 * Passes on the clicks of the paged weather screen: menu, search and alerts go through
 * WeatherScreenButtons with the screen manager, and a tab goes to the presentation script. init
 * must run first, since it supplies both.
 */
using Runtime.Scene;
using Weather.Engine.SettingsStore;
using Weather.View.Screens;

namespace Weather.View.Weather1;

/// <summary>Variant 1's buttons: menu, place search, alerts and the tab bar.</summary>
public sealed class Weather1ControllerScript : Component, GenericWeatherController
{
    public Weather1PresentationScript? weatherPresentationScript { get; private set; }

    public ScreensManagerScript? screensManagerScript { get; private set; }

    public void init(GenericWeatherPresentation? weatherPresentationScript, ScreensManagerScript screensManagerScript, SettingsStoreManager settingsStoreManager)
    {
        ArgumentNullException.ThrowIfNull(screensManagerScript);
        // A presentation of another type becomes null here without an exception, and
        // handleTabSelected then does nothing.
        this.weatherPresentationScript = weatherPresentationScript as Weather1PresentationScript;
        this.screensManagerScript = screensManagerScript;
    }

    public void handleMenuClick() => WeatherScreenButtons.openMenu(screensManagerScript);

    public void handleSearchLocationsClick() => WeatherScreenButtons.openLocations(screensManagerScript);

    public void handleAlertsClick() => WeatherScreenButtons.openAlerts(screensManagerScript);

    public void handleTabSelected(int selectedTab) => weatherPresentationScript?.setSelectedTab(selectedTab);
}
