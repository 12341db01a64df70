using System.Numerics;
using Runtime.Scene;
using Runtime.UI;

namespace Weather.View.HoursPanel;

/// <summary>The row work the hourly panel and strips share: emptying a row, one item per 50-unit column, the content width.</summary>
public static class HourColumns
{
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

    /// <summary>An item made from the template inside the row at (x, y).</summary>
    public static SceneObject? Create(SceneTemplate? template, RectTransform? row, float x, float y)
    {
        if (template == null || row == null)
        {
            return null;
        }
        var item = template.Instantiate(row.SceneObject);
        RectTransform.Of(item).LocalPosition = new Vector3(x, y, 0f);
        return item;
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

    public static void ResetPosition(RectTransform? content)
    {
        if (content != null && content.AnchoredPosition.X != 0f)
        {
            content.AnchoredPosition = new Vector2(0f, content.AnchoredPosition.Y);
        }
    }
}
