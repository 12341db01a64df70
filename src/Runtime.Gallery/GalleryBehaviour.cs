/*
 * Runs on each Update and works on whatever the gallery's builder has put in its properties,
 * skipping the sun, cloud or status text while they are unset.
 */
using Runtime.Scene;
using Runtime.UI;

namespace Runtime.Gallery;

/// <summary>The gallery's per-frame upkeep: canvases scaled to dp, the sun turning, the status line, the clouds drifting.</summary>
public sealed class GalleryBehaviour : Component
{
    public List<Canvas> Canvases { get; } = [];

    public Transform? Sun { get; set; }

    public Transform? Cloud { get; set; }

    public Animator? PanelAnimator { get; set; }

    public Label? Status { get; set; }

    protected override void Update()
    {
        var dpi = Platform.Display.Dpi;
        // A dpi of zero or less counts as 160, so the scale is 1; 320 dpi gives 2.
        var scale = (dpi > 0 ? dpi : 160f) / 160f;
        foreach (var canvas in Canvases)
        {
            canvas.ScaleFactor = scale;
        }
        if (Sun != null)
        {
            Sun.LocalRotation = Clock.Time * 12f % 360f;
        }
        if (Cloud != null)
        {
            var p = Cloud.LocalPosition;
            // X swings between -1.85 and -1.35, so the sprite's starting X is overwritten; Y and Z
            // stay.
            Cloud.LocalPosition = p with { X = -1.6f + 0.25f * MathF.Sin(Clock.Time * 0.5f) };
        }
        if (Status != null && PanelAnimator != null)
        {
            Status.Text = PanelAnimator.IsInTransition
                ? $"Animator: {PanelAnimator.CurrentStateName} → {PanelAnimator.NextStateName}"
                : $"Animator: {PanelAnimator.CurrentStateName}";
        }
    }
}
