using Runtime.UI;

namespace Weather.View.Controls;

/// <summary>How the controls turn wheel and trackpad amounts into movement.</summary>
public static class WheelScrolling
{
    /// <summary>Root-rectangle units (dp) one wheel notch scrolls; trackpad fractions scroll that share of it.</summary>
    public const float NOTCH_DISTANCE = 48f;

    /// <summary>Seconds without trackpad movement after which the pager settles on the nearest page.</summary>
    public const float PAGE_SETTLE_DELAY = 0.15f;

    /// <summary>True when the scroll is mostly horizontal.</summary>
    public static bool IsHorizontal(PointerEventData eventData) =>
        MathF.Abs(eventData.ScrollDelta.X) > MathF.Abs(eventData.ScrollDelta.Y);

    /// <summary>
    /// The content's movement along its axis for this scroll: wheel up (or left) shows what lies before, so
    /// the coordinate falls by the amount for a vertical axis (y grows as the content scrolls down) and rises
    /// for a horizontal one (x falls as it scrolls right).
    /// </summary>
    public static float VerticalOffset(PointerEventData eventData) => -eventData.ScrollDelta.Y * NOTCH_DISTANCE;

    public static float HorizontalOffset(PointerEventData eventData) => -eventData.ScrollDelta.X * NOTCH_DISTANCE;
}
