using System.Numerics;
using Runtime.Scene;
using Runtime.UI;
using SkiaSharp;

namespace Runtime.Rendering;

/// <summary>
/// The scene renderer of the hosts. Each frame: clear to the main camera's background, let the plain
/// <see cref="IDrawable"/> components draw in screen pixels (scene order), then draw the world sprites and
/// the root canvases through the main camera, sorted by sorting order (sprites before canvases of the same
/// order). Inside a canvas, graphics are drawn parents first, siblings in order; rectangle masks clip the
/// subtrees under them and canvas groups fade theirs.
/// </summary>
public sealed class UiRenderer : ISceneRenderer
{
    private readonly List<Component> scratch = [];
    private readonly SKPaint spritePaint = new() { IsAntialias = true };
    private readonly List<(int order, int kind, float depth, int index, object item)> layers = [];

    /// <summary>The colour behind everything when the scene has no camera.</summary>
    public SKColor ClearColor { get; set; } = SKColors.Black;

    public void Render(World scene, SKCanvas canvas, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(canvas);
        var camera = Camera.FindMain(scene);
        var registry = UiRegistry.For(scene);
        BuildLayers(registry);
        // A full-screen opaque background (the usual gradient) makes clearing the frame first wasted work.
        if (layers.Count == 0 || layers[0].item is not Canvas bottom || !CoversTarget(bottom, width, height))
        {
            canvas.Clear(camera?.BackgroundColor.ToSKColor() ?? ClearColor);
        }
        DrawPlainDrawables(scene, canvas, width, height);

        SKPath? maskPath = null;
        var worldToTarget = Camera.ViewOf(scene).WorldToTarget(width, height);
        // Sprites in a row that relate to the masks alike share one clip: making a clip is the costly part.
        var clipped = SpriteMaskInteraction.None;
        try
        {
            foreach (var layer in layers)
            {
                if (layer.item is SpriteRenderer sprite)
                {
                    var wanted = sprite.MaskInteraction;
                    if (wanted != clipped)
                    {
                        if (clipped != SpriteMaskInteraction.None)
                        {
                            canvas.Restore();
                        }
                        if (wanted != SpriteMaskInteraction.None)
                        {
                            maskPath ??= BuildMaskPath(registry);
                            canvas.Save();
                            canvas.SetMatrix(worldToTarget);
                            canvas.ClipPath(maskPath, wanted == SpriteMaskInteraction.VisibleInsideMask ? SKClipOperation.Intersect : SKClipOperation.Difference, true);
                        }
                        clipped = wanted;
                    }
                    DrawSprite(sprite, canvas, worldToTarget);
                }
                else if (layer.item is Canvas root)
                {
                    if (clipped != SpriteMaskInteraction.None)
                    {
                        canvas.Restore();
                        clipped = SpriteMaskInteraction.None;
                    }
                    DrawCanvas(root, canvas, width, height);
                }
            }
            if (clipped != SpriteMaskInteraction.None)
            {
                canvas.Restore();
            }
        }
        finally
        {
            maskPath?.Dispose();
            canvas.ResetMatrix();
        }
    }

    private void BuildLayers(UiRegistry registry)
    {
        layers.Clear();
        var index = 0;
        foreach (var sprite in registry.Sprites)
        {
            layers.Add((sprite.SortingOrder, 0, -sprite.Transform.WorldZ, index++, sprite));
        }
        foreach (var root in registry.Canvases)
        {
            if (root.IsRootCanvas)
            {
                layers.Add((root.SortingOrder, 1, 0f, index++, root));
            }
        }
        layers.Sort(static (a, b) =>
        {
            var c = a.order.CompareTo(b.order);
            if (c != 0)
            {
                return c;
            }
            c = a.kind.CompareTo(b.kind);
            if (c != 0)
            {
                return c;
            }
            c = a.depth.CompareTo(b.depth);
            return c != 0 ? c : a.index.CompareTo(b.index);
        });
    }

    /// <summary>True when the first thing the canvas draws is an opaque fill over the whole target, straight on the screen.</summary>
    private static bool CoversTarget(Canvas root, int width, int height)
    {
        var node = root.SceneObject;
        var world = root.CanvasToWorld;
        var area = root.RectTransform.Rect;
        var view = root.View.WorldToTarget(width, height);
        for (var depth = 0; depth < 8; depth++)
        {
            if (!node.ActiveSelf)
            {
                return false;
            }
            Image? first = null;
            foreach (var component in node.Components)
            {
                switch (component)
                {
                    case RectTransform rect when node != root.SceneObject:
                        world = rect.ComputeLocalMatrix(area) * world;
                        area = rect.ComputeRect(area);
                        break;
                    case CanvasGroup group when group.IsActiveAndEnabled && group.Alpha < 1f:
                        return false;
                    case Graphic graphic when graphic.IsActiveAndEnabled:
                        if (first == null && graphic is Image image)
                        {
                            first = image;
                        }
                        else if (first == null)
                        {
                            return false;
                        }
                        break;
                }
            }
            if (first != null)
            {
                if (!first.IsOpaqueFill)
                {
                    return false;
                }
                var total = SKMatrix.Concat(view, ToSkia(world));
                if (total.SkewX != 0 || total.SkewY != 0)
                {
                    return false;
                }
                var device = total.MapRect(new SKRect(area.XMin, area.YMin, area.XMax, area.YMax));
                return device.Left <= 0.5f && device.Top <= 0.5f && device.Right >= width - 0.5f && device.Bottom >= height - 0.5f;
            }
            if (node.Children.Count == 0)
            {
                return false;
            }
            node = node.Children[0];
        }
        return false;
    }

