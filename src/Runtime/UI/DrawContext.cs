namespace Runtime.UI;

/// <summary>
/// What a graphic needs to draw itself: its rectangle in local units, the alpha of the groups above it, and
/// how many device pixels one local unit covers (for pictures rasterised at the pixel size they are shown at).
/// </summary>
public readonly record struct DrawContext(Rect Rect, float Alpha, float PixelsPerUnitX, float PixelsPerUnitY);
