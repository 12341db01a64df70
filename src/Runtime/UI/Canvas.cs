using Runtime.Scene;
using System.Numerics;

namespace Runtime.UI;

/// <summary>
/// The root of a UI tree. A root canvas sizes its rectangle to the screen (pixels divided by the scale
/// factor) and places it in front of the camera so that it exactly fills the view: canvas units and world
/// sprites then share the camera's world space. A canvas nested under another canvas is an ordinary rectangle.
/// </summary>
public sealed class Canvas : Component, ILayerOwner
{
    private RectTransform? rect;
    private float scaleFactor = 1f;
    private float referencePixelsPerUnit = 100f;
    private int sortingOrder;
    private Camera? worldCamera;

    /// <summary>Screen pixels per canvas unit (the density scaler sets it to dpi / 160).</summary>
    public float ScaleFactor
    {
        get => scaleFactor;
        set => SetDrawn(ref scaleFactor, value > 0 && float.IsFinite(value) ? value : 1f);
    }

    /// <summary>Picture pixels that make one canvas unit when an image takes its picture's natural size.</summary>
    public float ReferencePixelsPerUnit
    {
        get => referencePixelsPerUnit;
        set => referencePixelsPerUnit = value > 0 && float.IsFinite(value) ? value : 100f;
    }

    /// <summary>Order among canvases and world sprites: lower is drawn first (behind).</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set => SetDrawn(ref sortingOrder, value);
    }

    /// <summary>The camera it is drawn through; null for the main camera.</summary>
    public Camera? WorldCamera
    {
        get => worldCamera;
        set => SetDrawn(ref worldCamera, value);
    }

    public RectTransform RectTransform => rect ??= RectTransform.Of(SceneObject);

    /// <summary>True when no ancestor has a canvas.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var node = SceneObject.Parent; node != null; node = node.Parent)
            {
                if (node.GetComponent<Canvas>() != null)
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <summary>The screen size in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            var view = View;
            return new Vector2(view.PixelWidth / ScaleFactor, view.PixelHeight / ScaleFactor);
        }
    }

    /// <summary>The screen size in pixels that the canvas covers.</summary>
    public Vector2 PixelSize
    {
        get
        {
            var view = View;
            return new Vector2(view.PixelWidth, view.PixelHeight);
        }
    }

    internal CameraView View => WorldCamera is { IsActiveAndEnabled: true } own ? own.View : Camera.ViewOf(Scene);

    internal Rect CanvasRect
    {
        get
        {
            var size = Size;
            return new Rect(-size.X / 2f, -size.Y / 2f, size.X, size.Y);
        }
    }

    /// <summary>Canvas units to world units: one canvas unit is ScaleFactor pixels of the camera's view.</summary>
    internal Matrix3x2 CanvasToWorld
    {
        get
        {
            var view = View;
            var unit = view.ViewHeight / view.PixelHeight * ScaleFactor;
            var m = Matrix3x2.CreateScale(unit);
            m.M31 = view.Center.X;
            m.M32 = view.Center.Y;
            return m;
        }
    }

    /// <summary>The canvas laid out flat for drawing and hit tests (root canvases only).</summary>
    internal DrawList DrawList { get; } = new();

    /// <summary>Goes up whenever something drawn in this canvas changed; its layer is drawn again then.</summary>
    internal long LayerVersion { get; private set; }

    void ILayerOwner.MarkLayerChanged() => LayerVersion++;

    protected internal override void Awake()
    {
        rect = RectTransform.Of(SceneObject);
        Refresh();
    }

    protected internal override void OnEnable()
    {
        Refresh();
        UiRegistry.For(Scene).Canvases.Add(this);
    }

    protected internal override void OnDisable()
    {
        UiRegistry.For(Scene).Canvases.Remove(this);
        if (rect != null && rect.DrivingCanvas == this)
        {
            rect.DrivingCanvas = null;
        }
    }

    protected internal override void OnHierarchyChanged() => Refresh();

    private void Refresh()
    {
        var own = RectTransform;
        own.DrivingCanvas = IsRootCanvas && Enabled ? this : null;
    }
}
