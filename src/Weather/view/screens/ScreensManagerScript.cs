/*
 * Drives the application's screens from the outcomes of a weather load and from the buttons' open,
 * back and close calls. Each handler leads to an open method, which checks that init has run,
 * creates its screen if there is none yet, and passes it to ScreenOpener. The opener holds the
 * history and animations and calls back into onScreenOpened and onScreenClosed, where the weather
 * screen's events are raised. Created screens stay in their properties after closing and are
 * reused, and the last request and response are kept for reopening the weather screen and for the
 * alerts.
 */
using Runtime.Scene;
using Runtime.UI;
using Weather.App;
using Weather.Engine.LocationService;
using Weather.Engine.LocationsStore;
using Weather.Engine.Rate;
using Weather.Engine.SettingsStore;
using Weather.Languages;
using Weather.Model;
using Weather.View.Screens.Alerts;
using Weather.View.Screens.Error;
using Weather.View.Screens.Permission;
using Weather.View.Screens.Rate;

namespace Weather.View.Screens;

/// <summary>
/// Knows every screen: creates each from the scene's templates on first use and wires it once, turns the
/// weather manager's outcomes into the loading overlay, the weather screen or an error screen, and offers
/// the open, back and close operations of the buttons and the back key.
/// </summary>
public sealed class ScreensManagerScript : Component, ScreensManager, PermissionScreenNavigator, RateDialogNavigator
{
    /// <summary>
    /// While this is null every template counts as missing, so an open method logs, creates nothing
    /// and leaves its screen property null.
    /// </summary>
    public ScreenTemplatesScript? screenTemplates { get; set; }

    /// <summary>Where full screens are created; later children are in front.</summary>
    public SceneObject? screensParent { get; set; }

    /// <summary>Where the loading overlay and the pop-up dialog are created, in front of every full screen.</summary>
    public SceneObject? overlaysParent { get; set; }

    /// <summary>
    /// Passed on unchanged, null included, each time the weather presentation is refreshed.
    /// </summary>
    public Component? weatherIconFactoryScript { get; set; }

    public Component? precipitationIconFactoryScript { get; set; }

    /// <summary>Raised each time the weather screen opens, also when it already was the current screen.</summary>
    public ValueEventList<WeatherUIEventData> weatherUIOpenEvent { get; } = new();

    /// <summary>Raised with the weather screen's object when it closes.</summary>
    public ValueEventList<SceneObject> weatherUICloseEvent { get; } = new();

    /// <summary>
    /// Null until the first successful open, then kept while hidden, so a later open reuses the
    /// same object with its wiring. A failed creation leaves it null, and the next open tries
    /// again.
    /// </summary>
    public SceneObject? weatherUi { get; private set; }

    public SceneObject? loadingUi { get; private set; }

    public SceneObject? locationsUi { get; private set; }

    public SceneObject? errorUi { get; private set; }

    public SceneObject? permissionUi { get; private set; }

    public SceneObject? menuUi { get; private set; }

    public SceneObject? rateUi { get; private set; }

    public SceneObject? alertsUi { get; private set; }

    public SettingsStoreManager? settingsStoreManager { get; private set; }

    public LocationsStoreManager? locationsStoreManager { get; private set; }

    public LanguageManager? languageManager { get; private set; }

    public RateManager? rateManager { get; private set; }

    public LocationServiceManager? locationServiceManager { get; private set; }

    public AppConstantsBaseScript? appConstants { get; private set; }

    /// <summary>
    /// Doubles as the initialised flag: Ready tests only this, and the open methods then rely on
    /// the managers being set.
    /// </summary>
    public ScreenOpener? screenOpener { get; private set; }

    public Camera? mainCamera { get; private set; }

    /// <summary>
    /// Assigned only together with weatherResponse when a load finishes, so the two belong to the
    /// same load.
    /// </summary>
    public WeatherRequest? weatherRequest { get; private set; }

