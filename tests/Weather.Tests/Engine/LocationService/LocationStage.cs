using Runtime.Hosting;
using Runtime.Platform;
using Runtime.Platform.Doubles;
using Runtime.Scene;
using Weather.Engine.LocationService;

namespace Weather.Tests.Engine.LocationService;

/// <summary>
/// A headless scene with the desktop location source and permission prompt, one host component and the
/// device location service on it. Frames last 0.125 s, so every 0.1 s wait takes exactly one frame.
/// </summary>
internal sealed class LocationStage : IDisposable
{
    public const float FrameSeconds = 0.125f;

    public LocationStage(int initializingFrames = 3, LocationSourceMode mode = LocationSourceMode.Normal, PermissionMode permission = PermissionMode.Ask,
        float latitude = 52.52f, float longitude = 13.405f)
    {
        Location = new ConfiguredLocationService(latitude, longitude, initializingFrames, mode);
        Permissions = new PromptPermissionService(new MemoryPreferenceStore(), permission);
        Host = new HeadlessHost(new HostServices
        {
            Log = Log,
            Location = Location,
            Permissions = Permissions,
            Preferences = Preferences,
            Analytics = Analytics,
        }.Build(DeviceProfile.Phone));
        Script = Host.Scene.CreateObject("ApplicationManager").AddComponent<HostScript>();
        Step();
        Manager = new DefaultLocationServiceManager(Script);
    }

    public MemoryPlatformLog Log { get; } = new();

    public MemoryPreferenceStore Preferences { get; } = new();

    public MemoryAnalyticsSink Analytics { get; } = new();

    public ConfiguredLocationService Location { get; }

    public PromptPermissionService Permissions { get; }

    public HeadlessHost Host { get; }

    public HostScript Script { get; }

    public DefaultLocationServiceManager Manager { get; }

    public long Frame => Host.Scene.Clock.FrameCount;

    public float Time => Host.Scene.Clock.Time;

    public void Step(int frames = 1) => Host.StepFrames(frames, FrameSeconds);

    public int Count(string line) => Log.Lines.Count(l => l == line);

    public void Dispose() => Host.Dispose();

    /// <summary>The component the fixes run on.</summary>
    internal sealed class HostScript : Component
    {
    }
}
