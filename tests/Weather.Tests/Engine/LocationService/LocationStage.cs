using Runtime.Platform;
using Runtime.Platform.Doubles;
using Weather.Engine.LocationService;

namespace Weather.Tests.Engine.LocationService;

/// <summary>
/// The stepping harness with the desktop location source and permission prompt, and the device location
/// service on its component. Frames last 0.125 s, so every 0.1 s wait takes exactly one frame.
/// </summary>
internal sealed class LocationStage : HeadlessStage
{
    public const float FrameSeconds = 0.125f;

    public LocationStage(int initializingFrames = 3, LocationSourceMode mode = LocationSourceMode.Normal, PermissionMode permission = PermissionMode.Ask,
        float latitude = 52.52f, float longitude = 13.405f)
        : base(
            location: new ConfiguredLocationService(latitude, longitude, initializingFrames, mode),
            permissions: new PromptPermissionService(new MemoryPreferenceStore(), permission))
    {
        Location = (ConfiguredLocationService)Host.Platform.Location;
        Permissions = (PromptPermissionService)Host.Platform.Permissions;
        Manager = new DefaultLocationServiceManager(Script);
    }

    public ConfiguredLocationService Location { get; }

    public PromptPermissionService Permissions { get; }

    public DefaultLocationServiceManager Manager { get; }

    public long Frame => Host.Scene.Clock.FrameCount;

    public void Step(int frames = 1) => Host.StepFrames(frames, FrameSeconds);

    public int Count(string line) => Log.Lines.Count(l => l == line);
}
