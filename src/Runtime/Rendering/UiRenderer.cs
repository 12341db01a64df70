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
public sealed class UiRenderer : ISceneRenderer, IDisposable
{
    private readonly List<bool> closers = [];
    private readonly SKPaint layerPaint = new();
    private readonly SKPaint copyPaint = new() { BlendMode = SKBlendMode.Src };
    private readonly List<Slot> slots = [];
    private readonly List<object> spriteRunKeys = [];
    private readonly List<object> unused = [];
    private readonly Dictionary<object, RetainedLayer> retained = new(ReferenceEqualityComparer.Instance);
    private readonly SKPaint spritePaint = new() { IsAntialias = true };

    // Tinted sprites keep their colour filter from frame to frame; a handful of tints is the usual case.
    private const int MaxTints = 64;
    private readonly Dictionary<Color32, SKColorFilter> tints = [];
    private readonly List<bool> straight = [];
    private readonly List<(int order, int kind, float depth, int index, object item)> layers = [];
    private readonly List<(SpriteMask mask, Matrix3x2 world, SKPath? shape)> maskPathSources = [];

    // The union of the masks, kept while they stay where they are: making it is costly, and it is needed every frame an animation plays.
    private SKPath? maskPath;

    private SKColor clearColor = SKColors.Black;
    private long version;

    /// <summary>The colour behind everything when the scene has no camera.</summary>
    public SKColor ClearColor
    {
        get => clearColor;
        set
        {
            if (clearColor != value)
            {
                clearColor = value;
                version++;
            }
        }
    }

    /// <summary>Every drawn property marks the scene, so the counters say whether a frame would differ; plain drawables are not tracked.</summary>
    public RenderStamp? Stamp(World scene, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (scene.UntrackedDrawables > 0)
        {
            return null;
        }
        return new RenderStamp(scene.RenderVersion, version, width, height);
    }

    /// <summary>A part of the frame this large or larger is drawn whole: the clipped walk would save little.</summary>
    private const float MaxDamageShare = 0.4f;

    public bool TryFindDamage(World scene, int width, int height, out SKRectI damage)
    {
        ArgumentNullException.ThrowIfNull(scene);
        damage = default;
        if (scene.WholeFrameChanged || scene.UntrackedDrawables > 0)
        {
            return false;
        }
        var area = SKRect.Empty;
        foreach (var changed in scene.AreaChanges)
        {
            if (changed is not Graphic graphic)
            {
                return false;
            }
            area = Union(area, graphic.DrawnBounds);
            if (graphic.IsActiveAndEnabled)
            {
                if (!TryCurrentBounds(graphic, width, height, out var now))
                {
                    return false;
                }
                area = Union(area, now);
            }
        }
        if (!area.IsEmpty)
        {
            area.Inflate(2f, 2f);
            // Whole rows: Skia's blitters may round an edge pixel of a clip differently from an unclipped
            // draw, and full rows upload as one contiguous block.
            var pixels = new SKRectI(0, (int)MathF.Floor(area.Top), width, (int)MathF.Ceiling(area.Bottom));
            if (!pixels.IntersectsWith(new SKRectI(0, 0, width, height)))
            {
                return true;
            }
            damage = SKRectI.Intersect(pixels, new SKRectI(0, 0, width, height));
        }
        return damage.Width * (float)damage.Height < MaxDamageShare * width * height;
    }

    /// <summary>Where the graphic would draw now, from its rectangle's world matrix and its root canvas's view.</summary>
    private static bool TryCurrentBounds(Graphic graphic, int width, int height, out SKRect bounds)
    {
        bounds = SKRect.Empty;
        Canvas? root = null;
        for (var node = graphic.SceneObject; node != null; node = node.Parent)
        {
            if (node.GetComponent<Canvas>() is { } canvas)
            {
                root = canvas;
            }
        }
        if (root == null)
        {
            return false;
        }
        if (!root.IsActiveAndEnabled)
        {
            // Not drawn at all: nothing new to cover.
            return true;
        }
        var rect = graphic.RectTransform;
        var total = SKMatrix.Concat(root.View.WorldToTarget(width, height), ToSkia(rect.WorldMatrix));
        var ink = graphic.InkArea(rect.Rect);
        bounds = total.MapRect(new SKRect(ink.XMin, ink.YMin, ink.XMax, ink.YMax));
        return true;
    }

    private static SKRect Union(SKRect a, SKRect b)
    {
        if (a.IsEmpty)
        {
            return b;
        }
        if (b.IsEmpty)
        {
            return a;
        }
        return SKRect.Union(a, b);
    }

