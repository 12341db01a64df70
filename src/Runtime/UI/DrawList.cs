using System.Numerics;
using Runtime.Scene;

namespace Runtime.UI;

/// <summary>
/// A root canvas laid out once into a flat list in drawing order (graphics, group and mask brackets), kept
/// until something that can move or hide anything changes; the renderer, the hit test and the clear check
/// all read it instead of walking the tree. Graphics are listed whether or not they are enabled (switching
/// one is not a layout change), so readers check <see cref="Component.Enabled"/>.
/// </summary>
internal sealed class DrawList
{
    private readonly List<DrawListEntry> entries = [];
    private readonly List<CanvasGroup> groups = [];
    private (long version, CameraView view, float scale) key;
    private bool built;

    public IReadOnlyList<DrawListEntry> Entries => entries;

    /// <summary>Times the list was built again (for tests).</summary>
    public int Builds { get; private set; }

    /// <summary>The list for the canvas as it stands, built again only after a layout change.</summary>
    public IReadOnlyList<DrawListEntry> For(Canvas root)
    {
        var current = (root.Scene.LayoutVersion, root.View, root.ScaleFactor);
        if (!built || current != key)
        {
            entries.Clear();
            Add(root.SceneObject, root.CanvasToWorld, root.RectTransform.Rect, isRoot: true);
            key = current;
            built = true;
            Builds++;
        }
        return entries;
    }

    private void Add(SceneObject node, Matrix3x2 parentWorld, Rect parentRect, bool isRoot)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }
        var world = parentWorld;
        var area = parentRect;
        groups.Clear();
        RectMask? mask = null;
        var components = node.Components;
        for (var c = 0; c < components.Count; c++)
        {
            switch (components[c])
            {
                case RectTransform rectTransform when !isRoot:
                    world = rectTransform.ComputeLocalMatrix(parentRect) * parentWorld;
                    area = rectTransform.ComputeRect(parentRect);
                    break;
                case RectTransform:
                    break;
                case Transform transform when !isRoot:
                    world = transform.LocalMatrix * parentWorld;
                    area = default;
                    break;
                case CanvasGroup canvasGroup when canvasGroup.IsActiveAndEnabled:
                    groups.Add(canvasGroup);
                    break;
                case RectMask rectMask when rectMask.IsActiveAndEnabled:
                    mask = rectMask;
                    break;
            }
        }
        // Several groups on one object nest: their fades multiply.
        var groupStart = entries.Count;
        var groupCount = groups.Count;
        for (var g = 0; g < groupCount; g++)
        {
            entries.Add(new DrawListEntry(DrawListStep.BeginGroup, world, area, null, groups[g], null, 0));
        }
        for (var c = 0; c < components.Count; c++)
        {
            if (components[c] is Graphic graphic && !graphic.Destroyed)
            {
                entries.Add(new DrawListEntry(DrawListStep.Graphic, world, area, graphic, null, null, 0));
            }
        }
        var children = node.Children;
        if (children.Count > 0)
        {
            var maskStart = -1;
            if (mask != null)
            {
                maskStart = entries.Count;
                entries.Add(new DrawListEntry(DrawListStep.BeginMask, world, area, null, null, mask, 0));
            }
            for (var i = 0; i < children.Count; i++)
            {
                Add(children[i], world, area, isRoot: false);
            }
            if (maskStart >= 0)
            {
                Close(maskStart);
            }
        }
        for (var g = groupCount - 1; g >= 0; g--)
        {
            Close(groupStart + g);
        }
    }

    private void Close(int start)
    {
        entries.Add(new DrawListEntry(DrawListStep.End, default, default, null, null, null, 0));
        entries[start] = entries[start] with { SkipTo = entries.Count };
    }
}
