/*
 * Passes a back press on to the screens manager stored by init; until init has run, a press is
 * only logged and no navigation is requested.
 */
using Runtime.Scene;
using Weather.App;

namespace Weather.View.Screens.Alerts;

/// <summary>The alerts screen's back button.</summary>
public sealed class AlertsControllerScript : Component
{
    public ScreensManagerScript? screensManagerScript { get; private set; }

    public void init(ScreensManagerScript screensManagerScript)
    {
        ArgumentNullException.ThrowIfNull(screensManagerScript);
        this.screensManagerScript = screensManagerScript;
    }

    public void onBackButtonClicked()
    {
        if (screensManagerScript == null)
        {
            Helper.Log("Alerts screen is not initialised");
            return;
        }
        screensManagerScript.goBack();
    }
}
