using System.Globalization;
using Weather.App;

namespace Weather.Engine.LocationService;

/// <summary>
/// A location service for desktop testing: permission always granted, location always on, and every fix
/// answered at once with the configured test coordinates.
/// </summary>
public sealed class EditorLocationServiceManager : LocationServiceManager
{
    public EditorLocationServiceManager(double latitude, double longitude)
    {
        if (!double.IsFinite(latitude) || latitude is < -90 or > 90)
        {
            throw new ArgumentOutOfRangeException(nameof(latitude), latitude, "A latitude is between -90 and 90 degrees.");
        }
        if (!double.IsFinite(longitude) || longitude is < -180 or > 180)
        {
            throw new ArgumentOutOfRangeException(nameof(longitude), longitude, "A longitude is between -180 and 180 degrees.");
        }
        this.latitude = latitude.ToString("F6", CultureInfo.InvariantCulture);
        this.longitude = longitude.ToString("F6", CultureInfo.InvariantCulture);
    }

    /// <summary>The test latitude as text with six decimals.</summary>
    public string latitude { get; }

    /// <summary>The test longitude as text with six decimals.</summary>
    public string longitude { get; }

    public bool hasUserAuthorizedPermission() => true;

    public void requestUserPermission()
    {
    }

    public void getLastLocation(LocationServiceCallback locationServiceCallback)
    {
        ArgumentNullException.ThrowIfNull(locationServiceCallback);
        Helper.Log("Using test location");
        locationServiceCallback.onLastLocationSuccess(latitude, longitude);
    }

    public bool isEnabledByUser() => true;
}
