using System.Numerics;
using Runtime.Rendering;
using Runtime.UI;

namespace Weather.Scenes;

/// <summary>The 56 dp bar at the top of a full screen, with the back button at its start.</summary>
public static class ScreenHeader
{
    public const float Height = 56f;

    /// <summary>The column that holds a list screen's header and list: the safe area, at most 600 dp wide.</summary>
    public static RectTransform Column(RectTransform safe)
    {
        var column = UiFactory.CreateStretched(safe.SceneObject, "Column");
        column.SceneObject.AddComponent<ReadableWidthScript>();
        return column;
    }

    /// <summary>The bar across the top of the safe area and its back button (a 48 dp target with the chevron).</summary>
    public static (RectTransform Header, Button Back) Create(RectTransform safe)
    {
        var header = UiFactory.CreateRect(safe.SceneObject, "Header", new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(0, Height), new Vector2(0.5f, 1));
        var back = UiFactory.CreateRect(header.SceneObject, "Back Button", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(4, 0), new Vector2(48, 48), new Vector2(0, 0.5f));
        UiFactory.AddImage(back, Color32.Clear);
        var glyph = UiFactory.CreateStretched(back.SceneObject, "Glyph", 12);
        UiFactory.AddImage(glyph, Color32.White, ScreenGlyphs.ChevronLeft).RaycastTarget = false;
        return (header, back.SceneObject.AddComponent<Button>());
    }

    /// <summary>The screen's title, centred between the header's buttons.</summary>
    public static Label Title(RectTransform header)
    {
        var rect = UiFactory.CreateStretched(header.SceneObject, "Title");
        rect.OffsetMin = new Vector2(56, 0);
        rect.OffsetMax = new Vector2(-56, 0);
        var title = UiFactory.AddLabel(rect, "", 20, Color32.White, TextAlignment.MiddleCenter);
        title.FontWeight = 500;
        title.Overflow = TextOverflow.Overflow;
        title.ClipToRect = true;
        title.RaycastTarget = false;
        return title;
    }

    /// <summary>
    /// The scrolling area under the header: a clipped viewport with its top edge as the pivot, and the content
    /// that stacks its rows from that edge down.
    /// </summary>
    public static (RectTransform Viewport, RectTransform Content) List(RectTransform safe, float top, float bottom)
    {
        var viewport = UiFactory.CreateRect(safe.SceneObject, "List", new Vector2(0, 0), new Vector2(1, 1), new Vector2(0, -top), new Vector2(0, -top - bottom), new Vector2(0.5f, 1));
        viewport.AnchoredPosition = new Vector2(0, -top);
        viewport.OffsetMin = new Vector2(0, bottom);
        viewport.OffsetMax = new Vector2(0, -top);
        UiFactory.AddImage(viewport, Color32.Clear);
        viewport.SceneObject.AddComponent<RectMask>();
        var content = UiFactory.CreateRect(viewport.SceneObject, "Content", new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 1));
        return (viewport, content);
    }
}
