/*
 * Walks the scene tree depth first from each root, drawing a node's components before its
 * children, so children and later siblings paint over what came earlier.
 */
using Runtime.Scene;
using SkiaSharp;

namespace Runtime.Rendering;

/// <summary>Clears the frame and lets every active drawable component draw, parents before children, siblings in order.</summary>
public sealed class DrawableSceneRenderer : ISceneRenderer
{
    public SKColor ClearColor { get; set; } = SKColors.Black;

    public void Render(World scene, SKCanvas canvas, int width, int height)
    {
        canvas.Clear(ClearColor);
        // Iterates over a copy, so a drawable that adds or removes roots does not break the loop.
        foreach (var root in scene.Roots.ToArray())
        {
            Draw(root, canvas, width, height);
        }
    }

    private static void Draw(SceneObject node, SKCanvas canvas, int width, int height)
    {
        // Returning here skips the whole subtree, not just this node.
        if (!node.ActiveInHierarchy)
        {
            return;
        }
        foreach (var component in node.Components)
        {
            if (component is IDrawable drawable && component.IsActiveAndEnabled)
            {
                drawable.Draw(canvas, width, height);
            }
        }
        foreach (var child in node.Children.ToArray())
        {
            Draw(child, canvas, width, height);
        }
    }
}
