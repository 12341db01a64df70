using System.Numerics;
using System.Runtime.CompilerServices;
using Runtime.Scene;
using Runtime.UI;

namespace Weather.View.HoursPanel;

/// <summary>The row work the hourly panel and strips share: emptying a row, one item per 50-unit column, the content width.</summary>
public static class HourColumns
{
    private static readonly ConditionalWeakTable<World, SceneObject> Holders = new();

    /// <summary>Destroys every child of a row (they go at the end of the frame).</summary>
    public static void Clear(RectTransform? row)
    {
        if (row == null)
        {
            return;
        }
        var children = row.SceneObject.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (!children[i].IsDestroyPending)
            {
                row.Scene.Destroy(children[i]);
            }
        }
    }

    /// <summary>An item made from the template inside the row at local position (x, y).</summary>
    public static SceneObject? Create(SceneTemplate? template, RectTransform? row, float x, float y) =>
        row == null ? null : Create(template, row, row.Rect, x, y);

    /// <summary>
    /// As <see cref="Create(SceneTemplate?, RectTransform?, float, float)"/> for a row whose rectangle the caller
    /// read once: a refill places hundreds of items, and reading the row's rectangle walks all its ancestors.
    /// </summary>
    public static SceneObject? Create(SceneTemplate? template, RectTransform? row, Rect rowRect, float x, float y)
    {
        if (template == null || row == null)
        {
            return null;
        }
        var item = Instantiate(template, row.SceneObject);
        Place(RectTransform.Of(item), rowRect, x, y);
        return item;
    }

    /// <summary>
    /// Builds a template's tree under an inactive holder outside the canvas and then moves it under the
    /// parent in one step: every property the template sets would otherwise tell the whole chain of
    /// rectangles above the row that something changed, hundreds of times per refill.
    /// </summary>
    public static SceneObject Instantiate(SceneTemplate template, SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(parent);
        var scene = parent.Scene;
        if (!Holders.TryGetValue(scene, out var holder) || holder.IsDestroyed || holder.IsDestroyPending)
        {
            holder = scene.CreateObject("Template Holder");
            holder.SetActive(false);
            Holders.AddOrUpdate(scene, holder);
        }
        var item = template.Instantiate(holder);
        item.SetParent(parent);
        return item;
    }

    /// <summary>Sets an item's local position (x, y) in a row whose rectangle is known, without reading it again.</summary>
    public static void Place(RectTransform item, Rect rowRect, float x, float y)
    {
        ArgumentNullException.ThrowIfNull(item);
        // The local position is the anchored position plus the anchors' pivot-weighted point in the row.
        var anchorMin = rowRect.Min + item.AnchorMin * rowRect.Size;
        var anchorMax = rowRect.Min + item.AnchorMax * rowRect.Size;
        var reference = anchorMin + (anchorMax - anchorMin) * item.Pivot;
        item.AnchoredPosition = new Vector2(x, y) - reference;
    }

    /// <summary>Sets an item's size in a row whose rectangle is known.</summary>
    public static void SetSize(RectTransform item, Rect rowRect, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(item);
        item.SizeDelta = size - (item.AnchorMax - item.AnchorMin) * rowRect.Size;
    }

    public static void SetText(SceneObject? item, string text)
    {
        var label = item?.GetComponent<Label>();
        if (label != null)
        {
            label.Text = text;
        }
    }

    /// <summary>The scrolled content gets the width; its height follows its anchors.</summary>
    public static void SetContentWidth(RectTransform? content, float width)
    {
        content?.SetSize(width, content.Height);
    }
}
