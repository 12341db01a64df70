using System.Numerics;
using BenchmarkDotNet.Attributes;
using Runtime.Hosting;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.UI;
using Weather.View.Controls;

namespace Benchmarks.Controls;

/// <summary>
/// One frame's update of the controls of a weather screen: a pager of three pages, a vertical panel on each,
/// two hour strips per page and one vertical list, with nothing else in the scene (no drawing). Idle, and
/// with every control moving (strips and pages flinging, the pager gliding).
/// </summary>
[MemoryDiagnoser]
public class ControlsFrameBenchmark
{
    private HeadlessHost host = null!;
    private HeadlessHost emptyHost = null!;
    private SnapPanelsControlScript pager = null!;
    private readonly List<ScrollPanelControlScript> scrollPanels = [];
    private readonly List<VerticalPanelsControlScript> verticals = [];
    private int flings;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        UiFactory.CreateCamera(host.Scene, 5f);
        var canvas = UiFactory.CreateCanvas(host.Scene, "Canvas", scaleFactor: 2.625f);
        var pagerRect = UiFactory.CreateStretched(canvas.SceneObject, "Pager");
        pager = pagerRect.SceneObject.AddComponent<SnapPanelsControlScript>();
        for (var i = 0; i < 3; i++)
        {
            var page = UiFactory.CreateStretched(pagerRect.SceneObject, "Page " + i);
            var top = UiFactory.CreateStretched(page.SceneObject, "Top");
            var bottom = UiFactory.CreateRect(page.SceneObject, "Bottom", new Vector2(0, 0.5f), new Vector2(1, 0.5f), Vector2.Zero, new Vector2(0, 700));
            verticals.Add(page.SceneObject.AddComponent<VerticalPanelsControlScript>());
            scrollPanels.Add(Strip(top.SceneObject, 200f));
            scrollPanels.Add(Strip(top.SceneObject, -100f));
            if (i == 2)
            {
                scrollPanels.Add(List(bottom.SceneObject));
            }
        }
        host.StepFrames(2);

        emptyHost = new HeadlessHost();
        UiFactory.CreateCamera(emptyHost.Scene, 5f);
        UiFactory.CreateCanvas(emptyHost.Scene, "Canvas", scaleFactor: 2.625f);
        emptyHost.StepFrames(2);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        emptyHost.Dispose();
    }

    /// <summary>The same frame with a camera and a canvas but no controls: what the frame loop costs by itself.</summary>
    [Benchmark(Baseline = true)]
    public void EmptyFrame() => emptyHost.StepFrame();

    [Benchmark]
    public void IdleFrame() => host.StepFrame();

    [Benchmark]
    public void FlingFrame()
    {
        // Keep every control moving: a fresh fling (alternating directions) and a glide to the other page.
        var velocity = (flings++ & 1) == 0 ? 2500f : -2500f;
        foreach (var panel in scrollPanels)
        {
            panel.Inertia.startInertia(velocity);
        }
        foreach (var vertical in verticals)
        {
            vertical.Inertia.startInertia(velocity);
        }
        if (pager.Inertia.SnapPanelIndex < 0)
        {
            pager.setSelectedTab(pager.CurrentPageIndex == 0 ? 1 : 0);
        }
        host.StepFrame();
    }

    private static ScrollPanelControlScript Strip(SceneObject parent, float y)
    {
        var viewport = UiFactory.CreateRect(parent, "Strip", new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0, y), new Vector2(0, 120), new Vector2(0, 0.5f));
        var content = UiFactory.CreateRect(viewport.SceneObject, "Content", new Vector2(0, 0), new Vector2(0, 1), Vector2.Zero, new Vector2(1536, 0), new Vector2(0, 0.5f));
        UiFactory.AddImage(content, Color32.White.WithAlpha(20));
        var strip = viewport.SceneObject.AddComponent<ScrollPanelControlScript>();
        strip.scrollDirection = ScrollDirection.Horizontal;
        strip.contentPanel = content;
        return strip;
    }

    private static ScrollPanelControlScript List(SceneObject parent)
    {
        var viewport = UiFactory.CreateStretched(parent, "List");
        viewport.Pivot = new Vector2(0.5f, 1f);
        var content = UiFactory.CreateRect(viewport.SceneObject, "Content", new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(0, 1400), new Vector2(0.5f, 1));
        var list = viewport.SceneObject.AddComponent<ScrollPanelControlScript>();
        list.scrollDirection = ScrollDirection.Vertical;
        list.contentPanel = content;
        return list;
    }
}
