/*
 * Builds the overlay from three layers: a scrim over the whole root, a disc in the middle of the
 * safe area and the spinner inside the disc. No background colours are passed to the shared screen
 * builder, since the scrim supplies the tint.
 */
using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.UI;
using Weather.View.Screens.Loading;

namespace Weather.Scenes;

/// <summary>The loading overlay: a translucent scrim with the turning spinner arc on a soft disc.</summary>
public static class LoadingOverlayTemplate
{
    public static SceneTemplate Create() => new("Loading Overlay", parent =>
    {
        var (root, safe) = ScreenParts.Screen(parent, "Loading Overlay", ScreenAnimations.Overlay, null, null);
        var scrim = UiFactory.AddImage(UiFactory.CreateStretched(root, "Scrim"), new Color32(0x0B, 0x14, 0x26, 110));
        // The scrim is created after the safe area, so it is moved to the first place among the
        // root's children to be drawn behind the disc.
        scrim.SceneObject.SetSiblingIndex(0);
        var disc = UiFactory.CreateRect(safe.SceneObject, "Disc", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(88, 88));
        var discImage = UiFactory.AddImage(disc, new Color32(0x10, 0x1C, 0x33, 150));
        // Half of the 88 wide disc, which makes the square a circle.
        discImage.CornerRadius = 44;
        discImage.RaycastTarget = false;
        var spinner = UiFactory.CreateRect(disc.SceneObject, "Spinner", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(48, 48));
        UiFactory.AddImage(spinner, Color32.White, ScreenGlyphs.SpinnerArc).RaycastTarget = false;
        spinner.SceneObject.AddComponent<LoadingSpinnerScript>();
        return root;
    });
}
