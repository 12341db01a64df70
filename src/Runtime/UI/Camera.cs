using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;

namespace Runtime.UI;

/// <summary>
/// An orthographic camera looking at the world from the screen: it shows <see cref="OrthographicSize"/> world
/// units above and below its position, and as much sideways as the screen's aspect gives. World sprites and
/// the root canvases are drawn through the main camera.
/// </summary>
public sealed class Camera : Component
{
    private Transform? transform;
    private float orthographicSize = 5f;
    private bool isMain = true;
    private Color32 backgroundColor = Color32.Black;

    /// <summary>Half of the visible height, in world units.</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set => SetDrawn(ref orthographicSize, value);
    }

    /// <summary>The camera the canvases, sprites and pointer conversions use when none is named.</summary>
    public bool IsMain
    {
        get => isMain;
        set => SetDrawn(ref isMain, value);
    }

    public Color32 BackgroundColor
    {
        get => backgroundColor;
        set => SetDrawn(ref backgroundColor, value);
    }

    public Transform Transform => transform ??= Transform.Of(SceneObject);

    public int PixelWidth => Math.Max(1, Platform.Display.Width);

    public int PixelHeight => Math.Max(1, Platform.Display.Height);

    /// <summary>Width over height of the screen.</summary>
    public float Aspect => PixelWidth / (float)PixelHeight;

    public CameraView View
    {
        get
        {
            var p = Transform.Position;
            return new CameraView(new Vector2(p.X, p.Y), OrthographicSize, PixelWidth, PixelHeight);
        }
    }

    public Vector2 ScreenToWorldPoint(Vector2 screen) => View.ScreenToWorld(screen);

    public Vector2 WorldToScreenPoint(Vector2 world) => View.WorldToScreen(world);

    /// <summary>The first enabled main camera of the scene, or null.</summary>
    public static Camera? FindMain(World scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        foreach (var camera in UiRegistry.For(scene).Cameras)
        {
            if (camera.IsMain && camera.IsActiveAndEnabled)
            {
                return camera;
            }
        }
        return null;
    }

    /// <summary>The main camera's view, or the one-unit-per-pixel view when the scene has no camera.</summary>
    public static CameraView ViewOf(World scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var camera = FindMain(scene);
        return camera?.View ?? CameraView.PixelView(scene.Platform.Display.Width, scene.Platform.Display.Height);
    }

    protected internal override void Awake() => transform = Transform.Of(SceneObject);

    protected internal override void OnEnable() => UiRegistry.For(Scene).Cameras.Add(this);

    protected internal override void OnDisable() => UiRegistry.For(Scene).Cameras.Remove(this);
}