    private void DrawPlainDrawables(World scene, SKCanvas canvas, int width, int height)
    {
        foreach (var root in scene.Roots.ToArray())
        {
            DrawPlain(root, canvas, width, height);
        }
    }

    private static void DrawPlain(SceneObject node, SKCanvas canvas, int width, int height)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }
        var components = node.Components;
        for (var c = 0; c < components.Count; c++)
        {
            var component = components[c];
            if (component is IDrawable drawable && component.IsActiveAndEnabled)
            {
                canvas.ResetMatrix();
                drawable.Draw(canvas, width, height);
            }
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            DrawPlain(children[i], canvas, width, height);
        }
    }

    private static SKPath BuildMaskPath(UiRegistry registry)
    {
        var union = new SKPath();
        foreach (var mask in registry.SpriteMasks)
        {
            if (!mask.IsActiveAndEnabled)
            {
                continue;
            }
            using var shape = mask.Shape != null ? new SKPath(mask.Shape) : UnitBox();
            shape.Transform(ToSkia(mask.Transform.WorldMatrix));
            using var merged = union.Op(shape, SKPathOp.Union);
            if (merged != null)
            {
                union.Reset();
                union.AddPath(merged);
            }
        }
        return union;
    }

    private static SKPath UnitBox()
    {
        var box = new SKPath();
        box.AddRect(new SKRect(-0.5f, -0.5f, 0.5f, 0.5f));
        return box;
    }

    /// <summary>Draws one sprite through the view, inside whatever mask clip the caller has set.</summary>
    private void DrawSprite(SpriteRenderer sprite, SKCanvas canvas, SKMatrix view)
    {
        if (sprite.Picture == null || sprite.Color.A == 0)
        {
            return;
        }
        var total = SKMatrix.Concat(view, ToSkia(sprite.Transform.WorldMatrix));
        var size = sprite.Size;
        var dest = new Rect(-size.X / 2, -size.Y / 2, size.X, size.Y);
        canvas.Save();
        canvas.SetMatrix(total);
        // Off the screen or outside the mask clip (a page beside the one showing): nothing to draw.
        if (canvas.QuickReject(new SKRect(dest.XMin, dest.YMin, dest.XMax, dest.YMax)))
        {
            canvas.Restore();
            return;
        }
        // One paint for every sprite: a frame of falling rain draws a hundred of them.
        var paint = spritePaint;
        var color = sprite.Color;
        if (color.R == 255 && color.G == 255 && color.B == 255)
        {
            // A fade alone is the paint's alpha: the same pixels as the tint filter, many times cheaper.
            paint.Color = SKColors.White.WithAlpha(color.A);
            Image.DrawPicture(canvas, sprite.Picture, dest, paint);
        }
        else
        {
            paint.Color = SKColors.White;
            using var tint = SKColorFilter.CreateBlendMode(color.ToSKColor(), SKBlendMode.Modulate);
            paint.ColorFilter = tint;
            Image.DrawPicture(canvas, sprite.Picture, dest, paint);
            paint.ColorFilter = null;
        }
        canvas.Restore();
    }

    private void DrawCanvas(Canvas root, SKCanvas canvas, int width, int height)
    {
        var view = root.View.WorldToTarget(width, height);
        var rect = root.RectTransform;
        DrawNode(root.SceneObject, canvas, view, root.CanvasToWorld, rect.Rect, 1f, isRoot: true);
    }

    private void DrawNode(SceneObject node, SKCanvas canvas, SKMatrix view, Matrix3x2 parentWorld, Rect parentRect, float alpha, bool isRoot)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }
        var world = parentWorld;
        var area = parentRect;
        RectMask? mask = null;
        scratch.Clear();
        var components = node.Components;
        for (var c = 0; c < components.Count; c++)
        {
            var component = components[c];
            switch (component)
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
                case CanvasGroup group when group.IsActiveAndEnabled:
                    alpha *= group.Alpha;
                    break;
                case RectMask rectMask when rectMask.IsActiveAndEnabled:
                    mask = rectMask;
                    break;
                case Graphic graphic when graphic.IsActiveAndEnabled:
                    scratch.Add(graphic);
                    break;
            }
        }
        if (alpha <= 0f)
        {
            return;
        }
        var total = SKMatrix.Concat(view, ToSkia(world));
        if (scratch.Count > 0)
        {
            var (ppuX, ppuY) = PixelsPerUnit(total);
            var context = new DrawContext(area, alpha, ppuX, ppuY);
            // The children reuse the scratch list only after this loop.
            for (var g = 0; g < scratch.Count; g++)
            {
                var graphic = (Graphic)scratch[g];
                canvas.SetMatrix(total);
                try
                {
                    graphic.Draw(canvas, context);
                }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    node.Scene.LogException(graphic, "Draw", e);
                }
            }
        }
        if (node.Children.Count == 0)
        {
            return;
        }
        if (mask != null)
        {
            canvas.Save();
            canvas.SetMatrix(total);
            canvas.ClipRect(new SKRect(area.XMin, area.YMin, area.XMax, area.YMax), SKClipOperation.Intersect, true);
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            DrawNode(children[i], canvas, view, world, area, alpha, isRoot: false);
        }
        if (mask != null)
        {
            canvas.Restore();
        }
    }

    internal static (float x, float y) PixelsPerUnit(SKMatrix m) =>
        (MathF.Sqrt(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY), MathF.Sqrt(m.SkewX * m.SkewX + m.ScaleY * m.ScaleY));

    internal static SKMatrix ToSkia(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
