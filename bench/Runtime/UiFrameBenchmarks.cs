/*
 * Measures UiRenderer directly on two scenes made by BuildScreen: the full screen, and the same 60
 * labels with nothing else. Both are drawn by one renderer onto one surface, which Setup creates
 * and warms before anything is timed. The cached and uncached label runs differ only in whether
 * the kept layouts and the shared shaping cache are thrown away first. BuildScreen, the pixel size
 * and OneCore also serve IncrementalFrameBenchmarks, so a change to them moves its results too.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using Runtime.Gallery;
using Runtime.Hosting;
using Runtime.Platform;
using Runtime.Rendering;
using Runtime.UI;
using SkiaSharp;

namespace Benchmarks.Runtime;

/// <summary>
/// One frame of a phone screen at 1080 x 2340 pixels: a full-screen gradient, 60 labels, 20 pictures, a
/// 200-vertex mesh and a rectangle mask, drawn on one core. The label benchmarks compare cached text with
/// text shaped again every frame, once for the text work alone and once for whole frames of the labels.
/// </summary>
[Config(typeof(OneCore))]
[MemoryDiagnoser]
public class UiFrameBenchmarks
{
    internal const int Width = 1080;
    internal const int Height = 2340;
    private readonly List<Label> labels = [];
    private HeadlessHost host = null!;
    private SKSurface surface = null!;
    private UiRenderer renderer = null!;
    private HeadlessHost labelHost = null!;
    private readonly List<Label> onlyLabels = [];

    [GlobalSetup]
    public void Setup()
    {
        host = BuildScreen(labels, full: true);
        labelHost = BuildScreen(onlyLabels, full: false);
        surface = SKSurface.Create(new SKImageInfo(Width, Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        renderer = new UiRenderer();
        // Warm the caches: shaped lines, picture bitmaps, the mesh.
        renderer.Render(host.Scene, surface.Canvas, Width, Height);
        // The label scene needs its own warm-up, because its labels are separate objects with
        // their own kept layouts.
        renderer.Render(labelHost.Scene, surface.Canvas, Width, Height);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        surface.Dispose();
        host.Dispose();
        labelHost.Dispose();
    }

    [Benchmark(Description = "Full frame 1080x2340 (cached text)")]
    public void FullFrame()
    {
        // Everything marked changed, so every retained layer is drawn again, as after a layout change.
        host.Scene.MarkRenderChanged();
        renderer.Render(host.Scene, surface.Canvas, Width, Height);
        // Flushing inside the method keeps drawing that Skia may still hold back within the
        // measured time.
        surface.Canvas.Flush();
    }

    /// <summary>The text work a frame does for 60 unchanged labels: each label's kept layout and blobs.</summary>
    [Benchmark(Description = "60 labels: text work, cached")]
    public int LabelTextCached()
    {
        // The total is returned so that the work has a used result and cannot be optimised away.
        var glyphs = 0;
        foreach (var label in onlyLabels)
        {
            glyphs += Glyphs(label);
        }
        return glyphs;
    }

    /// <summary>The same with shaping forced: no kept layout, an empty shared cache.</summary>
    [Benchmark(Description = "60 labels: text work, shaped every frame")]
    public int LabelTextShapedEveryFrame()
    {
        // Both steps are needed: with only the cache cleared, a label would reuse its kept layout,
        // and with only the label marked, its lines would come back from the shared cache.
        ShapedTextCache.Shared.Clear();
        var glyphs = 0;
        foreach (var label in onlyLabels)
        {
            label.MarkTextDirty();
            glyphs += Glyphs(label);
        }
        return glyphs;
    }

    [Benchmark(Description = "60 labels: whole frame, cached")]
    public void LabelFrameCached()
    {
        // Without this mark the renderer could compose retained layers again and skip the label
        // drawing that is to be timed.
        labelHost.Scene.MarkRenderChanged();
        renderer.Render(labelHost.Scene, surface.Canvas, Width, Height);
        surface.Canvas.Flush();
    }

    [Benchmark(Description = "60 labels: whole frame, shaped every frame")]
    public void LabelFrameShapedEveryFrame()
    {
        ShapedTextCache.Shared.Clear();
        foreach (var label in onlyLabels)
        {
            label.MarkTextDirty();
        }
        labelHost.Scene.MarkRenderChanged();
        renderer.Render(labelHost.Scene, surface.Canvas, Width, Height);
        surface.Canvas.Flush();
    }

    /// <summary>
    /// Asks the label for its layout, which is rebuilt if the text was marked dirty, and sums the
    /// glyphs; lines without a blob add nothing.
    /// </summary>
    private static int Glyphs(Label label)
    {
        var count = 0;
        foreach (var line in label.GetLayout().Lines)
        {
            if (line.Shaped.Blob != null)
            {
                count += line.Shaped.GlyphCount;
            }
        }
        return count;
    }

    /// <summary>
    /// Appends the labels to the caller's list in index order, so the list should come in empty:
    /// IncrementalFrameBenchmarks picks its label by index. The caller owns the returned host and
    /// disposes it.
    /// </summary>
    internal static HeadlessHost BuildScreen(List<Label> labels, bool full)
    {
        // At density 1 the profile's size is already in pixels; the canvas applies the 2.625 scale
        // itself, which leaves it about 411 by 891 units.
        var profile = new DeviceProfile("bench", Width, Height, 1f, 0, 0);
        var host = new HeadlessHost(profile: profile);
        var scene = host.Scene;
        UiFactory.CreateCamera(scene, 10f);
        var canvas = UiFactory.CreateCanvas(scene, scaleFactor: 2.625f);
        var root = canvas.SceneObject;
        if (full)
        {
            var background = UiFactory.AddImage(UiFactory.CreateStretched(root, "Background"), Color32.White);
            background.Material = new GradientMaterial("Background", new Color32(74, 144, 217), new Color32(28, 63, 122));
        }
        string[] texts = ["Berlin", "12:00", "21°", "Light rain", "مرحبا", "東京", "Αθήνα", "Москва", "สวัสดี", "서울"];
        // Four columns by 15 rows: label 21 lands in column 1, row 5, 220 units below the top, at
        // size 14. The index in the text makes all 60 strings different, so no label can profit
        // from a line shaped for another.
        for (var i = 0; i < 60; i++)
        {
            var column = i % 4;
            var row = i / 4;
            var rect = UiFactory.CreateRect(root, $"Label {i}", new Vector2(column * 0.25f, 1), new Vector2(column * 0.25f + 0.25f, 1), new Vector2(0, -20 - row * 40), new Vector2(-8, 32), new Vector2(0.5f, 1));
            labels.Add(UiFactory.AddLabel(rect, $"{texts[i % texts.Length]} {i}", 14 + i % 3 * 2, Color32.White, TextAlignment.MiddleCenter));
        }
        if (!full)
        {
            return host;
        }
        Picture[] pictures = [GalleryPictures.Sun, GalleryPictures.Cloud, GalleryPictures.Rain, GalleryPictures.Moon, GalleryPictures.Snow];
        for (var i = 0; i < 20; i++)
        {
            // Centres ten pictures per row, the second row 44 units higher: picture 13 sits at x
            // 0.35, y 84.
            var x = (i % 10 + 0.5f) / 10f;
            var rect = UiFactory.CreateRect(root, $"Picture {i}", new Vector2(x, 0), new Vector2(x, 0), new Vector2(0, 40 + i / 10 * 44), new Vector2(36, 36));
            UiFactory.AddImage(rect, Color32.White, pictures[i % pictures.Length]);
        }
        var graphRect = UiFactory.CreateRect(root, "Graph", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 140), new Vector2(-32, 110), new Vector2(0.5f, 0));
        graphRect.SceneObject.AddComponent<BenchGraph>();
        var window = UiFactory.CreateRect(root, "Mask", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 270), new Vector2(-32, 60), new Vector2(0.5f, 0));
        window.SceneObject.AddComponent<RectMask>();
        UiFactory.AddImage(window, new Color32(255, 255, 255, 30)).CornerRadius = 12;
        // The tiles overrun the mask on purpose of clipping: the window is about 379 units wide,
        // tile 5 spans 328 to 384 and is cut, and tiles 6 to 9 start outside it.
        for (var i = 0; i < 10; i++)
        {
            var tile = UiFactory.CreateRect(window.SceneObject, $"Tile {i}", Vector2.Zero, new Vector2(0, 1), new Vector2(8 + i * 64, 0), new Vector2(56, -12), new Vector2(0, 0.5f));
            UiFactory.AddImage(tile, new Color32(15, 255, 255, 120)).CornerRadius = 8;
        }
        return host;
    }

    internal sealed class OneCore : ManualConfig
    {
        /// <summary>
        /// The affinity is a bit mask with one bit set: 8 processors give bit 7, or 128. The cap at
        /// 63 keeps the highest possible bit at 62, clear of the sign bit.
        /// </summary>
        public OneCore()
        {
            // The last core: the first ones are the busiest with other work on a shared machine.
            AddJob(Job.Default.WithAffinity((nint)(1L << (Math.Min(Environment.ProcessorCount, 63) - 1))).WithId("one core"));
        }
    }
}
