using Runtime.Scene;
using Runtime.UI;

namespace Weather.Scenes;

/// <summary>
/// The badges that stay in front of every screen, from the start screen to the weather screens, stacked
/// upwards from the bottom of the safe area: "built-in demo data" while the built-in services are in use,
/// and notes such as preferences that will not be kept.
/// </summary>
public sealed class NoticeBadgesScript : Component
{
    private const float BottomMargin = 12f;
    private const float Spacing = 6f;

    private RectTransform? area;
    private int count;

    /// <summary>Its own canvas, in front of the screens, one unit a dp, on the safe area.</summary>
    public static NoticeBadgesScript Build(World scene)
    {
        var canvas = UiFactory.CreateCanvas(scene, "Notices Canvas", sortingOrder: 2);
        canvas.SceneObject.AddComponent<DensityScalerScript>();
        var area = UiFactory.CreateStretched(canvas.SceneObject, "Notices");
        area.SceneObject.AddComponent<SafeAreaScript>();
        var notices = area.SceneObject.AddComponent<NoticeBadgesScript>();
        notices.area = area;
        return notices;
    }

    /// <summary>A badge above the ones already there, shown while <paramref name="showWhile"/> holds (always without one).</summary>
    public Badge Add(string name, string text, Func<bool>? showWhile = null) =>
        Badge.Build(area!, name, text, BottomMargin + count++ * (Badge.Height + Spacing), showWhile);

    /// <summary>The "built-in demo data" badge.</summary>
    public Badge AddDemoData() => Add("DemoDataBadge", DemoDataBadge.Text);
}
