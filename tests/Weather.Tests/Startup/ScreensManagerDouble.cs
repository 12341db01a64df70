/*
 * Serves as the screen manager in start-up tests: the test sets which screens count as open, and
 * each command adds its name to Calls. The open flags and the call list are independent, so a test
 * sees the order of calls without the state changing under it.
 */
using Weather.App;
using Weather.Engine.LocationService;
using Weather.Engine.LocationsStore;
using Weather.Engine.Rate;
using Weather.Engine.SettingsStore;
using Weather.Languages;

namespace Weather.Tests.Startup;

/// <summary>Records what start-up and the back key ask of the screen manager.</summary>
internal sealed class ScreensManagerDouble : ScreensManager
{
    public List<string> Calls { get; } = [];

    public bool LocationsOpen { get; set; }

    public bool MenuOpen { get; set; }

    public bool PopupOpen { get; set; }

    public bool AlertsOpen { get; set; }

    public LanguageManager? LanguageManager { get; private set; }

    public void init(LocationServiceManager locationServiceManager, SettingsStoreManager settingsStoreManager, LocationsStoreManager locationsStoreManager, LanguageManager languageManager, RateManager rateManager, AppConstantsBaseScript? appConstants)
    {
        LanguageManager = languageManager;
        Calls.Add("init");
    }

    public bool isLocationsUiOpened() => LocationsOpen;

    public bool isMenuUiOpened() => MenuOpen;

    public bool isPopupDialogOpened() => PopupOpen;

    /// <summary>
    /// Leaves PopupOpen as it is, so a second back key would still find the popup open.
    /// </summary>
    public void closePopupDialog() => Calls.Add("closePopupDialog");

    public bool isAlertsUiOpened() => AlertsOpen;

    public void goBack() => Calls.Add("goBack");

    public void openRateUi() => Calls.Add("openRateUi");
}
