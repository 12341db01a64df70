using Runtime.Hosting;
using Runtime.Platform;
using Runtime.Platform.Doubles;
using Runtime.Scene;
using Runtime.Timing;

namespace TestSupport;

/// <summary>
/// The stepping harness: a headless scene with one component for the request waits, recorded log and
/// analytics, in-memory preferences and a network switch. Requests run on the host's clock when the HTTP
/// service is a <see cref="VirtualHttpService"/>, so waiting is stepping frames, never sleeping.
/// </summary>
public class HeadlessStage : IDisposable
{
    /// <param name="location">The device position; the runtime's double when not given.</param>
    /// <param name="permissions">The permission answers; all granted when not given.</param>
    public HeadlessStage(IHttpService? http = null, IWallClock? wallClock = null, string objectName = "ApplicationManager", ILocationService? location = null, IPermissionService? permissions = null)
    {
        Http = http;
        var services = new HostServices { Log = Log, Analytics = Analytics, Preferences = Preferences, Network = Network, Http = http, Location = location, Permissions = permissions };
        Host = new HeadlessHost(services.Build(DeviceProfile.Phone), wallClock: wallClock);
        (http as VirtualHttpService)?.Attach(Host.Time);
        Script = Host.Scene.CreateObject(objectName).AddComponent(new HostScript());
        Host.StepFrame();
    }

    public HeadlessHost Host { get; }

    /// <summary>The component the requests wait on.</summary>
    public Component Script { get; }

    public IHttpService? Http { get; }

    private bool RunsOnRealHttp => Http is null or HttpClientService;

    public MemoryPlatformLog Log { get; } = new();

    public MemoryAnalyticsSink Analytics { get; } = new();

    public MemoryPreferenceStore Preferences { get; } = new();

    public FixedNetworkService Network { get; } = new();

    public IEnumerable<string> AnalyticsNames => Analytics.Events.Select(e => e.Name);

    public float Time => Host.Scene.Clock.Time;

    /// <summary>
    /// Steps frames until the condition holds: up to a minute of host time. The real HTTP client needs the
    /// machine's time between frames; the virtual one only while nothing waits on the host's clock.
    /// </summary>
    public bool WaitFor(Func<bool> condition) => Http switch
    {
        VirtualHttpService virtualHttp => virtualHttp.StepUntil(Host, condition),
        null or HttpClientService => Host.StepUntil(condition, maxFrames: 3000, realDelayMilliseconds: 5),
        _ => Host.StepUntil(condition, maxFrames: 3600),
    };

    /// <summary>Two more seconds of frames, for answers that must not come.</summary>
    public void Linger()
    {
        if (RunsOnRealHttp)
        {
            Host.StepUntil(() => false, maxFrames: 20, realDelayMilliseconds: 10);
            return;
        }
        Host.StepFrames(120);
    }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    private sealed class HostScript : Component
    {
    }
}