    public WeatherResponse? weatherResponse { get; private set; }

    /// <summary>
    /// Must run before any screen can open. The required arguments are checked before the first
    /// assignment, so a null one throws and leaves the manager as it was; appConstants alone may be
    /// null.
    /// </summary>
    public void init(LocationServiceManager locationServiceManager, SettingsStoreManager settingsStoreManager, LocationsStoreManager locationsStoreManager, LanguageManager languageManager, RateManager rateManager, AppConstantsBaseScript? appConstants)
    {
        ArgumentNullException.ThrowIfNull(locationServiceManager);
        ArgumentNullException.ThrowIfNull(settingsStoreManager);
        ArgumentNullException.ThrowIfNull(locationsStoreManager);
        ArgumentNullException.ThrowIfNull(languageManager);
        ArgumentNullException.ThrowIfNull(rateManager);
        this.locationServiceManager = locationServiceManager;
        this.settingsStoreManager = settingsStoreManager;
        this.locationsStoreManager = locationsStoreManager;
        this.languageManager = languageManager;
        this.rateManager = rateManager;
        this.appConstants = appConstants;
        // Created after the managers are stored, because its presence is what lets the open
        // methods use them without null checks.
        screenOpener = new ScreenOpener(this);
        mainCamera = Camera.FindMain(Scene);
    }

    public void handleWeatherLoadedEvent(WeatherEventData weatherEventData)
    {
        ArgumentNullException.ThrowIfNull(weatherEventData);
        // Stored before opening, because onScreenOpened reads these properties, not the arguments
        // of openWeatherUi, to build the open event.
        weatherRequest = weatherEventData.weatherRequest;
        weatherResponse = weatherEventData.weatherResponse;
        openWeatherUi(weatherRequest, weatherResponse);
    }

    /// <summary>
    /// Only asks for the overlay; the opener shows it after 0.5 s, unless an outcome that opens a
    /// screen calls hideLoading first.
    /// </summary>
    public void handleWeatherLoadingEvent() => showLoading();

    public void handleNoInternerEvent() => openErrorUi(ErrorReason.NoInternet);

    public void handleWeatherFailedEvent() => openErrorUi(ErrorReason.WeatherFailed);

    public void handleLocationDisabledEvent() => openErrorUi(ErrorReason.LocationServicesDisabled);

    public void handleLocationFailedEvent() => openErrorUi(ErrorReason.LocationServicesFailed);

    public void handleLocationPermissionRequiredEvent() => openLocationPermissionUi();

    public void openWeatherUi(WeatherRequest weatherRequest, WeatherResponse weatherResponse)
    {
        if (!Ready())
        {
            return;
        }
        weatherUi ??= Create(screenTemplates?.weatherTemplate, screensParent, "weather");
        if (weatherUi == null)
        {
            return;
        }
        // Inactive children are searched too, since a new screen, or one that has finished
        // closing, is inactive until the opener shows it.
        var presentation = weatherUi.GetComponentInChildren<GenericWeatherPresentation>(includeInactive: true);
        // Unlike the other controllers, this one is wired at each opening, so an implementation of
        // init has to tolerate repeated calls on the same object.
        weatherUi.GetComponentInChildren<GenericWeatherController>(includeInactive: true)?.init(presentation, this, settingsStoreManager!);
        // Cancels a wait still running: a load answered after 0.3 s never shows the overlay, while
        // one answered after 2 s starts closing it here.
        hideLoading();
        // Raises weatherUIOpenEvent before it returns, so listeners run before the presentation
        // below is refreshed.
        screenOpener!.openScreen(weatherUi);
        // Settings are read at each opening, so a change made on another screen shows when the
        // weather screen opens again.
        presentation?.refreshPresentation(weatherRequest, weatherResponse, settingsStoreManager!.getSettings(), weatherIconFactoryScript, precipitationIconFactoryScript, languageManager!);
    }

