/*
 * Runs the application's start-up and its back key from one component. Start creates the location
 * service and the location store, then either calls StartApp at once or sets a flag that makes
 * Update poll WaitForPermission each frame. That polling ends in StartApp too, on a grant or when
 * the frame counter runs out, so the application starts with or without the permission. StartApp
 * relies on the two objects made in Start and fills the remaining manager properties, which stay
 * null until then. Escape is handled in Update even while the permission is pending.
 */
using Runtime.Input;
using Runtime.Scene;
using Weather.App.Configuration;
using Weather.Engine;
using Weather.Engine.LocationService;
using Weather.Engine.LocationsStore;
using Weather.Engine.Rate;
using Weather.Engine.SettingsStore;
using Weather.Engine.WeatherProviders;
using Weather.Languages;
using Weather.Model;

namespace Weather.App;

/// <summary>
/// Brings the application up: settles the location permission, then builds the long-lived objects, hands
/// them to the weather and screen managers, and asks for the first load. Afterwards it finishes the
/// permission wait and handles the back key, once per frame.
/// </summary>
public sealed class ApplicationManagerScript : Component
{
    /// <summary>
    /// Read once, in Start, to choose full screen; changing it later does not affect the window.
    /// </summary>
    public static bool SCREENSHOTS_MODE = false;

    public const string DEFAULT_LANGUAGE = "en";

    public ApplicationManagerScript(ServiceClientFactory serviceClients)
    {
        this.serviceClients = serviceClients;
    }

    private readonly ServiceClientFactory serviceClients;

    /// <summary>
    /// Has to be assigned before StartApp runs: while it is null, both its init and the first load
    /// are skipped without an error.
    /// </summary>
    public WeatherManagerScript? weatherManagerScript { get; set; }

    public ScreensManager? screensManagerScript { get; set; }

    public AppConstantsBaseScript? appConstants { get; set; }

    public RateManager? rateManager { get; private set; }

    public LocationsStoreManager? locationsStoreManager { get; private set; }

    public LocationServiceManager? locationServiceManager { get; private set; }

    public LanguageManager? languageManager { get; private set; }

    public SettingsStoreManager? settingsStoreManager { get; private set; }

    /// <summary>The head of the provider chain built by StartApp.</summary>
    public WeatherProvider? engineWeatherProvider { get; private set; }

    public bool waitingForPemissionDialog { get; private set; }

    /// <summary>
    /// Counts frames, not seconds: each Update without the permission takes one off, so from 10 the
    /// tenth such frame reaches 0 and starts the application anyway.
    /// </summary>
    public int waitingForPemissionFramesCounter { get; private set; } = 10;

    /// <summary>True once StartApp has run.</summary>
    public bool started { get; private set; }

    protected override void Start()
    {
        Platform.Application.FullScreen = SCREENSHOTS_MODE;
        locationServiceManager = LocationServiceManagerFactory.createLocationServiceManager(this);
        locationsStoreManager = new LocationsStoreManager(Platform.Preferences);

        var gpsLocation = locationsStoreManager.getGpsLocation();
        // A stored GPS entry that is not selected means another place is in use, so the permission
        // is not asked for. With no GPS entry, or a selected one, only a permission already
        // granted skips the request.
        if ((gpsLocation != null && !gpsLocation.Selected) || locationServiceManager.hasUserAuthorizedPermission())
        {
            StartApp();
            return;
        }
        waitingForPemissionDialog = true;
        Helper.Log("Requesting user permission first time");
        locationServiceManager.requestUserPermission();
    }

    protected override void Update()
    {
        if (waitingForPemissionDialog)
        {
            WaitForPermission();
        }
        if (Scene.Keyboard.GetKeyDown(Key.Escape))
        {
            HandleBackKey();
        }
    }

    public void StartApp()
    {
        if (started)
        {
            return;
        }
        // Set before anything is built, so a second call, even one made from within start-up,
        // returns above instead of creating a second set of managers.
        started = true;
        Helper.Log("Start app");

        var languageCode = SystemLanguageHelper.getLanguageCodeFromSystemLanguage(Platform.Language);
        if (string.IsNullOrEmpty(languageCode))
        {
            languageCode = DEFAULT_LANGUAGE;
        }
        Helper.Log("Using language: " + languageCode);

        languageManager = new LanguageManager(languageCode);
        settingsStoreManager = new SettingsStoreManager(Platform.Preferences);

        var clients = serviceClients.Create(this, languageManager, settingsStoreManager);
        var main = new WeatherAndLocationProvider(clients.MainWeather, clients.Location);
        var backup = new WeatherAndLocationProvider(clients.BackupWeather, clients.BackupLocation);
        // The same main pair heads this composite and is also the retry provider's first argument
        // below; the backup pair is reachable only through the composite.
        var fallback = new CompositeWeatherProvider(main, backup);
        engineWeatherProvider = new RetryWeatherProvider(main, fallback);

        rateManager = new RateManager(Platform.Preferences);
        rateManager.onApplicationStart();

        weatherManagerScript?.init(engineWeatherProvider, locationsStoreManager!, locationServiceManager!);
        screensManagerScript?.init(locationServiceManager!, settingsStoreManager, locationsStoreManager!, languageManager, rateManager, appConstants);

        var stored = locationsStoreManager!.getLocations();
        // An empty store gets one selected GPS entry, named in the language chosen above. This
        // comes before loadWeather so that the first load has a location to work with.
        if (stored.Count == 0)
        {
            locationsStoreManager.saveLocation(new Location
            {
                Gps = true,
                Selected = true,
                Name = languageManager.getLanguageTexts().your_location_key,
            });
        }

        weatherManagerScript?.loadWeather();
    }

    private void WaitForPermission()
    {
        if (locationServiceManager!.hasUserAuthorizedPermission())
        {
            Helper.Log("Permission granted");
            waitingForPemissionDialog = false;
            StartApp();
            return;
        }
        waitingForPemissionFramesCounter--;
        if (waitingForPemissionFramesCounter <= 0)
        {
            Helper.Log("Waiting for permission frames counter finished");
            waitingForPemissionDialog = false;
            StartApp();
        }
    }

    private void HandleBackKey()
    {
        var screens = screensManagerScript;
        // The first matching branch wins, so one press closes one layer. The rate manager is asked
        // only when none of these screens is open, and if it declines, the key quits the
        // application.
        if (screens != null && (screens.isLocationsUiOpened() || screens.isMenuUiOpened()))
        {
            screens.goBack();
        }
        else if (screens != null && screens.isPopupDialogOpened())
        {
            screens.closePopupDialog();
        }
        else if (screens != null && screens.isAlertsUiOpened())
        {
            screens.goBack();
        }
        else if (screens != null && rateManager != null && rateManager.showRateDialog())
        {
            // Without a screen manager there is no dialog to show, so the key quits as usual.
            screens.openRateUi();
            AnalyticsManager.getInstance().logRateDialogOpenEvent();
        }
        else
        {
            Platform.Application.Quit();
        }
    }
}
