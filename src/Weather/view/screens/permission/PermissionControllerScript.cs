using Runtime.Scene;
using Weather.App;
using Weather.Engine.LocationService;

namespace Weather.View.Screens.Permission;

/// <summary>
/// The permission screen's buttons: ask for the location permission again, or search for a place instead.
/// Once asked, it watches the permission every frame and closes the screen as soon as it is granted,
/// also when that happens later in the system settings.
/// </summary>
public sealed class PermissionControllerScript : Component
{
    /// <summary>Raised once when the permission is found granted after the grant button.</summary>
    public EventList locationPermissionGrantedEvent { get; } = new();

    public PermissionScreenNavigator? screensManagerScript { get; private set; }

    public LocationServiceManager? locationServiceManager { get; private set; }

    public bool waitingForPemissionDialog { get; private set; }

    public void init(PermissionScreenNavigator screensManagerScript, LocationServiceManager locationServiceManager)
    {
        ArgumentNullException.ThrowIfNull(screensManagerScript);
        ArgumentNullException.ThrowIfNull(locationServiceManager);
        this.screensManagerScript = screensManagerScript;
        this.locationServiceManager = locationServiceManager;
    }

    public void handleGrantPermission()
    {
        if (locationServiceManager == null)
        {
            Helper.Log("Permission screen is not initialised");
            return;
        }
        waitingForPemissionDialog = true;
        locationServiceManager.requestUserPermission();
    }

    /// <summary>
    /// Watches for a grant without asking again: the start-up prompt may still be up when the screen
    /// opens, and the permission can also be granted in the system settings.
    /// </summary>
    public void watchPermission()
    {
        if (locationServiceManager != null)
        {
            waitingForPemissionDialog = true;
        }
    }

    public void handleOnLocations()
    {
        if (screensManagerScript == null)
        {
            Helper.Log("Permission screen is not initialised");
            return;
        }
        screensManagerScript.openLocationsUi();
    }

    protected override void Update()
    {
        if (!waitingForPemissionDialog || locationServiceManager == null || screensManagerScript == null)
        {
            return;
        }
        if (locationServiceManager.hasUserAuthorizedPermission())
        {
            waitingForPemissionDialog = false;
            screensManagerScript.closeScreen();
            locationPermissionGrantedEvent.Invoke();
        }
    }
}
