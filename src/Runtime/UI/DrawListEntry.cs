using System.Numerics;

namespace Runtime.UI;

/// <summary>What one step of a canvas's draw list does.</summary>
internal enum DrawListStep
{
    /// <summary>Draw (or hit-test) a graphic in its object's rectangle.</summary>
    Graphic,

    /// <summary>A canvas group begins: its subtree fades (and may take no hits) until the matching end.</summary>
    BeginGroup,

    /// <summary>A rectangle mask begins: what follows up to the matching end is clipped to it.</summary>
    BeginMask,

    End,
}

/// <summary>
/// One step of a root canvas's flat draw list: the object's world matrix and rectangle computed once per
/// layout change. Begin steps carry the index just past their matching end, so a faded-out group or a
/// missed mask skips its subtree in one jump.
/// </summary>
internal readonly record struct DrawListEntry(DrawListStep Step, Matrix3x2 World, Rect Area, Graphic? Graphic, CanvasGroup? Group, RectMask? Mask, int SkipTo);
