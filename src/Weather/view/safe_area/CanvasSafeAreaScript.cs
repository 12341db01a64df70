using System.Numerics;
using Runtime.Platform;
using Runtime.Scene;
using Runtime.UI;

namespace Weather.View.SafeArea;

/// <summary>
/// Stretches a screen's <see cref="safeAreaTransform"/> over exactly the display's safe area (clear of the
/// status bar, cut-outs and the gesture bar) and applies it again when the safe area changes. The first
/// live instance of a scene also watches orientation and resolution for the whole application and announces changes.
/// </summary>
public sealed class CanvasSafeAreaScript : Component
{
    /// <summary>The instances, last values and events this scene's safe-area components share.</summary>
    public ScreenChanges shared => ScreenChanges.Of(Scene);

    /// <summary>Whether the platform is a phone (orientation and safe area polled) or a desktop (resolution only).</summary>
    public bool isMobilePlatform { get; set; }

    /// <summary>The canvas the screen is drawn on, for its size in pixels.</summary>
    public Canvas? canvas { get; private set; }

    public RectTransform? panel { get; private set; }

    /// <summary>The child rectangle fitted to the safe area; without one the screen's layout is never changed.</summary>
    public RectTransform? safeAreaTransform { get; set; }

    protected override void Awake()
    {
        var helpers = shared.helpers;
        if (!helpers.Contains(this))
        {
            helpers.Add(this);
        }
        canvas = SceneObject.GetComponentInParent<Canvas>();
        panel = RectTransform.Of(SceneObject);
        var changes = shared;
        if (!changes.screenChangeVarsInitialized)
        {
            var display = Platform.Display;
            changes.lastOrientation = display.Orientation;
            changes.lastResolution = new Vector2(display.Width, display.Height);
            changes.lastSafeArea = display.SafeArea;
            changes.screenChangeVarsInitialized = true;
        }
    }

    protected override void Start() => ApplySafeArea();

    protected override void Update()
    {
        var changes = shared;
        if (changes.helpers.Count == 0 || !ReferenceEquals(changes.helpers[0], this))
        {
            return;
        }
        var (lastResolution, lastOrientation, lastSafeArea) = (changes.lastResolution, changes.lastOrientation, changes.lastSafeArea);
        var display = Platform.Display;
        if (!isMobilePlatform)
        {
            if (display.Width != lastResolution.X || display.Height != lastResolution.Y)
            {
                ResolutionChanged();
            }
            // A resized desktop window moves the safe area too; every screen follows it.
            if (display.SafeArea != lastSafeArea)
            {
                SafeAreaChanged();
            }
            return;
        }
        if (display.Orientation != lastOrientation)
        {
            OrientationChanged();
        }
        if (display.SafeArea != lastSafeArea)
        {
            SafeAreaChanged();
        }
    }

    protected override void OnDestroy() => shared.helpers.Remove(this);

    /// <summary>Anchors the child from the safe area in pixels over the canvas's pixel size.</summary>
    public void ApplySafeArea()
    {
        if (safeAreaTransform == null)
        {
            return;
        }
        var area = Platform.Display.SafeArea;
        var size = canvas?.PixelSize ?? new Vector2(Platform.Display.Width, Platform.Display.Height);
        var (min, max) = getAnchors(area, size);
        if (safeAreaTransform.AnchorMin != min)
        {
            safeAreaTransform.AnchorMin = min;
        }
        if (safeAreaTransform.AnchorMax != max)
        {
            safeAreaTransform.AnchorMax = max;
        }
        if (safeAreaTransform.OffsetMin != Vector2.Zero || safeAreaTransform.OffsetMax != Vector2.Zero)
        {
            safeAreaTransform.OffsetMin = Vector2.Zero;
            safeAreaTransform.OffsetMax = Vector2.Zero;
        }
    }

    /// <summary>min = (x / W, y / H), max = ((x + width) / W, (y + height) / H); a zero size gives the whole canvas.</summary>
    public static (Vector2 Min, Vector2 Max) getAnchors(PixelRect safeArea, Vector2 canvasPixelSize)
    {
        if (canvasPixelSize.X <= 0 || canvasPixelSize.Y <= 0)
        {
            return (Vector2.Zero, Vector2.One);
        }
        var min = new Vector2(safeArea.X / canvasPixelSize.X, safeArea.Y / canvasPixelSize.Y);
        var max = new Vector2((safeArea.X + safeArea.Width) / canvasPixelSize.X, (safeArea.Y + safeArea.Height) / canvasPixelSize.Y);
        return (min, max);
    }

    public void OrientationChanged()
    {
        var display = Platform.Display;
        var changes = shared;
        changes.lastOrientation = display.Orientation;
        changes.lastResolution = new Vector2(display.Width, display.Height);
        changes.isLandscape = display.Orientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;
        changes.RaiseOrientationChange();
    }

    public void ResolutionChanged()
    {
        var display = Platform.Display;
        var changes = shared;
        var resolution = new Vector2(display.Width, display.Height);
        if (resolution == changes.lastResolution)
        {
            return;
        }
        changes.lastResolution = resolution;
        changes.isLandscape = display.Width > display.Height;
        changes.RaiseResolutionChange();
    }

    public void SafeAreaChanged()
    {
        var area = Platform.Display.SafeArea;
        var changes = shared;
        if (area == changes.lastSafeArea)
        {
            return;
        }
        changes.lastSafeArea = area;
        foreach (var helper in changes.helpers.ToArray())
        {
            helper.ApplySafeArea();
        }
    }

    /// <summary>The size of the first instance's own rectangle.</summary>
    public Vector2 GetCanvasSize() => shared.helpers is { Count: > 0 } helpers && helpers[0].panel is { } rect ? new Vector2(rect.Width, rect.Height) : Vector2.Zero;

    /// <summary>The size of the first fitted safe area, else the canvas size.</summary>
    public Vector2 GetSafeAreaSize()
    {
        foreach (var helper in shared.helpers)
        {
            if (helper.safeAreaTransform is { } safe)
            {
                return new Vector2(safe.Width, safe.Height);
            }
        }
        return GetCanvasSize();
    }
}
