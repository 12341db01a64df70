using Weather.Engine.LocationService;
using Weather.Engine.LocationsStore;
using Weather.Engine.Rate;
using Weather.Engine.SettingsStore;
using Weather.Languages;

namespace Weather.App;

/// <summary>What start-up asks of the screen manager: its wiring, and the back key's questions and actions.</summary>
public interface ScreensManager
{
    void init(LocationServiceManager locationServiceManager, SettingsStoreManager settingsStoreManager, LocationsStoreManager locationsStoreManager, LanguageManager languageManager, RateManager rateManager, AppConstantsBaseScript? appConstants);

    bool isLocationsUiOpened();

    bool isMenuUiOpened();

    bool isPopupDialogOpened();

    void closePopupDialog();

    bool isAlertsUiOpened();

    void goBack();

    void openRateUi();
}
