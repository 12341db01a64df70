using Runtime.Scene;
using Runtime.UI;

namespace Weather.Scenes;

/// <summary>Keeps the canvases at one unit per dp (160 dpi is density 1), writing the scale only when it changes.</summary>
public sealed class DensityScaler : Component
{
    public List<Canvas> Canvases { get; } = [];

    protected override void Update()
    {
        var scale = Math.Max(0.1f, Platform.Display.Dpi / 160f);
        foreach (var canvas in Canvases)
        {
            if (canvas.ScaleFactor != scale)
            {
                canvas.ScaleFactor = scale;
            }
        }
    }
}
