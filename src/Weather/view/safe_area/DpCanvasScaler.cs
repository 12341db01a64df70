using Runtime.Scene;
using Runtime.UI;

namespace Weather.View.SafeArea;

/// <summary>
/// Scales its root canvas by the display's pixel density, so that one UI unit is one density-independent
/// pixel (1/160 inch) on every display. Each value is written to the canvas only when it changes.
/// </summary>
public sealed class DpCanvasScaler : Component
{
    public const float BASE_DPI = 160f;

    /// <summary>Used when the platform reports no density.</summary>
    public float fallbackScreenDPI { get; set; } = 160f;

    public float referencePixelsPerUnit { get; set; } = 100f;

    public float defaultSpriteDPI { get; set; } = 160f;

    public Canvas? canvas { get; private set; }

    public float prevScaleFactor { get; private set; } = 1f;

    public float prevReferencePixelsPerUnit { get; private set; } = 100f;

    protected override void OnEnable()
    {
        canvas = GetComponent<Canvas>();
        Handle();
    }

    protected override void Update() => Handle();

    protected override void OnDisable()
    {
        SetScaleFactor(1f);
        SetReferencePixelsPerUnit(100f);
    }

    public void Handle()
    {
        if (canvas == null || !canvas.IsRootCanvas)
        {
            return;
        }
        HandleConstantPhysicalSize();
    }

    public void HandleConstantPhysicalSize()
    {
        var dpi = Platform.Display.Dpi;
        if (dpi == 0)
        {
            dpi = fallbackScreenDPI;
        }
        SetScaleFactor(getScaleFactor(dpi));
        SetReferencePixelsPerUnit(referencePixelsPerUnit * BASE_DPI / defaultSpriteDPI);
    }

    public static float getScaleFactor(float dpi) => dpi / BASE_DPI;

    public void SetScaleFactor(float scaleFactor)
    {
        if (canvas == null || scaleFactor == prevScaleFactor && canvas.ScaleFactor == scaleFactor)
        {
            return;
        }
        canvas.ScaleFactor = scaleFactor;
        prevScaleFactor = scaleFactor;
    }

    public void SetReferencePixelsPerUnit(float value)
    {
        if (canvas == null || value == prevReferencePixelsPerUnit && canvas.ReferencePixelsPerUnit == value)
        {
            return;
        }
        canvas.ReferencePixelsPerUnit = value;
        prevReferencePixelsPerUnit = value;
    }
}
