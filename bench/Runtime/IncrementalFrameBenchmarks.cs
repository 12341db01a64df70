using BenchmarkDotNet.Attributes;
using Runtime.Hosting;
using Runtime.UI;
using SkiaSharp;

namespace Benchmarks.Runtime;

/// <summary>
/// Whole frames of the frame loop on the 1080 x 2340 phone screen of <see cref="UiFrameBenchmarks"/>, drawn
/// into a retained surface as the hosts do: a frame in which nothing changed, and one in which one label's
/// text changed (redrawn in its damaged rows only).
/// </summary>
[Config(typeof(UiFrameBenchmarks.OneCore))]
[MemoryDiagnoser]
public class IncrementalFrameBenchmarks
{
    private readonly List<Label> labels = [];
    private HeadlessHost host = null!;
    private SKSurface surface = null!;
    private Label changing = null!;
    private int tick;

    [GlobalSetup]
    public void Setup()
    {
        host = UiFrameBenchmarks.BuildScreen(labels, full: true);
        surface = SKSurface.Create(new SKImageInfo(UiFrameBenchmarks.Width, UiFrameBenchmarks.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        changing = labels[21];
        // Both texts shaped once, and the first frame drawn whole.
        changing.Text = "21° A";
        host.Loop.RunFrame(surface.Canvas, UiFrameBenchmarks.Width, UiFrameBenchmarks.Height);
        changing.Text = "21° B";
        host.Loop.RunFrame(surface.Canvas, UiFrameBenchmarks.Width, UiFrameBenchmarks.Height);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        surface.Dispose();
        host.Dispose();
    }

    [Benchmark(Description = "Frame loop, nothing changed (1080x2340)")]
    public bool NothingChanged() => host.Loop.RunFrame(surface.Canvas, UiFrameBenchmarks.Width, UiFrameBenchmarks.Height);

    [Benchmark(Description = "Frame loop, one label's text changed (1080x2340)")]
    public bool OneLabelChanged()
    {
        changing.Text = (tick++ & 1) == 0 ? "21° A" : "21° B";
        var drawn = host.Loop.RunFrame(surface.Canvas, UiFrameBenchmarks.Width, UiFrameBenchmarks.Height);
        surface.Canvas.Flush();
        return drawn;
    }
}