    /// <summary>Opens the weather screen again with the last loaded weather.</summary>
    public void reopenWeatherUi()
    {
        if (weatherRequest == null || weatherResponse == null)
        {
            Helper.Log("No weather loaded yet to reopen");
            return;
        }
        openWeatherUi(weatherRequest, weatherResponse);
    }

    /// <summary>The locations screen; its controller and place search are wired by the screen itself once it exists.</summary>
    public void openLocationsUi()
    {
        if (!Ready())
        {
            return;
        }
        locationsUi ??= Create(screenTemplates?.locationsTemplate, screensParent, "locations");
        if (locationsUi != null)
        {
            screenOpener!.openScreen(locationsUi);
        }
    }

    public void openMenuUi()
    {
        if (!Ready())
        {
            return;
        }
        menuUi ??= Create(screenTemplates?.menuTemplate, screensParent, "menu");
        if (menuUi != null)
        {
            screenOpener!.openScreen(menuUi);
        }
    }

    public void openAlertsUi()
    {
        if (!Ready())
        {
            return;
        }
        if (alertsUi == null)
        {
            alertsUi = Create(screenTemplates?.alertsTemplate, screensParent, "alerts");
            // Wired only on creation; the alerts themselves are refreshed at every opening below.
            alertsUi?.GetComponentInChildren<AlertsControllerScript>(includeInactive: true)?.init(this);
        }
        if (alertsUi == null)
        {
            return;
        }
        screenOpener!.openScreen(alertsUi);
        // Without a loaded response the presentation receives null alerts.
        alertsUi.GetComponentInChildren<AlertsPresentationScript>(includeInactive: true)?.refreshPresentation(weatherResponse?.Alerts, languageManager!);
    }

    public void openErrorUi(ErrorReason error)
    {
        if (!Ready())
        {
            return;
        }
        if (errorUi == null)
        {
            errorUi = Create(screenTemplates?.errorTemplate, screensParent, "error");
            errorUi?.GetComponentInChildren<ErrorControllerScript>(includeInactive: true)?.init(this);
            errorUi?.GetComponentInChildren<ErrorPresentationScript>(includeInactive: true)?.init(languageManager!);
        }
        // Comes before the null check, so the overlay goes away even when the scene has no error
        // screen.
        hideLoading();
        if (errorUi == null)
        {
            return;
        }
        // If the error screen is already current, the history stays as it is and only the reason
        // changes, for example from NoInternet to WeatherFailed.
        screenOpener!.openScreen(errorUi);
        errorUi.GetComponentInChildren<ErrorPresentationScript>(includeInactive: true)?.refreshPresentation(error);
    }

    public void openLocationPermissionUi()
    {
        if (!Ready())
        {
            return;
        }
        if (permissionUi == null)
        {
            permissionUi = Create(screenTemplates?.permissionTemplate, screensParent, "permission");
            // The controller gets its navigator and location service here, before watchPermission
            // is called on it below.
            permissionUi?.GetComponentInChildren<PermissionControllerScript>(includeInactive: true)?.init(this, locationServiceManager!);
            permissionUi?.GetComponentInChildren<PermissionPresentationScript>(includeInactive: true)?.init(languageManager!);
        }
        hideLoading();
        if (permissionUi == null)
        {
            return;
        }
        screenOpener!.openScreen(permissionUi);
        // The start-up prompt may still be up, and the permission can be granted in the system settings too.
        permissionUi.GetComponentInChildren<PermissionControllerScript>(includeInactive: true)?.watchPermission();
    }

    public void openRateUi()
    {
        if (!Ready())
        {
            return;
        }
        if (rateUi == null)
        {
            rateUi = Create(screenTemplates?.rateTemplate, overlaysParent, "rate");
            rateUi?.GetComponentInChildren<RateDialogController>(includeInactive: true)?.init(rateManager!, this, appConstants);
            rateUi?.GetComponentInChildren<RatePresentationScript>(includeInactive: true)?.init(languageManager!);
        }
        if (rateUi != null)
        {
            // Opened as a pop-up, so the current screen stays open beneath it, goBack ignores it
            // and onScreenOpened is not called.
            screenOpener!.openPopupDialog(rateUi);
        }
    }

