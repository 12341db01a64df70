namespace Weather.Engine.LocationService;

/// <summary>The device's location service and its permission, as the weather manager and start-up see them.</summary>
public interface LocationServiceManager
{
    /// <summary>Whether the fine-location permission is granted now.</summary>
    bool hasUserAuthorizedPermission();

    /// <summary>Shows the platform's permission prompt and returns at once; callers poll for the answer.</summary>
    void requestUserPermission();

    /// <summary>Starts one position fix, answered later by exactly one call on the callback.</summary>
    void getLastLocation(LocationServiceCallback locationServiceCallback);

    /// <summary>Whether the user has location services switched on.</summary>
    bool isEnabledByUser();
}
