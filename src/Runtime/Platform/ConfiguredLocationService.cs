/*
 * Simulates a location receiver as a small state machine over Status. Start picks the next state
 * from Mode, OnFrame counts an initialising receiver down to running, and Stop returns it to
 * stopped from any state. The settable properties let a caller change the simulated conditions
 * between those calls.
 */
namespace Runtime.Platform;

/// <summary>
/// The desktop's location service: the position comes from configuration. After Start it reports
/// initialising for a set number of frames before running, like a real receiver getting its first fix.
/// </summary>
public sealed class ConfiguredLocationService : ILocationService, IFrameListener
{
    private int framesUntilRunning;

    public ConfiguredLocationService(float latitude, float longitude, int initializingFrames = 3, LocationSourceMode mode = LocationSourceMode.Normal)
    {
        Position = new LocationFix(latitude, longitude);
        InitializingFrames = initializingFrames;
        Mode = mode;
    }

    public LocationFix Position { get; set; }

    /// <summary>
    /// Read only when Start begins initialising, so a change during a countdown waits for the next
    /// such Start.
    /// </summary>
    public int InitializingFrames { get; set; }

    public LocationSourceMode Mode { get; set; }

    /// <summary>
    /// Counts calls, including those Start ignores because the service is already running or
    /// initialising.
    /// </summary>
    public int StartCount { get; private set; }

    public int StopCount { get; private set; }

    public bool IsEnabledByUser => Mode != LocationSourceMode.Disabled;

    public LocationServiceStatus Status { get; private set; } = LocationServiceStatus.Stopped;

    /// <summary>
    /// Gives the default fix unless running; while running, a newly set Position shows at once.
    /// </summary>
    public LocationFix LastData => Status == LocationServiceStatus.Running ? Position : default;

    public void Start(float desiredAccuracyInMeters, float updateDistanceInMeters)
    {
        StartCount++;
        if (Status is LocationServiceStatus.Running or LocationServiceStatus.Initializing)
        {
            return;
        }
        switch (Mode)
        {
            case LocationSourceMode.Disabled:
                Status = LocationServiceStatus.Stopped;
                break;
            case LocationSourceMode.Fail:
                Status = LocationServiceStatus.Failed;
                break;
            default:
                framesUntilRunning = InitializingFrames;
                // Zero or fewer frames skips initialising, but only in Normal mode.
                Status = framesUntilRunning <= 0 && Mode == LocationSourceMode.Normal ? LocationServiceStatus.Running : LocationServiceStatus.Initializing;
                break;
        }
    }

    public void Stop()
    {
        StopCount++;
        Status = LocationServiceStatus.Stopped;
    }

    public void OnFrame()
    {
        // In a mode other than Normal the countdown stands still, so the status stays
        // Initializing.
        if (Status != LocationServiceStatus.Initializing || Mode != LocationSourceMode.Normal)
        {
            return;
        }
        framesUntilRunning--;
        // With 3 frames the count goes 2, 1, 0, and the third call switches to Running.
        if (framesUntilRunning <= 0)
        {
            Status = LocationServiceStatus.Running;
        }
    }
}