    public void Render(World scene, SKCanvas canvas, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(canvas);
        var camera = Camera.FindMain(scene);
        var registry = UiRegistry.For(scene);
        BuildLayers(registry);
        var clip = canvas.DeviceClipBounds;
        var partial = clip.Left > 0 || clip.Top > 0 || clip.Right < width || clip.Bottom < height;
        BuildSlots(scene, width, height);
        // Layers under an opaque canvas that covers the whole target (a full screen over the start screen)
        // are neither drawn nor kept: their surfaces are let go until they show again.
        var first = FirstShownSlot(scene, width, height);
        straight.Clear();
        for (var i = 0; i < slots.Count; i++)
        {
            if (i < first)
            {
                straight.Add(false);
                continue;
            }
            var slot = slots[i] with { Layer = LayerFor(slots[i].Owner, width, height) };
            slots[i] = slot;
            var direct = DrawnStraight(slot, partial) || (i == first && IsPlainFill(slot, width, height));
            straight.Add(direct);
            if (!direct)
            {
                Refresh(slot, registry, width, height, partial ? clip : (SKRectI?)null);
            }
        }

        // A full-screen opaque background (the usual gradient) makes clearing the frame first wasted work.
        var covered = first < slots.Count && layers[slots[first].Start].item is Canvas bottom && CoversTarget(bottom, width, height);
        if (!covered)
        {
            canvas.Clear(camera?.BackgroundColor.ToSKColor() ?? ClearColor);
        }
        DrawPlainDrawables(scene, canvas, width, height);
        canvas.ResetMatrix();
        for (var i = first; i < slots.Count; i++)
        {
            if (straight[i])
            {
                DrawSlot(slots[i], canvas, registry, width, height, default);
                canvas.ResetMatrix();
                continue;
            }
            var layer = slots[i].Layer!;
            if (layer.Blank || layer.Surface == null)
            {
                // A layer that draws nothing (a screen canvas of empty panels) is not blended over the frame.
                continue;
            }
            // The covering bottom layer is copied, not blended.
            var paint = i == first && covered && scene.UntrackedDrawables == 0 && layer.Area == new SKRectI(0, 0, width, height) ? copyPaint : null;
            canvas.DrawSurface(layer.Surface, layer.Area.Left, layer.Area.Top, paint);
        }
        ReleaseUnused();
    }

    /// <summary>The topmost slot whose canvas covers the whole target with an opaque fill; 0 when none does (or plain drawables are drawn).</summary>
    private int FirstShownSlot(World scene, int width, int height)
    {
        if (scene.UntrackedDrawables > 0)
        {
            return 0;
        }
        for (var i = slots.Count - 1; i > 0; i--)
        {
            if (layers[slots[i].Start].item is Canvas root && CoversTarget(root, width, height))
            {
                return i;
            }
        }
        return 0;
    }

    /// <summary>Groups the sorted items into layers: each root canvas its own, each run of sprites between canvases one.</summary>
    private void BuildSlots(World scene, int width, int height)
    {
        slots.Clear();
        var run = 0;
        var i = 0;
        while (i < layers.Count)
        {
            if (layers[i].item is Canvas root)
            {
                var stamp = new LayerStamp(false, root.LayerVersion, scene.AllLayersVersion, root.View, width, height, 0, 1);
                slots.Add(new Slot(root, stamp, i, i + 1, null));
                i++;
                continue;
            }
            var start = i;
            var signature = 17L;
            while (i < layers.Count && layers[i].item is SpriteRenderer sprite)
            {
                signature = signature * 31 + System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(sprite);
                i++;
            }
            while (spriteRunKeys.Count <= run)
            {
                spriteRunKeys.Add(new object());
            }
            var key = spriteRunKeys[run++];
            var worldStamp = new LayerStamp(true, scene.WorldLayerVersion, scene.AllLayersVersion, Camera.ViewOf(scene), width, height, signature, i - start);
            slots.Add(new Slot(key, worldStamp, start, i, null));
        }
    }

    private RetainedLayer LayerFor(object owner, int width, int height)
    {
        if (!retained.TryGetValue(owner, out var layer) || layer.Width != width || layer.Height != height)
        {
            layer?.Dispose();
            layer = new RetainedLayer(width, height);
            retained[owner] = layer;
        }
        layer.Used = true;
        return layer;
    }

