using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.UI;

namespace Weather.Scenes;

/// <summary>
/// The plain screen shown while the application comes up: its name, its version and one line about what it
/// is doing. It never shows weather; the weather screens do that.
/// </summary>
public sealed class StartScreenScript : Component
{
    private Canvas? canvas;
    private Label? statusLabel;

    public string Status
    {
        get => statusLabel?.Text ?? "";
        set
        {
            if (statusLabel != null)
            {
                statusLabel.Text = value;
            }
        }
    }

    /// <summary>Builds the screen with its own camera and canvas.</summary>
    public static StartScreenScript Build(World scene, string version)
    {
        UiFactory.CreateCamera(scene);
        var canvas = UiFactory.CreateCanvas(scene, "Start Canvas");
        var root = UiFactory.CreateStretched(canvas.SceneObject, "StartScreen");
        var background = UiFactory.AddImage(root, Color32.White);
        background.Material = new GradientMaterial("Start background", new Color32(0x4A, 0x90, 0xD9), new Color32(0x1C, 0x3F, 0x7A));

        var title = Line(root, "Title", 40, 64);
        UiFactory.AddLabel(title, "Weather", 32, Color32.White, TextAlignment.MiddleCenter).FontWeight = 300;
        var versionLine = Line(root, "Version", -4, 24);
        UiFactory.AddLabel(versionLine, version, 14, Color32.White.WithAlpha(178), TextAlignment.MiddleCenter);
        var status = Line(root, "Status", -64, 72);
        var statusLabel = UiFactory.AddLabel(status, "", 16, Color32.White, TextAlignment.UpperCenter);
        statusLabel.Overflow = TextOverflow.Wrap;

        var screen = root.SceneObject.AddComponent<StartScreenScript>();
        screen.canvas = canvas;
        screen.statusLabel = statusLabel;
        screen.FitToDensity();
        return screen;
    }

    protected override void Update() => FitToDensity();

    // One canvas unit is one dp: 160 dpi is density 1.
    private void FitToDensity()
    {
        if (canvas != null)
        {
            canvas.ScaleFactor = Math.Max(0.1f, Platform.Display.Dpi / 160f);
        }
    }

    /// <summary>A centred band across the screen, 16 dp in from both sides, <paramref name="offset"/> dp above the middle.</summary>
    private static RectTransform Line(RectTransform parent, string name, float offset, float height) =>
        UiFactory.CreateRect(parent.SceneObject, name, new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0, offset), new Vector2(-32, height));
}
