using System.Numerics;
using Runtime.Scene;
using Runtime.UI;

namespace Weather.View.Controls;

/// <summary>Shared placement helpers: positions are written only when they really change, so still panels stay clean.</summary>
public static class PanelLayout
{
    /// <summary>
    /// Moves the panel by the difference to its current position, through the anchored position, and only when
    /// that really changes: a layout that is run again every frame with the same result writes nothing.
    /// </summary>
    public static void SetLocalPosition(RectTransform panel, Vector3 position)
    {
        var current = panel.LocalPosition;
        if (current == position)
        {
            return;
        }
        if (current.Z != position.Z)
        {
            panel.LocalPosition = position;
            return;
        }
        var anchored = panel.AnchoredPosition;
        var moved = anchored + new Vector2(position.X - current.X, position.Y - current.Y);
        if (moved != anchored)
        {
            panel.AnchoredPosition = moved;
        }
        else
        {
            // The difference is below the anchored position's precision: place it outright.
            panel.LocalPosition = position;
        }
    }

    public static void SetLocalX(RectTransform panel, float x)
    {
        var current = panel.LocalPosition;
        SetLocalPosition(panel, current with { X = x });
    }

    public static void SetLocalY(RectTransform panel, float y)
    {
        var current = panel.LocalPosition;
        SetLocalPosition(panel, current with { Y = y });
    }

    /// <summary>The root canvas rectangle above the component: the space in which the gesture's velocity is measured.</summary>
    public static RectTransform RootCanvasOf(Component component)
    {
        RectTransform? root = null;
        for (var node = component.SceneObject; node != null; node = node.Parent)
        {
            if (node.GetComponent<Canvas>() is { IsRootCanvas: true } canvas)
            {
                return canvas.RectTransform;
            }
            root = node.GetComponent<RectTransform>() ?? root;
        }
        return root ?? RectTransform.Of(component.SceneObject);
    }

    /// <summary>The first UI rectangles among the object's children, in child order.</summary>
    public static List<RectTransform> ChildPanels(SceneObject parent, int max = int.MaxValue)
    {
        var panels = new List<RectTransform>();
        foreach (var child in parent.Children)
        {
            if (panels.Count >= max)
            {
                break;
            }
            if (!child.IsDestroyed)
            {
                panels.Add(RectTransform.Of(child));
            }
        }
        return panels;
    }
}