    /// <summary>Draws the layer again when what it shows changed: whole, or only inside the damaged area of a partial frame.</summary>
    private void Refresh(Slot slot, UiRegistry registry, int width, int height, SKRectI? damage)
    {
        var layer = slot.Layer!;
        if (layer.Stamp == slot.Stamp)
        {
            return;
        }
        var wanted = AreaFor(slot, layer, width, height);
        if (wanted.IsEmpty)
        {
            layer.ReleaseSurface();
            layer.Blank = true;
            layer.Stamp = slot.Stamp;
            layer.DrawCount++;
            return;
        }
        // A surface made again holds nothing yet, so it is drawn whole even in a partial frame.
        var fresh = layer.EnsureSurface(wanted);
        var origin = new SKPointI(wanted.Left, wanted.Top);
        var target = layer.Surface!.Canvas;
        var saveCount = target.Save();
        if (damage is { } area && layer.Stamp != null && !fresh)
        {
            area.Offset(-origin.X, -origin.Y);
            target.ClipRect(area, SKClipOperation.Intersect, false);
        }
        target.Clear(SKColors.Transparent);
        try
        {
            layer.Blank = !DrawSlot(slot, target, registry, width, height, origin);
        }
        finally
        {
            target.ResetMatrix();
            // Back to before this layer's own save, the mask clip's included.
            target.RestoreToCount(saveCount);
        }
        if (layer.Blank)
        {
            layer.ReleaseSurface();
        }
        layer.Stamp = slot.Stamp;
        layer.DrawCount++;
    }

    /// <summary>
    /// The part of the target the layer's surface covers: all of it for sprites and for a canvas that draws over
    /// much of it, else the canvas's ink snapped out to a grid (a corner badge keeps a small surface, and small
    /// moves keep the one it has). Empty when the canvas has nothing to draw.
    /// </summary>
    private static SKRectI AreaFor(Slot slot, RetainedLayer layer, int width, int height)
    {
        var full = new SKRectI(0, 0, width, height);
        if (slot.Owner is not Canvas root)
        {
            return full;
        }
        var ink = InkOf(root, width, height);
        if (ink.IsEmpty)
        {
            return SKRectI.Empty;
        }
        ink.Inflate(2f, 2f);
        var needed = SKRectI.Intersect(SKRectI.Ceiling(ink), full);
        if (needed.IsEmpty)
        {
            return SKRectI.Empty;
        }
        const int Grid = 64;
        var desired = needed.Width * (long)needed.Height > width * (long)height / 4
            ? full
            : SKRectI.Intersect(new SKRectI(
                needed.Left / Grid * Grid,
                needed.Top / Grid * Grid,
                (needed.Right + Grid - 1) / Grid * Grid,
                (needed.Bottom + Grid - 1) / Grid * Grid), full);
        var current = layer.Area;
        if (layer.Surface != null && current.Contains(needed) && current.Width * (long)current.Height <= 2 * desired.Width * (long)desired.Height)
        {
            return current;
        }
        return desired;
    }

    /// <summary>Where the canvas's enabled graphics would draw, in target pixels; empty when none would.</summary>
    private static SKRect InkOf(Canvas root, int width, int height)
    {
        var view = root.View.WorldToTarget(width, height);
        var list = root.DrawList.For(root);
        var ink = SKRect.Empty;
        for (var i = 0; i < list.Count; i++)
        {
            var entry = list[i];
            if (entry.Step == DrawListStep.BeginGroup && entry.Group!.Alpha <= 0f)
            {
                i = entry.SkipTo - 1;
                continue;
            }
            if (entry.Step != DrawListStep.Graphic || !entry.Graphic!.Enabled || entry.Graphic.Destroyed)
            {
                continue;
            }
            var total = SKMatrix.Concat(view, ToSkia(entry.World));
            var area = entry.Graphic.InkArea(entry.Area);
            ink = Union(ink, total.MapRect(new SKRect(area.XMin, area.YMin, area.XMax, area.YMax)));
        }
        return ink;
    }

    /// <summary>
    /// True for sprites that changed in this whole frame and the one before (an animation): they are drawn
    /// straight into the frame, which spares clearing a full-screen layer and blending it back. The layer is
    /// drawn again once they hold still.
    /// </summary>
    private static bool DrawnStraight(Slot slot, bool partial)
    {
        var layer = slot.Layer!;
        var changed = layer.SeenStamp != slot.Stamp;
        var changedBefore = layer.ChangedLastFrame;
        layer.SeenStamp = slot.Stamp;
        layer.ChangedLastFrame = changed;
        if (partial || !slot.Stamp.Sprites || !changed || !changedBefore)
        {
            return false;
        }
        // The surface no longer shows these sprites: it is let go, and made and drawn again when they hold still.
        layer.Stamp = null;
        layer.ReleaseSurface();
        return true;
    }

