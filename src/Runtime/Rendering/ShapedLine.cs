using SkiaSharp;

namespace Runtime.Rendering;

/// <summary>One line of text shaped into glyph runs in visual order, with its width and caret positions.</summary>
public sealed class ShapedLine
{
    private readonly Lock sync = new();
    private SKTextBlob? blob;
    private bool blobBuilt;

    internal ShapedLine(string text, TextStyle style, float size, IReadOnlyList<ShapedRun> runs, float width, bool rightToLeft, float[] caretX, float[] charAdvances)
    {
        Text = text;
        Style = style;
        Size = size;
        Runs = runs;
        Width = width;
        RightToLeft = rightToLeft;
        CaretX = caretX;
        CharAdvances = charAdvances;
    }

    public string Text { get; }

    public TextStyle Style { get; }

    public float Size { get; }

    public IReadOnlyList<ShapedRun> Runs { get; }

    public float Width { get; }

    /// <summary>The line's own direction, from its first strong character.</summary>
    public bool RightToLeft { get; }

    public int GlyphCount => Runs.Sum(r => r.Glyphs.Count);

    /// <summary>x of the caret before each character index, and after the last one (Text.Length + 1 entries).</summary>
    internal float[] CaretX { get; }

    /// <summary>Advance given to each character (a cluster's advance sits on its first character).</summary>
    internal float[] CharAdvances { get; }

    /// <summary>The glyphs as one immutable Skia text blob (null when there is nothing to draw), built once.</summary>
    public SKTextBlob? Blob
    {
        get
        {
            lock (sync)
            {
                if (!blobBuilt)
                {
                    blobBuilt = true;
                    blob = BuildBlob();
                }
                return blob;
            }
        }
    }

    public float CaretPosition(int index) => CaretX[Math.Clamp(index, 0, CaretX.Length - 1)];

    private SKTextBlob? BuildBlob()
    {
        if (GlyphCount == 0)
        {
            return null;
        }
        using var builder = new SKTextBlobBuilder();
        foreach (var run in Runs)
        {
            if (run.Glyphs.Count == 0)
            {
                continue;
            }
            using var font = new SKFont(run.Typeface, Size)
            {
                Subpixel = true,
                Edging = SKFontEdging.Antialias,
                Hinting = SKFontHinting.None,
                LinearMetrics = true,
            };
            builder.AddPositionedRun(run.GlyphArray, font, run.PositionArray);
        }
        return builder.Build();
    }
}
