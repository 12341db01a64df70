using System.Collections;
using System.Globalization;
using Runtime.Platform;
using Runtime.Routines;
using Runtime.Scene;
using Weather.App;

namespace Weather.Engine.LocationService;

/// <summary>
/// The device's location service and fine-location permission. A position fix is a routine on the host
/// component: it starts the service and polls its status every 0.1 s, at most 20 times.
/// </summary>
public sealed class DefaultLocationServiceManager : LocationServiceManager
{
    public const string LOCATION_PERMISSION = "android.permission.ACCESS_FINE_LOCATION";

    public const float DESIRED_ACCURACY_IN_METERS = 1000f;

    public const float UPDATE_DISTANCE_IN_METERS = 500f;

    /// <summary>How many status checks a fix may wait for.</summary>
    public const int MAX_WAIT = 20;

    public const float WAIT_SECONDS = 0.1f;

    public const string LOCATION_DISABLED_ERROR = "DefaultLocationServiceManager - Location service disabled";

    public const string TIMEOUT_ERROR = "DefaultLocationServiceManager - Timeout";

    public const string UNABLE_TO_DETERMINE_ERROR = "DefaultLocationServiceManager - Unable to determine device location";

    public const string LOCATION_ZERO_ERROR = "DefaultLocationServiceManager - Location is zero";

    private bool? lastAnswer;

    public DefaultLocationServiceManager(Component script)
    {
        ArgumentNullException.ThrowIfNull(script);
        this.script = script;
    }

    /// <summary>The component the fix routines run on.</summary>
    public Component script { get; }

    public bool hasUserAuthorizedPermission()
    {
        var granted = script.Platform.Permissions.HasUserAuthorizedPermission(LOCATION_PERMISSION);
        // Screens poll this every frame; the log records each answer once, and again when it changes.
        if (lastAnswer != granted)
        {
            lastAnswer = granted;
            Helper.Log("HasUserAuthorizedPermission: " + (granted ? "True" : "False"));
        }
        return granted;
    }

    public void requestUserPermission()
    {
        Helper.Log("RequestUserPermission");
        script.Platform.Permissions.RequestUserPermission(LOCATION_PERMISSION);
    }

    public bool isEnabledByUser() => script.Platform.Location.IsEnabledByUser;

    public void getLastLocation(LocationServiceCallback locationServiceCallback)
    {
        ArgumentNullException.ThrowIfNull(locationServiceCallback);
        if (!script.IsActiveAndEnabled)
        {
            // Routines do not run on an inactive host; answer now rather than never.
            Helper.Log("Unable to determine device location");
            locationServiceCallback.onLastLocationFail(UNABLE_TO_DETERMINE_ERROR);
            return;
        }
        script.StartRoutine(getLastLocationRoutine(locationServiceCallback));
    }

    /// <summary>
    /// A coordinate as text: general format with up to seven significant digits and a point, never in
    /// exponent form (positions near the equator or the prime meridian go into URLs as they are).
    /// Empty for a value that is not a number.
    /// </summary>
    public static string FormatCoordinate(float value)
    {
        if (!float.IsFinite(value))
        {
            return "";
        }
        var text = value.ToString("G7", CultureInfo.InvariantCulture);
        if (text.Contains('E', StringComparison.Ordinal))
        {
            // The conversion keeps seven significant digits; decimals print without an exponent.
            text = ((decimal)value).ToString(CultureInfo.InvariantCulture);
        }
        return text;
    }

    private IEnumerator getLastLocationRoutine(LocationServiceCallback callback)
    {
        var location = script.Platform.Location;
        if (!location.IsEnabledByUser)
        {
            Helper.Log("location service disabled");
            callback.onLastLocationFail(LOCATION_DISABLED_ERROR);
            yield break;
        }

        location.Start(DESIRED_ACCURACY_IN_METERS, UPDATE_DISTANCE_IN_METERS);
        Helper.Log("location service started...  Time: " + SecondsSinceStart());

        var maxWait = MAX_WAIT;
        while (location.Status == LocationServiceStatus.Initializing && maxWait > 0)
        {
            yield return new WaitForSeconds(WAIT_SECONDS);
            Helper.Log("waiting...");
            maxWait--;
            if (location.Status == LocationServiceStatus.Stopped)
            {
                // Another fix finished first and stopped the service; this one still needs it.
                location.Start(DESIRED_ACCURACY_IN_METERS, UPDATE_DISTANCE_IN_METERS);
            }
        }

        // The last wait always counts as a time-out, even if the service came up during it.
        if (maxWait <= 0)
        {
            Helper.Log("Timed out");
            callback.onLastLocationFail(TIMEOUT_ERROR);
            yield break;
        }

        if (location.Status == LocationServiceStatus.Failed)
        {
            Helper.Log("Unable to determine device location");
            callback.onLastLocationFail(UNABLE_TO_DETERMINE_ERROR);
            yield break;
        }

        // Only a running service has a fix to read.
        var latitude = "";
        var longitude = "";
        if (location.Status == LocationServiceStatus.Running)
        {
            var fix = location.LastData;
            latitude = FormatCoordinate(fix.Latitude);
            longitude = FormatCoordinate(fix.Longitude);
        }

        if (latitude.Length > 0 && longitude.Length > 0)
        {
            Helper.Log("Location: " + latitude + ", " + longitude + " Time: " + SecondsSinceStart());
            location.Stop();
            callback.onLastLocationSuccess(latitude, longitude);
            yield return null;
            yield break;
        }

        Helper.Log("Unable to determine device location");
        callback.onLastLocationFail(LOCATION_ZERO_ERROR);
    }

    private string SecondsSinceStart() => script.Clock.RealtimeSinceStartup.ToString(CultureInfo.InvariantCulture);
}