    /// <summary>
    /// True for a bottom canvas that is one opaque fill over the whole target (the usual gradient): filling
    /// it again costs no more than copying a kept surface of it, so it keeps none and is drawn straight
    /// into the frame.
    /// </summary>
    private static bool IsPlainFill(Slot slot, int width, int height)
    {
        if (slot.Owner is not Canvas root || !CoversTarget(root, width, height))
        {
            return false;
        }
        var list = root.DrawList.For(root);
        var graphics = 0;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Step != DrawListStep.Graphic || ++graphics > 1)
            {
                return false;
            }
        }
        var layer = slot.Layer!;
        layer.Stamp = null;
        layer.ReleaseSurface();
        return true;
    }

    /// <summary>Draws a slot's items: the root canvas, or the run of sprites with their mask clips. False when there was nothing to draw.</summary>
    private bool DrawSlot(Slot slot, SKCanvas target, UiRegistry registry, int width, int height, SKPointI origin)
    {
        var drew = false;
        var maskPathReady = false;
        var worldToTarget = default(SKMatrix);
        var haveView = false;
        // Sprites in a row that relate to the masks alike share one clip: making a clip is the costly part.
        var clipped = SpriteMaskInteraction.None;
        var saveCount = target.SaveCount;
        try
        {
            for (var i = slot.Start; i < slot.End; i++)
            {
                if (layers[i].item is SpriteRenderer sprite)
                {
                    if (!haveView)
                    {
                        worldToTarget = Shifted(Camera.ViewOf(sprite.Scene).WorldToTarget(width, height), origin);
                        haveView = true;
                    }
                    var wanted = sprite.MaskInteraction;
                    if (wanted != clipped)
                    {
                        if (clipped != SpriteMaskInteraction.None)
                        {
                            target.Restore();
                        }
                        if (wanted != SpriteMaskInteraction.None)
                        {
                            if (!maskPathReady)
                            {
                                UpdateMaskPath(registry);
                                maskPathReady = true;
                            }
                            target.Save();
                            target.SetMatrix(worldToTarget);
                            target.ClipPath(maskPath!, wanted == SpriteMaskInteraction.VisibleInsideMask ? SKClipOperation.Intersect : SKClipOperation.Difference, true);
                        }
                        clipped = wanted;
                    }
                    drew |= DrawSprite(sprite, target, worldToTarget);
                }
                else if (layers[i].item is Canvas root)
                {
                    if (clipped != SpriteMaskInteraction.None)
                    {
                        target.Restore();
                        clipped = SpriteMaskInteraction.None;
                    }
                    drew |= DrawCanvas(root, target, width, height, origin);
                }
            }
        }
        finally
        {
            target.RestoreToCount(saveCount);
        }
        return drew;
    }

    private void ReleaseUnused()
    {
        unused.Clear();
        foreach (var (owner, layer) in retained)
        {
            if (!layer.Used)
            {
                unused.Add(owner);
            }
            layer.Used = false;
        }
        foreach (var owner in unused)
        {
            retained[owner].Dispose();
            retained.Remove(owner);
        }
    }

    /// <summary>Lets go of the retained layers (they are made again if the renderer draws once more).</summary>
    public void Dispose()
    {
        foreach (var layer in retained.Values)
        {
            layer.Dispose();
        }
        retained.Clear();
        maskPath?.Dispose();
        maskPath = null;
        maskPathSources.Clear();
        DisposeTints();
    }

    /// <summary>The bytes of pixels the retained layers hold, for tests.</summary>
    internal long RetainedPixelBytes => retained.Values.Sum(layer => layer.Surface == null ? 0L : layer.Area.Width * 4L * layer.Area.Height);

    /// <summary>The retained layer of a root canvas, for tests (null when it has none).</summary>
    internal RetainedLayer? LayerOf(Canvas root) => retained.GetValueOrDefault(root);

    private readonly record struct Slot(object Owner, LayerStamp Stamp, int Start, int End, RetainedLayer? Layer);


    private void BuildLayers(UiRegistry registry)
    {
        layers.Clear();
        var index = 0;
        foreach (var sprite in registry.Sprites)
        {
            // Depth is the negated z, so a sprite at z 5 (-5) sorts, and is painted, before one at
            // z 2 (-2).
            layers.Add((sprite.SortingOrder, 0, -sprite.Transform.WorldZ, index++, sprite));
        }
        foreach (var root in registry.Canvases)
        {
            // Nested canvases get no layer of their own; DrawNode reaches them while walking their
            // root's tree.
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
            // List.Sort is not stable, so the running index settles ties and keeps equal layers in
            // registry order from frame to frame.
            return c != 0 ? c : a.index.CompareTo(b.index);
        });
    }

    /// <summary>True when the first thing the canvas draws is an opaque fill over the whole target, straight on the screen.</summary>
    private static bool CoversTarget(Canvas root, int width, int height)
    {
        var view = root.View.WorldToTarget(width, height);
        var list = root.DrawList.For(root);
        for (var i = 0; i < list.Count; i++)
        {
            var entry = list[i];
            switch (entry.Step)
            {
                case DrawListStep.BeginGroup when entry.Group!.Alpha >= 1f:
                    break;
                case DrawListStep.Graphic when !entry.Graphic!.Enabled:
                    break;
                case DrawListStep.Graphic when entry.Graphic is Image { IsOpaqueFill: true }:
                    var total = SKMatrix.Concat(view, ToSkia(entry.World));
                    if (total.SkewX != 0 || total.SkewY != 0)
                    {
                        return false;
                    }
                    var area = entry.Area;
                    var device = total.MapRect(new SKRect(area.XMin, area.YMin, area.XMax, area.YMax));
                    return device.Left <= 0.5f && device.Top <= 0.5f && device.Right >= width - 0.5f && device.Bottom >= height - 0.5f;
                default:
                    // A fading group, a mask or any other graphic comes first: the frame is cleared.
                    return false;
            }
        }
        return false;
    }

    private void DrawPlainDrawables(World scene, SKCanvas canvas, int width, int height)
    {
        if (scene.UntrackedDrawables == 0)
        {
            return;
        }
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
                // Reset before each call, so a transform left behind by one component does not
                // move the next.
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

    /// <summary>Makes the union of the enabled masks again only when one of them moved, changed shape, came or went.</summary>
    private void UpdateMaskPath(UiRegistry registry)
    {
        var masks = registry.SpriteMasks;
        var same = maskPath != null;
        var n = 0;
        for (var i = 0; i < masks.Count && same; i++)
        {
            var mask = masks[i];
            if (!mask.IsActiveAndEnabled)
            {
                continue;
            }
            same = n < maskPathSources.Count && ReferenceEquals(maskPathSources[n].mask, mask)
                && maskPathSources[n].world == mask.Transform.WorldMatrix && ReferenceEquals(maskPathSources[n].shape, mask.Shape);
            n++;
        }
        if (same && n == maskPathSources.Count)
        {
            return;
        }
        maskPath?.Dispose();
        maskPathSources.Clear();
        foreach (var mask in masks)
        {
            if (mask.IsActiveAndEnabled)
            {
                maskPathSources.Add((mask, mask.Transform.WorldMatrix, mask.Shape));
            }
        }
        maskPath = BuildMaskPath(masks);
    }

    private static SKPath BuildMaskPath(List<SpriteMask> masks)
    {
        var union = new SKPath();
        foreach (var mask in masks)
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
        // A mask without a shape is a 1 by 1 square centred on its object's origin.
        box.AddRect(new SKRect(-0.5f, -0.5f, 0.5f, 0.5f));
        return box;
    }

    /// <summary>Draws one sprite through the view, inside whatever mask clip the caller has set. False when it shows nothing at all.</summary>
    private bool DrawSprite(SpriteRenderer sprite, SKCanvas canvas, SKMatrix view)
    {
        if (sprite.Picture == null || sprite.Color.A == 0)
        {
            return false;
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
            // Outside a damaged area it may still show in the layer: only a sprite that never shows is nothing.
            return true;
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
            paint.ColorFilter = TintOf(color);
            Image.DrawPicture(canvas, sprite.Picture, dest, paint);
            paint.ColorFilter = null;
        }
        canvas.Restore();
        return true;
    }

    private SKColorFilter TintOf(Color32 color)
    {
        if (!tints.TryGetValue(color, out var tint))
        {
            if (tints.Count >= MaxTints)
            {
                DisposeTints();
            }
            tint = SKColorFilter.CreateBlendMode(color.ToSKColor(), SKBlendMode.Modulate);
            tints[color] = tint;
        }
        return tint;
    }

    private void DisposeTints()
    {
        foreach (var tint in tints.Values)
        {
            tint.Dispose();
        }
        tints.Clear();
    }

    /// <summary>Draws a root canvas from its flat draw list: graphics in order, groups as faded layers, masks as clips. False when it has no graphic to draw.</summary>
    private bool DrawCanvas(Canvas root, SKCanvas canvas, int width, int height, SKPointI origin)
    {
        var drew = false;
        var view = Shifted(root.View.WorldToTarget(width, height), origin);
        var list = root.DrawList.For(root);
        closers.Clear();
        for (var i = 0; i < list.Count; i++)
        {
            var entry = list[i];
            switch (entry.Step)
            {
                case DrawListStep.BeginGroup:
                    var alpha = entry.Group!.Alpha;
                    if (alpha <= 0f)
                    {
                        i = entry.SkipTo - 1;
                        break;
                    }
                    if (alpha < 1f)
                    {
                        // The subtree is drawn opaque into a layer that is then faded as one picture, so
                        // overlapping children do not show through each other.
                        layerPaint.Color = SKColors.White.WithAlpha((byte)Math.Clamp(MathF.Round(255 * alpha), 0, 255));
                        canvas.ResetMatrix();
                        canvas.SaveLayer(layerPaint);
                    }
                    closers.Add(alpha < 1f);
                    break;
                case DrawListStep.BeginMask:
                    canvas.Save();
                    canvas.SetMatrix(SKMatrix.Concat(view, ToSkia(entry.World)));
                    Clip(canvas, entry.Mask!, entry.Area);
                    closers.Add(true);
                    break;
                case DrawListStep.End:
                    if (closers[^1])
                    {
                        canvas.Restore();
                    }
                    closers.RemoveAt(closers.Count - 1);
                    break;
                default:
                    drew |= DrawGraphic(entry, canvas, view, origin);
                    break;
            }
        }
        for (var c = closers.Count - 1; c >= 0; c--)
        {
            if (closers[c])
            {
                canvas.Restore();
            }
        }
        closers.Clear();
        return drew;
    }

    /// <summary>The view drawn into a surface whose top left corner sits at the origin of the target.</summary>
    private static SKMatrix Shifted(SKMatrix view, SKPointI origin) =>
        origin.X == 0 && origin.Y == 0 ? view : SKMatrix.Concat(SKMatrix.CreateTranslation(-origin.X, -origin.Y), view);

    private static bool DrawGraphic(in DrawListEntry entry, SKCanvas canvas, SKMatrix view, SKPointI origin)
    {
        var graphic = entry.Graphic!;
        // Inactive objects are not in the list; a graphic switched off is.
        if (!graphic.Enabled || graphic.Destroyed)
        {
            return false;
        }
        var total = SKMatrix.Concat(view, ToSkia(entry.World));
        var (ppuX, ppuY) = PixelsPerUnit(total);
        var area = entry.Area;
        canvas.SetMatrix(total);
        var ink = graphic.InkArea(area);
        var drawn = total.MapRect(new SKRect(ink.XMin, ink.YMin, ink.XMax, ink.YMax));
        drawn.Offset(origin.X, origin.Y);
        graphic.DrawnBounds = drawn;
        try
        {
            graphic.Draw(canvas, new DrawContext(area, 1f, ppuX, ppuY));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            graphic.Scene.LogException(graphic, "Draw", e);
        }
        return true;
    }

    private static void Clip(SKCanvas canvas, RectMask mask, Rect area)
    {
        var box = new SKRect(area.XMin, area.YMin, area.XMax, area.YMax);
        if (mask.CornerRadius > 0)
        {
            canvas.ClipRoundRect(new SKRoundRect(box, mask.CornerRadius), SKClipOperation.Intersect, true);
        }
        else
        {
            canvas.ClipRect(box, SKClipOperation.Intersect, true);
        }
    }

    /// <summary>
    /// Measures how long one local unit along each axis becomes in pixels, so rotation does not
    /// distort it: scale 2 turned by 90 degrees has ScaleX 0 and SkewY 2, which gives 2.
    /// </summary>
    internal static (float x, float y) PixelsPerUnit(SKMatrix m) =>
        (MathF.Sqrt(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY), MathF.Sqrt(m.SkewX * m.SkewX + m.ScaleY * m.ScaleY));

    /// <summary>
    /// Matrix3x2 keeps its translation in the third row and SKMatrix in the third column, so M21
    /// and M12 trade places as the skews.
    /// </summary>
    internal static SKMatrix ToSkia(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
