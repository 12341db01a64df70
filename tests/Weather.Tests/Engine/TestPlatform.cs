/*
 * Builds phone platform services from test doubles and makes them current, so code that looks up
 * the current platform reaches these doubles. Property initializers run before the constructor
 * body, so the doubles exist when they are handed to HostServices.
 */
using Runtime.Hosting;
using Runtime.Platform;
using Runtime.Platform.Doubles;

namespace Weather.Tests.Engine;

/// <summary>Platform services of the test doubles, made current for the calling test.</summary>
internal sealed class TestPlatform
{
    public TestPlatform()
    {
        Services = new HostServices
        {
            Log = Log,
            Preferences = Preferences,
            Network = Network,
            Analytics = Analytics,
        }.Build(DeviceProfile.Phone);
        Services.MakeCurrent();
    }

    public MemoryPlatformLog Log { get; } = new();

    public MemoryPreferenceStore Preferences { get; } = new();

    public FixedNetworkService Network { get; } = new();

    public MemoryAnalyticsSink Analytics { get; } = new();

    public PlatformServices Services { get; }

    public HeadlessHost CreateHost() => new(Services);
}
