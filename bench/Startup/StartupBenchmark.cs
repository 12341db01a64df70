using BenchmarkDotNet.Attributes;
using LocalServices;
using Runtime.Hosting;
using Runtime.Platform;
using Runtime.Platform.Doubles;
using Runtime.Timing;
using Weather.App.Configuration;
using Weather.Scenes;

namespace Benchmarks.Startup;

/// <summary>From building the scene to the weather-loaded event, with the local services already running.</summary>
public class StartupBenchmark
{
    private LocalServicesHost server = null!;
    private ServiceConfiguration configuration = null!;

    [GlobalSetup]
    public void Setup()
    {
        (server, configuration) = BuiltInServices.StartAsync(new ServiceConfiguration(), []).GetAwaiter().GetResult();
    }

    [GlobalCleanup]
    public void Cleanup() => server.DisposeAsync().AsTask().GetAwaiter().GetResult();

    [Benchmark]
    public bool StartToWeatherLoaded()
    {
        var platform = new HostServices
        {
            Log = new MemoryPlatformLog(),
            Location = new ConfiguredLocationService(48.137f, 11.575f, initializingFrames: 1),
        }.Build(DeviceProfile.Phone);
        using var host = new HeadlessHost(platform, DeviceProfile.Phone, new SystemWallClock());
        var scene = WeatherSceneBuilder.Build(host.Scene, 1, configuration, "bench");
        var loaded = false;
        scene.WeatherManager.weatherLoadedEvent.AddListener(_ => loaded = true);
        // Frames follow one another as fast as they can; the answers arrive in real time.
        return host.StepUntil(() => loaded, maxFrames: 1_000_000, deltaSeconds: 0.1f);
    }
}
