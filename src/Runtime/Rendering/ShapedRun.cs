using SkiaSharp;

namespace Runtime.Rendering;

/// <summary>Glyphs of one font and one direction, placed from the line's left edge (y is the baseline offset, down).</summary>
public sealed class ShapedRun
{
    internal ShapedRun(SKTypeface typeface, ushort[] glyphs, SKPoint[] positions, float[] advances, int[] clusters, bool rightToLeft)
    {
        Typeface = typeface;
        Glyphs = glyphs;
        Positions = positions;
        Advances = advances;
        Clusters = clusters;
        RightToLeft = rightToLeft;
    }

    public SKTypeface Typeface { get; }

    public IReadOnlyList<ushort> Glyphs { get; }

    public IReadOnlyList<SKPoint> Positions { get; }

    /// <summary>Index into the line's text of the character each glyph comes from.</summary>
    public IReadOnlyList<int> Clusters { get; }

    public bool RightToLeft { get; }

    internal ushort[] GlyphArray => (ushort[])Glyphs;

    internal SKPoint[] PositionArray => (SKPoint[])Positions;

    internal float[] Advances { get; }
}
