using LocalServices;
using Runtime.Hosting;
using Runtime.Platform;
using Runtime.Platform.Doubles;
using Runtime.Scene;
using Runtime.Timing;
using Weather.App.Configuration;
using Weather.Engine.WeatherProviders.WetterOnline;
using Weather.Languages;

namespace Weather.Tests.WetterOnline;

/// <summary>
/// A headless scene with one component for the request waits, a wall clock fixed at <see cref="Now"/>,
/// recorded log and analytics, and both providers configured as the start-up code configures them.
/// </summary>
internal sealed class WetterOnlineStage : IDisposable
{
    /// <summary>The moment every test runs at, on this side and on the local server's.</summary>
    public static readonly DateTime Now = new(2026, 6, 21, 10, 20, 0, DateTimeKind.Utc);

    public WetterOnlineStage(string baseUrl = "http://127.0.0.1:9", string languageCode = "en", string? secret = null)
    {
        Clock = new ManualWallClock(Now, TimeSpan.FromHours(2));
        Host = new HeadlessHost(new HostServices { Log = Log, Analytics = Analytics, Network = Network }.Build(DeviceProfile.Phone), wallClock: Clock);
        Script = Host.Scene.CreateObject("ApplicationManager").AddComponent(new HostScript());
        Host.StepFrame();
        Settings = new WetterOnlineSettings
        {
            BaseUrl = baseUrl,
            UserIdBase64 = LocalServicesOptions.DefaultWetterOnlineUserId,
            Package = LocalServicesOptions.DefaultWetterOnlinePackage,
            SecretKey = secret ?? LocalServicesOptions.DefaultWetterOnlineSecret,
        };
        Language = new LanguageManager(languageCode);
        WeatherProvider = new WetterOnlineProvider(Script, Language, Settings);
        LocationProvider = new WetterOnlineLocationProvider(Script, Language, Settings);
    }

    public HeadlessHost Host { get; }

    public ManualWallClock Clock { get; }

    public Component Script { get; }

    public MemoryPlatformLog Log { get; } = new();

    public MemoryAnalyticsSink Analytics { get; } = new();

    public FixedNetworkService Network { get; } = new();

    public WetterOnlineSettings Settings { get; }

    public LanguageManager Language { get; }

    public WetterOnlineProvider WeatherProvider { get; }

    public WetterOnlineLocationProvider LocationProvider { get; }

    /// <summary>Both request runners give up after this many seconds.</summary>
    public int TimeoutSeconds
    {
        set
        {
            WeatherProvider.wwwRequest.timeoutSeconds = value;
            LocationProvider.wwwRequest.timeoutSeconds = value;
        }
    }

    /// <summary>Steps frames, giving real requests on loopback the real time they need, until the condition holds.</summary>
    public bool WaitFor(Func<bool> condition) => Host.StepUntil(condition, maxFrames: 2000, realDelayMilliseconds: 5);

    /// <summary>More frames with real time between them, for answers that must not come.</summary>
    public void Linger() => Host.StepUntil(() => false, maxFrames: 20, realDelayMilliseconds: 10);

    public void Dispose() => Host.Dispose();

    private sealed class HostScript : Component
    {
    }
}
