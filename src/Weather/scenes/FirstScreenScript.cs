using System.Numerics;
using Runtime.Scene;
using Runtime.UI;

namespace Weather.Scenes;

/// <summary>
/// Variant 2's first screen: the sky fills what the hourly card leaves of the screen, but never less than
/// the current block needs. On a screen too short for both (a wide, low window) the first page's content
/// runs past its end, and the lower page keeps that much room above the daily list, so nothing overlaps
/// and the page still scrolls exactly to its end. Sizes are written only when the screen's height changes.
/// </summary>
public sealed class FirstScreenScript : Component
{
    /// <summary>The height the current block at the sky's foot needs.</summary>
    public const float MINIMUM_SKY_HEIGHT = 248f;

    /// <summary>The rectangle the page is seen through.</summary>
    public RectTransform? viewport { get; set; }

    /// <summary>The sky, anchored at the first page's top.</summary>
    public RectTransform? sky { get; set; }

    /// <summary>The hourly card's place, anchored at the first page's top, under the sky.</summary>
    public RectTransform? hours { get; set; }

    /// <summary>The room the hourly card takes with its gaps.</summary>
    public float hoursHeight { get; set; }

    /// <summary>The second page, which holds <see cref="lowerPanel"/> at its top.</summary>
    public RectTransform? lowerPage { get; set; }

    /// <summary>The block with the daily list, whose height its presentation sets.</summary>
    public RectTransform? lowerPanel { get; set; }

    public float overflow { get; private set; }

    protected override void Update()
    {
        if (viewport == null || sky == null || hours == null || lowerPage == null || lowerPanel == null)
        {
            return;
        }
        var height = viewport.Height;
        var skyHeight = MathF.Max(MINIMUM_SKY_HEIGHT, height - hoursHeight);
        overflow = MathF.Max(0f, skyHeight + hoursHeight - height);
        Set(sky, sky.AnchoredPosition, sky.SizeDelta with { Y = skyHeight });
        Set(hours, hours.AnchoredPosition with { Y = -skyHeight - (hoursHeight - hours.SizeDelta.Y) / 2f }, hours.SizeDelta);
        Set(lowerPanel, lowerPanel.AnchoredPosition with { Y = -overflow }, lowerPanel.SizeDelta);
        Set(lowerPage, lowerPage.AnchoredPosition, lowerPage.SizeDelta with { Y = lowerPanel.SizeDelta.Y + overflow });
    }

    private static void Set(RectTransform rect, Vector2 position, Vector2 size)
    {
        if (rect.AnchoredPosition != position)
        {
            rect.AnchoredPosition = position;
        }
        if (rect.SizeDelta != size)
        {
            rect.SizeDelta = size;
        }
    }
}
