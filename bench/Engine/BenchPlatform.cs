using Runtime.Hosting;
using Runtime.Platform;

namespace Benchmarks.Engine;

/// <summary>Headless platform services with a log that drops its lines, current for every thread.</summary>
internal static class BenchPlatform
{
    public static PlatformServices MakeCurrent(IPreferenceStore? preferences = null)
    {
        var services = new HostServices { Log = new NullLog(), Preferences = preferences }.Build(DeviceProfile.Phone);
        services.MakeCurrent(processWide: true);
        return services;
    }

    private sealed class NullLog : IPlatformLog
    {
        public void Log(string message)
        {
        }
    }
}
