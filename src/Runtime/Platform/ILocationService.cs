namespace Runtime.Platform;

/// <summary>The device location service.</summary>
public interface ILocationService
{
    /// <summary>Whether the user has switched location services on.</summary>
    bool IsEnabledByUser { get; }

    LocationServiceStatus Status { get; }

    /// <summary>The last fix; meaningful while Status is Running.</summary>
    LocationFix LastData { get; }

    void Start(float desiredAccuracyInMeters, float updateDistanceInMeters);

    void Stop();
}
