/*
 * Forwards a button press to the screens manager that the caller passes in. Each public method
 * asks Ready first, so a press without a manager is logged and goes no further. The menu and the
 * place search record their analytics event after the open call has returned.
 */
using Weather.App;

namespace Weather.View.Screens;

/// <summary>The buttons every weather screen has: the menu, the place search and the alerts, with their analytics.</summary>
public static class WeatherScreenButtons
{
    public static void openMenu(ScreensManagerScript? screensManagerScript)
    {
        if (Ready(screensManagerScript))
        {
            screensManagerScript!.openMenuUi();
            AnalyticsManager.getInstance().logWindowOpenMenuEvent();
        }
    }

    public static void openLocations(ScreensManagerScript? screensManagerScript)
    {
        if (Ready(screensManagerScript))
        {
            screensManagerScript!.openLocationsUi();
            AnalyticsManager.getInstance().logWindowOpenLocationsEvent();
        }
    }

    public static void openAlerts(ScreensManagerScript? screensManagerScript)
    {
        if (Ready(screensManagerScript))
        {
            screensManagerScript!.openAlertsUi();
        }
    }

    /// <summary>
    /// A true result is what justifies the null-forgiving operators in the callers, since the
    /// compiler does not carry this check back to them.
    /// </summary>
    private static bool Ready(ScreensManagerScript? screensManagerScript)
    {
        if (screensManagerScript != null)
        {
            return true;
        }
        Helper.Log("Weather screen is not initialised");
        return false;
    }
}
