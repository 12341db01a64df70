/*
 * Bundles a HeadlessHost on a phone profile with an in-memory log and preference store. Tests
 * build objects through Scene, advance time through Host and assert on Log; disposing it disposes
 * the host.
 */
using Runtime.Hosting;
using Runtime.Platform;
using Runtime.Platform.Doubles;

namespace Runtime.Tests.Core;

/// <summary>A headless host with in-memory services and a log to assert on.</summary>
internal sealed class TestScene : IDisposable
{
    public TestScene()
    {
        Log = new MemoryPlatformLog();
        Preferences = new MemoryPreferenceStore();
        Host = new HeadlessHost(new HostServices { Log = Log, Preferences = Preferences }.Build(DeviceProfile.Phone));
    }

    public HeadlessHost Host { get; }

    public MemoryPlatformLog Log { get; }

    public MemoryPreferenceStore Preferences { get; }

    public Runtime.Scene.World Scene => Host.Scene;

    public void Dispose() => Host.Dispose();
}