    /// <summary>
    /// Going back is itself an opening, so two calls alternate: from weather to menu, the first
    /// returns to weather and remembers menu, the second opens menu again. Before init it does
    /// nothing.
    /// </summary>
    public void goBack() => screenOpener?.goBack();

    public void closeScreen() => screenOpener?.closeScreen();

    public void closePopupDialog() => screenOpener?.closePopupDialog();

    public void showLoading()
    {
        if (!Ready())
        {
            return;
        }
        loadingUi ??= Create(screenTemplates?.loadingTemplate, overlaysParent, "loading");
        if (loadingUi != null)
        {
            // A repeated request while one is active is ignored by the opener, so it does not
            // restart the 0.5 s wait.
            screenOpener!.showLoading(loadingUi);
        }
    }

    public void hideLoading()
    {
        // An overlay that was never created has no request to cancel.
        if (loadingUi != null)
        {
            screenOpener?.hideLoading(loadingUi);
        }
    }

    /// <summary>
    /// A screen without an animator counts as open whenever it is active, because only an "Open"
    /// parameter that is false rules it out.
    /// </summary>
    public bool isLocationsUiOpened() => IsActive(locationsUi);

    public bool isMenuUiOpened() => IsActive(menuUi);

    /// <summary>The rate dialog is shown, also while it closes (the back key on it counts until it is gone).</summary>
    public bool isPopupDialogOpened() => rateUi != null && rateUi.ActiveInHierarchy;

    public bool isAlertsUiOpened() => IsActive(alertsUi);

    public void onScreenOpened(SceneObject screen)
    {
        // Called for every full screen, even one already current, so the comparison keeps other
        // screens from raising the weather event.
        if (weatherUi != null && screen == weatherUi && weatherRequest != null && weatherResponse != null)
        {
            weatherUIOpenEvent.Invoke(new WeatherUIEventData(weatherRequest, weatherResponse, weatherUi));
        }
    }

    /// <summary>
    /// Called as closing begins, not when the animation ends. When another screen replaces the
    /// weather screen, the opener has no current screen at this moment.
    /// </summary>
    public void onScreenClosed(SceneObject screen)
    {
        if (weatherUi != null && screen == weatherUi)
        {
            weatherUICloseEvent.Invoke(weatherUi);
        }
    }

    /// <summary>
    /// Shown and not closing: a screen on its way out no longer counts, so a quick second back key quits
    /// or prompts instead of bouncing back to the screen just left.
    /// </summary>
    private static bool IsActive(SceneObject? screen) =>
        screen != null && screen.ActiveInHierarchy && screen.GetComponent<Animator>()?.GetBool(ScreenOpener.OPEN_PARAMETER) != false;

    private bool Ready()
    {
        if (screenOpener != null)
        {
            return true;
        }
        Helper.Log("Screen manager is not initialised");
        return false;
    }

    /// <summary>Builds a screen from its template, hidden until the opener shows it, drawn through the main camera.</summary>
    private SceneObject? Create(SceneTemplate? template, SceneObject? parent, string name)
    {
        if (template == null)
        {
            Helper.Log("The scene has no " + name + " screen");
            return null;
        }
        // Without a parent the screen is created under this component's own object.
        var screen = template.Instantiate(parent ?? SceneObject);
        screen.SetActive(false);
        var canvas = screen.GetComponentInParent<Canvas>();
        // The camera is looked up once, in init; if none was found the canvas keeps its own
        // setting.
        if (canvas != null && mainCamera != null)
        {
            canvas.WorldCamera = mainCamera;
        }
        return screen;
    }
}
