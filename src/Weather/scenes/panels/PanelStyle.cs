using System.Numerics;
using Runtime.Rendering;
using Runtime.UI;
using Weather.View.Controls;

namespace Weather.Scenes.Panels;

/// <summary>The look the weather panels share: white type on the weather background, translucent rounded cards, tabular figures.</summary>
public static class PanelStyle
{
    public static readonly Color32 Text = Color32.White;
    public static readonly Color32 SecondaryText = Color32.White.WithAlpha(179);
    public static readonly Color32 CardColor = Color32.White.WithAlpha(26);
    public static readonly Color32 Separator = Color32.White.WithAlpha(36);
    public static readonly Color32 GraphBottom = Color32.White.WithAlpha(0);
    public static readonly Color32 GraphTop = Color32.White.WithAlpha(130);
    public static readonly Color32 GraphLine = Color32.White.WithAlpha(210);

    public const float CardRadius = 12f;
    public const float CardMargin = 16f;
    public const float CardPadding = 16f;
    public const float ColumnWidth = 50f;

    /// <summary>A card across its parent's width (16 margins), <paramref name="height"/> high, its top at the parent's top.</summary>
    public static RectTransform Card(RectTransform parent, string name, float height)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var card = UiFactory.CreateRect(parent.SceneObject, name, new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(-2 * CardMargin, height), new Vector2(0.5f, 1));
        UiFactory.AddImage(card, CardColor).CornerRadius = CardRadius;
        return card;
    }

    /// <summary>A rectangle across the parent's width from <paramref name="top"/> down, <paramref name="height"/> high, starting <paramref name="left"/> from the left; pivot at its left middle.</summary>
    public static RectTransform Row(RectTransform parent, string name, float top, float height, float left = 0f, float right = 0f)
    {
        ArgumentNullException.ThrowIfNull(parent);
        return UiFactory.CreateRect(parent.SceneObject, name, new Vector2(0, 1), new Vector2(1, 1), new Vector2(left, -top - height / 2f), new Vector2(-left - right, height), new Vector2(0, 0.5f));
    }

    /// <summary>A rectangle of a given size whose pivot sits at a fraction of the parent (anchor) offset by a position.</summary>
    public static RectTransform Box(RectTransform parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(parent);
        return UiFactory.CreateRect(parent.SceneObject, name, anchor, anchor, position, size, pivot);
    }

    /// <summary>
    /// Makes a viewport (its origin at its left edge) a clipped horizontal strip: a scroll control that drags
    /// and flings the returned content, which starts at the viewport's left, is as high, and as wide as the
    /// code sets. The clear image takes the drags that start between the items.
    /// </summary>
    public static RectTransform Strip(RectTransform viewport, string name)
    {
        ArgumentNullException.ThrowIfNull(viewport);
        viewport.SceneObject.AddComponent<RectMask>();
        UiFactory.AddImage(viewport, Color32.Clear);
        var content = UiFactory.CreateRect(viewport.SceneObject, name, new Vector2(0, 0), new Vector2(0, 1), Vector2.Zero, Vector2.Zero, new Vector2(0, 0.5f));
        var control = viewport.SceneObject.AddComponent<ScrollPanelControlScript>();
        control.scrollDirection = ScrollDirection.Horizontal;
        control.contentPanel = content;
        return content;
    }

    /// <summary>Keeps only the columns in view of a strip active.</summary>
    public static void CullColumns(RectTransform viewport, RectTransform content, params RectTransform?[] rows)
    {
        ArgumentNullException.ThrowIfNull(viewport);
        var culling = viewport.SceneObject.AddComponent<Weather.View.HoursPanel.HourColumnsCulling>();
        culling.viewport = viewport;
        culling.content = content;
        foreach (var row in rows)
        {
            if (row != null)
            {
                culling.addRow(row);
            }
        }
    }

    public static Label Label(RectTransform rect, float size, Color32 color, TextAlignment alignment, int weight = 400)
    {
        var label = UiFactory.AddLabel(rect, "", size, color, alignment);
        label.FontWeight = weight;
        label.TabularFigures = true;
        label.Overflow = TextOverflow.Overflow;
        label.RaycastTarget = false;
        return label;
    }
}
