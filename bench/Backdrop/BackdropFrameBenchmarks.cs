using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using Runtime.Hosting;
using Runtime.Platform;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.UI;
using SkiaSharp;
using Weather.App;
using Weather.Model;
using Weather.Scenes;

namespace Benchmarks.Backdrop;

/// <summary>
/// The weather backdrop at 1080 x 2340 pixels on one core: one frame (update and drawing) of the background,
/// a full thunderstorm or snow animation and the masks, in a colour variant and the picture variant; and the
/// animations' update pass alone, beside the same number of idle components (the pass's own cost).
/// </summary>
[Config(typeof(OneCore))]
[MemoryDiagnoser]
public class BackdropFrameBenchmarks
{
    private static readonly DeviceProfile Phone = new("bench", 432, 936, 2.5f, 24, 16);
    private readonly Dictionary<string, HeadlessHost> hosts = [];
    private SKSurface surface = null!;
    private UiRenderer renderer = null!;
    private HeadlessHost idle = null!;

    [Params("1 thunderstorm", "1 snow", "3 thunderstorm", "3 snow")]
    public string Scene { get; set; } = "1 thunderstorm";

    [GlobalSetup]
    public void Setup()
    {
        surface = SKSurface.Create(new SKImageInfo(Phone.WidthPixels, Phone.HeightPixels, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        renderer = new UiRenderer();
        var parts = Scene.Split(' ');
        var host = Build(int.Parse(parts[0]), parts[1] == "snow" ? WeatherCode.Snow : WeatherCode.Thunderstorm);
        hosts[Scene] = host;
        // Warm every picture at its size, and run into the storm so its flashes come and go.
        for (var i = 0; i < 120; i++)
        {
            host.StepFrame();
            renderer.Render(host.Scene, surface.Canvas, Phone.WidthPixels, Phone.HeightPixels);
        }
        idle = new HeadlessHost(profile: Phone);
        var count = host.Scene.FindComponents<Component>().Count;
        for (var i = 0; i < count; i++)
        {
            idle.Scene.CreateObject("Idle " + i).AddComponent<IdleComponent>();
        }
        idle.StepFrame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        foreach (var host in hosts.Values)
        {
            host.Dispose();
        }
        idle.Dispose();
        surface.Dispose();
    }

    [Benchmark(Description = "Frame: update and draw 1080x2340")]
    public void Frame()
    {
        var host = hosts[Scene];
        host.StepFrame();
        renderer.Render(host.Scene, surface.Canvas, Phone.WidthPixels, Phone.HeightPixels);
        surface.Canvas.Flush();
    }

    [Benchmark(Description = "Update pass of the scene")]
    public void Update() => hosts[Scene].Scene.RunUpdates();

    [Benchmark(Baseline = true, Description = "Update pass, as many idle components")]
    public void IdleUpdate() => idle.Scene.RunUpdates();

    private static HeadlessHost Build(int variant, WeatherCode weather)
    {
        var host = new HeadlessHost(profile: Phone);
        UiFactory.CreateCamera(host.Scene);
        var backdrop = WeatherBackdropBuilder.Build(host.Scene, variant);
        var panels = BenchPanels.Build(host.Scene);
        host.StepFrame();
        var response = new WeatherResponse
        {
            CurrentConditions = new CurrentConditions { WeatherCode = weather, IsDay = true },
            DailyForecast = [new DayForecast { WeatherCode = weather }, new DayForecast { WeatherCode = weather }],
        };
        backdrop.handleWeatherLoadedEvent(new WeatherEventData(new WeatherRequest(), response));
        backdrop.handleWeatherUIOpenEvent(new WeatherUIEventData(new WeatherRequest(), response, panels.SceneObject));
        host.StepFrame();
        return host;
    }

    private sealed class OneCore : ManualConfig
    {
        public OneCore()
        {
            AddJob(Job.ShortRun.WithAffinity((nint)(1L << (Math.Min(Environment.ProcessorCount, 63) - 1))).WithId("one core"));
            // The target is the median frame: a storm's flash makes a few frames dearer than the rest.
            AddColumn(StatisticColumn.Median);
        }
    }
}
