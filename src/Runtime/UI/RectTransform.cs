using System.Numerics;
using Runtime.Scene;

namespace Runtime.UI;

/// <summary>
/// The rectangle of a UI object, laid out in its parent rectangle. The anchors (fractions of the parent's
/// size) pick a reference area in the parent; the size delta is added to that area's size, and the pivot
/// (a fraction of the own size) sits at the anchored position relative to the anchors' pivot-weighted
/// reference point. Nothing is stored that depends on the parent's size, so a parent that changes size
/// lays its children out again on the next read.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private float z;
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);

    private Canvas? drivingCanvas;
    private (long version, int width, int height) layoutKey = (-1, 0, 0);
    private Rect cachedRect;
    private Matrix3x2 cachedWorld;

    /// <summary>The root canvas on this object, which sizes and places it (set by the canvas).</summary>
    internal Canvas? DrivingCanvas
    {
        get => drivingCanvas;
        set => SetDrawn(ref drivingCanvas, value);
    }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => SetDrawn(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => SetDrawn(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => SetDrawn(ref pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => SetDrawn(ref anchoredPosition, value);
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => SetDrawn(ref sizeDelta, value);
    }

    /// <summary>Distance of the lower-left corner from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var change = value - OffsetMin;
            SizeDelta -= change;
            AnchoredPosition += change * (Vector2.One - Pivot);
        }
    }

    /// <summary>Distance of the upper-right corner from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var change = value - OffsetMax;
            SizeDelta += change;
            AnchoredPosition += change * Pivot;
        }
    }

    public override Vector3 LocalPosition
    {
        get
        {
            if (DrivingCanvas != null)
            {
                return new Vector3(0, 0, z);
            }
            var xy = AnchorReference(ParentRect) + AnchoredPosition;
            return new Vector3(xy, z);
        }
        set
        {
            SetDrawn(ref z, value.Z);
            if (DrivingCanvas == null)
            {
                AnchoredPosition = new Vector2(value.X, value.Y) - AnchorReference(ParentRect);
            }
        }
    }

    /// <summary>The rectangle in its own local space: the pivot is the origin.</summary>
    public Rect Rect
    {
        get
        {
            EnsureLayout();
            return cachedRect;
        }
    }

    public float Width => Rect.Width;

    public float Height => Rect.Height;

    public override Matrix3x2 WorldMatrix
    {
        get
        {
            EnsureLayout();
            return cachedWorld;
        }
    }

    /// <summary>
    /// The rectangle and world matrix are computed once per layout change (every setter that can move a
    /// rectangle marks one) or window size, and kept for every read in between.
    /// </summary>
    private void EnsureLayout()
    {
        var scene = SceneObject?.Scene;
        if (scene == null)
        {
            cachedRect = ComputeRectNow();
            cachedWorld = ComputeWorldNow();
            return;
        }
        var display = scene.Platform.Display;
        var key = (scene.LayoutVersion, display.Width, display.Height);
        if (key == layoutKey)
        {
            return;
        }
        cachedRect = ComputeRectNow();
        cachedWorld = ComputeWorldNow();
        layoutKey = key;
    }

    private Rect ComputeRectNow() => DrivingCanvas != null ? DrivingCanvas.CanvasRect : ComputeRect(ParentRect);

    private Matrix3x2 ComputeWorldNow() => DrivingCanvas != null ? DrivingCanvas.CanvasToWorld : base.WorldMatrix;

    /// <summary>The layout computed from scratch, past the kept one (for tests that compare the two).</summary>
    internal (Rect rect, Matrix3x2 world) ComputeLayoutUncached()
    {
        var parent = ParentTransform;
        var parentRect = default(Rect);
        var parentWorld = Matrix3x2.Identity;
        if (parent is RectTransform rectParent)
        {
            (parentRect, parentWorld) = rectParent.ComputeLayoutUncached();
        }
        else if (parent != null)
        {
            parentWorld = parent.WorldMatrix;
        }
        if (DrivingCanvas != null)
        {
            return (DrivingCanvas.CanvasRect, DrivingCanvas.CanvasToWorld);
        }
        return (ComputeRect(parentRect), ComputeLocalMatrix(parentRect) * parentWorld);
    }

    /// <summary>The parent's rectangle, or an empty one at the origin when the parent is no UI rectangle.</summary>
    internal Rect ParentRect => ParentTransform is RectTransform parent ? parent.Rect : default;

    /// <summary>Sets the rectangle's size without moving the anchors: the size delta takes up the difference.</summary>
    public void SetSize(float width, float height)
    {
        var parent = ParentRect;
        var anchorSize = (AnchorMax - AnchorMin) * parent.Size;
        SizeDelta = new Vector2(width, height) - anchorSize;
    }

    /// <summary>Anchors stretched over the whole parent with zero offsets.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// The four corners in world units, in the order lower-left, upper-left, upper-right, lower-right.
    /// </summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        }
        var rect = Rect;
        var world = WorldMatrix;
        var worldZ = WorldZ;
        corners[0] = new Vector3(Vector2.Transform(new Vector2(rect.XMin, rect.YMin), world), worldZ);
        corners[1] = new Vector3(Vector2.Transform(new Vector2(rect.XMin, rect.YMax), world), worldZ);
        corners[2] = new Vector3(Vector2.Transform(new Vector2(rect.XMax, rect.YMax), world), worldZ);
        corners[3] = new Vector3(Vector2.Transform(new Vector2(rect.XMax, rect.YMin), world), worldZ);
    }

    public Vector3[] GetWorldCorners()
    {
        var corners = new Vector3[4];
        GetWorldCorners(corners);
        return corners;
    }

    /// <summary>
    /// Converts a screen point (pixels, origin bottom left) into this rectangle's local coordinates through the
    /// camera (the main camera when none is given). False when there is no camera or the rectangle's
    /// transform cannot be inverted (a zero scale somewhere above it).
    /// </summary>
    public bool TryScreenPointToLocal(Vector2 screenPoint, out Vector2 local, Camera? camera = null)
    {
        camera ??= Camera.FindMain(Scene);
        local = default;
        if (camera == null || !float.IsFinite(screenPoint.X) || !float.IsFinite(screenPoint.Y))
        {
            return false;
        }
        var world = camera.ScreenToWorldPoint(screenPoint);
        return TryInverseTransformPoint(world, out local);
    }

    /// <summary>True when the screen point lies inside the rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint, Camera? camera = null) =>
        TryScreenPointToLocal(screenPoint, out var local, camera) && Rect.Contains(local);

    internal Rect ComputeRect(Rect parent)
    {
        var min = parent.Min + AnchorMin * parent.Size;
        var max = parent.Min + AnchorMax * parent.Size;
        var size = max - min + SizeDelta;
        return new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
    }

    internal Vector2 AnchorReference(Rect parent)
    {
        var min = parent.Min + AnchorMin * parent.Size;
        var max = parent.Min + AnchorMax * parent.Size;
        return min + (max - min) * Pivot;
    }

    /// <summary>Local matrix for a known parent rectangle (the renderer walks top-down and knows it).</summary>
    internal Matrix3x2 ComputeLocalMatrix(Rect parent)
    {
        var xy = AnchorReference(parent) + AnchoredPosition;
        return ComposeMatrix(new Vector3(xy, z), LocalRotation, LocalScale);
    }

    /// <summary>The object's UI rectangle, added when it has none.</summary>
    public static new RectTransform Of(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return target.GetComponent<RectTransform>() ?? target.AddComponent<RectTransform>();
    }
}
