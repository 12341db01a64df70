using Runtime.Scene;
using Runtime.UI;

namespace Weather.Scenes;

/// <summary>Makes one unit of its canvas one dp: 160 dpi is density 1.</summary>
public sealed class DensityScalerScript : Component
{
    protected override void Start() => Fit();

    protected override void Update() => Fit();

    private void Fit()
    {
        var canvas = GetComponent<Canvas>();
        var scale = Math.Max(0.1f, Platform.Display.Dpi / 160f);
        if (canvas != null && canvas.ScaleFactor != scale)
        {
            canvas.ScaleFactor = scale;
        }
    }
}
