using Runtime.Hosting;
using Runtime.Platform;
using Runtime.Platform.Doubles;
using Runtime.Scene;

namespace Weather.Tests.PlacesSearch;

/// <summary>A headless scene with one component to run the waits on, an exact clock, and recorded log and analytics.</summary>
internal sealed class PlaceSearchStage : IDisposable
{
    public PlaceSearchStage(IHttpService? http = null)
    {
        Host = new HeadlessHost(new HostServices { Log = Log, Analytics = Analytics, Http = http }.Build(DeviceProfile.Phone));
        Script = Host.Scene.CreateObject("Locations").AddComponent(new HostScript());
        Host.StepFrame();
    }

    public HeadlessHost Host { get; }

    public Component Script { get; }

    public MemoryPlatformLog Log { get; } = new();

    public MemoryAnalyticsSink Analytics { get; } = new();

    public float Time => Host.Scene.Clock.Time;

    public IEnumerable<string> AnalyticsNames => Analytics.Events.Select(e => e.Name);

    /// <summary>Steps frames, giving real requests on loopback the real time they need, until the condition holds.</summary>
    public bool WaitFor(Func<bool> condition) => Host.StepUntil(condition, maxFrames: 2000, realDelayMilliseconds: 5);

    public void Dispose() => Host.Dispose();

    private sealed class HostScript : Component
    {
    }
}
