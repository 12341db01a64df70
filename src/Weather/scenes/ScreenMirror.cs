using System.Numerics;
using Runtime.Scene;
using Runtime.UI;
using Weather.Languages;

namespace Weather.Scenes;

/// <summary>
/// Mirrors a screen built left to right for a right-to-left language: rectangles swap sides, text aligns
/// to the right, the back chevron points the other way, and full screens slide in from the left.
/// </summary>
public static class ScreenMirror
{
    public static bool IsRightToLeft(LanguageManager? languageManager) => languageManager?.getLanguageCode() is "ar";

    /// <summary>A template whose instances are mirrored when <paramref name="rightToLeft"/> says so at the time they are made.</summary>
    public static SceneTemplate Wrap(SceneTemplate template, Func<bool> rightToLeft) => new(template.Name, parent =>
    {
        var root = template.Instantiate(parent);
        if (rightToLeft())
        {
            Apply(root);
        }
        return root;
    });

    public static void Apply(SceneObject root)
    {
        foreach (var rect in root.GetComponentsInChildren<RectTransform>(includeInactive: true))
        {
            var (min, max, pivot, position) = (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition);
            rect.AnchorMin = new Vector2(1 - max.X, min.Y);
            rect.AnchorMax = new Vector2(1 - min.X, max.Y);
            rect.Pivot = new Vector2(1 - pivot.X, pivot.Y);
            rect.AnchoredPosition = new Vector2(-position.X, position.Y);
        }
        foreach (var label in root.GetComponentsInChildren<Label>(includeInactive: true))
        {
            label.Alignment = label.Alignment switch
            {
                TextAlignment.UpperLeft => TextAlignment.UpperRight,
                TextAlignment.MiddleLeft => TextAlignment.MiddleRight,
                TextAlignment.LowerLeft => TextAlignment.LowerRight,
                TextAlignment.UpperRight => TextAlignment.UpperLeft,
                TextAlignment.MiddleRight => TextAlignment.MiddleLeft,
                TextAlignment.LowerRight => TextAlignment.LowerLeft,
                var centred => centred,
            };
        }
        foreach (var animator in root.GetComponentsInChildren<Animator>(includeInactive: true))
        {
            if (animator.Controller == ScreenAnimations.FullScreen)
            {
                animator.Controller = ScreenAnimations.FullScreenFromLeft;
            }
        }
        foreach (var image in root.GetComponentsInChildren<Image>(includeInactive: true))
        {
            if (image.Picture == ScreenGlyphs.ChevronLeft)
            {
                image.Picture = ScreenGlyphs.ChevronRight;
            }
        }
    }
}
