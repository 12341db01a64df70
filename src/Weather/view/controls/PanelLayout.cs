using System.Numerics;
using Runtime.Scene;
using Runtime.UI;
using Weather.App;

namespace Weather.View.Controls;

/// <summary>Shared placement helpers: positions are written only when they really change, so still panels stay clean.</summary>
public static class PanelLayout
{
    public static void SetLocalPosition(RectTransform panel, Vector3 position)
    {
        var current = panel.LocalPosition;
        if (!FloatMath.Approximately(current.X, position.X) || !FloatMath.Approximately(current.Y, position.Y) || current.Z != position.Z)
        {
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
