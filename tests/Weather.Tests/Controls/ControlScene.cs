using System.Numerics;
using Runtime.Hosting;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.UI;
using Runtime.Platform;
using Runtime.Platform.Doubles;
using Weather.View.Controls;

namespace Weather.Tests.Controls;

/// <summary>
/// A headless scene for the touch controls: one camera, one root canvas of 400 × 800 units drawn at one
/// pixel per unit (screen pixels are canvas units, origin bottom left), and builders for the nested panels.
/// </summary>
internal sealed class ControlScene : IDisposable
{
    public const float Width = 400f;
    public const float Height = 800f;

    public ControlScene()
    {
        // Density 1: screen pixels, dp and canvas units are all the same here.
        var profile = new DeviceProfile("controls", (int)Width, (int)Height, 1f, 0, 0);
        var platform = new HostServices { Log = Log }.Build(profile);
        platform.MakeCurrent();
        Host = new HeadlessHost(platform, profile);
        UiFactory.CreateCamera(Host.Scene, Height / 2f);
        Canvas = UiFactory.CreateCanvas(Host.Scene, "Canvas");
        Host.StepFrame();
    }

    public MemoryPlatformLog Log { get; } = new();

    public HeadlessHost Host { get; }

    public Canvas Canvas { get; }

    public World Scene => Host.Scene;

    public RectTransform Root => Canvas.RectTransform;

    /// <summary>A panel filling its parent, with a see-through graphic so that presses land on it.</summary>
    public static RectTransform Panel(SceneObject parent, string name, float? width = null, float? height = null)
    {
        var rect = UiFactory.CreateStretched(parent, name);
        if (width != null || height != null)
        {
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
            rect.SizeDelta = new Vector2(width ?? 0f, height ?? 0f);
        }
        UiFactory.AddImage(rect, Color32.White.WithAlpha(1));
        return rect;
    }

    /// <summary>A horizontal strip of the given content width: viewport and content anchored at the left.</summary>
    public static ScrollPanelControlScript Strip(SceneObject parent, string name, float viewportWidth, float contentWidth, float height, float y = 0f)
    {
        // The viewport's local origin is its left edge, where the content starts.
        var viewport = Panel(parent, name, viewportWidth, height);
        viewport.Pivot = new Vector2(0f, 0.5f);
        viewport.AnchoredPosition = new Vector2(-viewportWidth / 2f, y);
        var content = UiFactory.CreateRect(viewport.SceneObject, name + " Content", new Vector2(0, 0), new Vector2(0, 1), Vector2.Zero, new Vector2(contentWidth, 0f), new Vector2(0, 0.5f));
        UiFactory.AddImage(content, Color32.White.WithAlpha(2));
        var strip = viewport.SceneObject.AddComponent<ScrollPanelControlScript>();
        strip.scrollDirection = ScrollDirection.Horizontal;
        strip.contentPanel = content;
        return strip;
    }

    /// <summary>A vertical panel with two pages of the given heights (page 0 fills the control).</summary>
    public static VerticalPanelsControlScript VerticalPanels(SceneObject parent, string name, float page1Height)
    {
        var own = UiFactory.CreateStretched(parent, name);
        Panel(own.SceneObject, name + " Page 0");
        var page1 = Panel(own.SceneObject, name + " Page 1");
        page1.AnchorMin = new Vector2(0, 0.5f);
        page1.AnchorMax = new Vector2(1, 0.5f);
        page1.SizeDelta = new Vector2(0, page1Height);
        return own.SceneObject.AddComponent<VerticalPanelsControlScript>();
    }

    /// <summary>A pager of full-screen pages.</summary>
    public SnapPanelsControlScript Pager(int pages, Action<int, SceneObject>? fillPage = null)
    {
        var own = UiFactory.CreateStretched(Root.SceneObject, "Pager");
        var pager = own.SceneObject.AddComponent<SnapPanelsControlScript>();
        for (var i = 0; i < pages; i++)
        {
            var page = Panel(own.SceneObject, "Page " + i);
            fillPage?.Invoke(i, page.SceneObject);
        }
        return pager;
    }

    /// <summary>Drags in equal moves of one frame each (1/60 s).</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 12) => Host.Drag(from.X, from.Y, to.X, to.Y, steps);

    public void Dispose() => Host.Dispose();
}
