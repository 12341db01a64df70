using Runtime.UI;

namespace Weather.WeatherAnimation.Pieces;

/// <summary>
/// Where a variant lets the pieces be, around the followed panel's pivot (world units), and how they relate
/// to its masks. Beside masks (the colour variants) the pieces may spread past the panel, since the header and
/// side masks hide what strays; inside a window (the picture variant) they keep clear of its edges, which
/// would otherwise cut them straight.
/// </summary>
public sealed record AnimationArea(
    SpriteMaskInteraction MaskInteraction,
    float Left,
    float Right,
    float Top,
    float Bottom,
    float CloudMinX,
    float FogMinX,
    float FogMaxX,
    float FogWidth,
    float GlowSize,
    float FlashWidth,
    float FlashHeight)
{
    /// <summary>The colour variants: the pieces show outside the header mask and the side masks.</summary>
    public static readonly AnimationArea BesideMasks = new(SpriteMaskInteraction.VisibleOutsideMask,
        Left: -2.1f, Right: 1.55f, Top: 1.55f, Bottom: -1.75f, CloudMinX: -1.5f,
        FogMinX: -1.6f, FogMaxX: 1.6f, FogWidth: 4f, GlowSize: 2.7f, FlashWidth: 4.6f, FlashHeight: 3.3f);

    /// <summary>The picture variant: the pieces show only inside the page's window over the panel.</summary>
    public static readonly AnimationArea InsideWindow = new(SpriteMaskInteraction.VisibleInsideMask,
        Left: -1.15f, Right: 1.0f, Top: 1.6f, Bottom: -1.4f, CloudMinX: -1.15f,
        FogMinX: -0.35f, FogMaxX: 0.35f, FogWidth: 1.7f, GlowSize: 2.3f, FlashWidth: 2.2f, FlashHeight: 2.6f);
}
