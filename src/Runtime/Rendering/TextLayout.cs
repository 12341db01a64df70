/*
 * Lays out a string in two stages: the text is split at line feeds, then each paragraph is either
 * wrapped or cut with an ellipsis to fit a width. Both public builders feed one private method,
 * which replaces unusable arguments, reads the font metrics and passes each paragraph on. A
 * paragraph is first shaped whole; only when that is too wide are pieces of it chosen and shaped
 * again through the cache. Every line records the offset of its first character in the whole text,
 * line feeds included.
 */
using System.Globalization;
using SkiaSharp;

namespace Runtime.Rendering;

/// <summary>
/// Text broken into lines (at line feeds and, when wrapping, where the Unicode line-breaking rules allow:
/// between words, Thai and Khmer words found by dictionary, Chinese ideographs, Japanese phrases), each line
/// shaped through the shared cache. Metrics come from the style's own font.
/// </summary>
public sealed class TextLayout
{
    private TextLayout(string text, IReadOnlyList<TextLine> lines, float lineHeight, float ascent, float descent)
    {
        Text = text;
        Lines = lines;
        LineHeight = lineHeight;
        Ascent = ascent;
        Descent = descent;
        // The widest line, which may still exceed the requested width when one character or the
        // ellipsis alone is wider. Max throws on an empty list, hence the zero case.
        Width = lines.Count == 0 ? 0 : lines.Max(l => l.Shaped.Width);
    }

    public string Text { get; }

    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>Distance between baselines.</summary>
    public float LineHeight { get; }

    /// <summary>Height above the baseline (positive).</summary>
    public float Ascent { get; }

    /// <summary>Depth below the baseline (positive).</summary>
    public float Descent { get; }

    public float Width { get; }

    /// <summary>
    /// Empty text has no lines and so no height, while "a\n" counts as two lines.
    /// </summary>
    public float Height => Lines.Count * LineHeight;

    public static TextLayout Build(string? text, TextStyle style, float size, float? wrapWidth = null, float lineSpacing = 1f, ShapedTextCache? cache = null) =>
        Build(text, style, size, wrapWidth, lineSpacing, cache, ellipsis: false);

    /// <summary>Each line kept whole where it fits; one that is wider than <paramref name="width"/> is cut at a character boundary and ends with "…".</summary>
    public static TextLayout BuildEllipsized(string? text, TextStyle style, float size, float width, float lineSpacing = 1f, ShapedTextCache? cache = null) =>
        Build(text, style, size, width, lineSpacing, cache, ellipsis: true);

    private static TextLayout Build(string? text, TextStyle style, float size, float? wrapWidth, float lineSpacing, ShapedTextCache? cache, bool ellipsis)
    {
        text ??= "";
        cache ??= ShapedTextCache.Shared;
        // TextShaper applies the same fallback, so the metrics and the glyphs agree on the size.
        size = float.IsFinite(size) && size > 0 ? size : 1f;
        using var font = new SKFont(FontResolver.Primary(style), size);
        font.GetFontMetrics(out var metrics);
        // Skia gives the ascent as a negative y above the baseline, so it is negated.
        var ascent = -metrics.Ascent;
        var descent = metrics.Descent;
        // Negative leading is ignored, and a spacing that is zero, negative or NaN counts as 1.
        var lineHeight = (ascent + descent + Math.Max(0, metrics.Leading)) * (lineSpacing > 0 ? lineSpacing : 1f);
        var lines = new List<TextLine>();
        if (text.Length > 0)
        {
            var start = 0;
            // Equality is let in so that a trailing line feed yields a last, empty line: for "a\n"
            // the second pass starts at 2, finds nothing and adds an empty paragraph.
            while (start <= text.Length)
            {
                var end = text.IndexOf('\n', start);
                if (end < 0)
                {
                    end = text.Length;
                }
                // Drops the carriage return of a CR LF pair, or one ending the text; the end >
                // start test keeps an empty paragraph from looking at the character before it.
                var paragraphEnd = end > start && text[end - 1] == '\r' ? end - 1 : end;
                if (ellipsis)
                {
                    AddEllipsized(text, start, paragraphEnd - start, style, size, wrapWidth, cache, lines);
                }
                else
                {
                    AddParagraph(text, start, paragraphEnd - start, style, size, wrapWidth, cache, lines);
                }
                start = end + 1;
            }
        }
        return new TextLayout(text, lines, lineHeight, ascent, descent);
    }

    private static void AddParagraph(string text, int start, int length, TextStyle style, float size, float? wrapWidth, ShapedTextCache cache, List<TextLine> lines)
    {
        var paragraph = text.Substring(start, length);
        var whole = cache.Get(paragraph, style, size);
        // A null, zero, negative or NaN limit means no wrapping; the 0.01 absorbs rounding in the
        // summed advances.
        if (wrapWidth is not { } limit || !(limit > 0) || whole.Width <= limit + 0.01f)
        {
            lines.Add(new TextLine(whole, start));
            return;
        }
        // Starts of whole text elements, so a surrogate pair or a base with its combining marks is
        // never split.
        var boundaries = StringInfo.ParseCombiningCharacters(paragraph);
        var breaks = new bool[paragraph.Length + 1];
        var byRules = IcuLineBreaks.TryFind(paragraph, breaks);
        var lineStart = 0;
        var lastBreak = -1;
        var width = 0f;
        var b = 0;
        while (b < boundaries.Length)
        {
            var element = boundaries[b];
            var elementEnd = b + 1 < boundaries.Length ? boundaries[b + 1] : paragraph.Length;
            if (element < lineStart)
            {
                b++;
                continue;
            }
            // A break at the line's own start is not recorded, since it would give an empty line.
            if (element > lineStart && (byRules ? breaks[element] : IsBreakOpportunity(paragraph, element)))
            {
                lastBreak = element;
            }
            var advance = 0f;
            for (var i = element; i < elementEnd; i++)
            {
                advance += whole.CharAdvances[i];
            }
            // Whitespace may hang past the limit because EmitLine trims it. Requiring element >
            // lineStart puts at least one element on each line, so the loop advances however small
            // the limit is.
            if (!char.IsWhiteSpace(paragraph[element]) && width + advance > limit && element > lineStart)
            {
                // Break at the last opportunity, or inside the word when it alone is too wide.
                var cut = lastBreak > lineStart ? lastBreak : element;
                EmitLine(paragraph, start, lineStart, cut, style, size, cache, lines);
                lineStart = cut;
                while (lineStart < paragraph.Length && char.IsWhiteSpace(paragraph[lineStart]))
                {
                    lineStart++;
                }
                lastBreak = -1;
                width = 0f;
                // Elements after the cut were measured for the old line and are counted again.
                // With advances of 10 and a limit of 50, "aaa bbbb" overflows at index 5, is cut
                // at 4, and measuring resumes at 4.
                b = 0;
                while (b < boundaries.Length && boundaries[b] < lineStart)
                {
                    b++;
                }
                continue;
            }
            width += advance;
            b++;
        }
        if (lineStart < paragraph.Length)
        {
            // The tail never overflowed, so it is emitted here; a paragraph of nothing but spaces
            // becomes one empty line.
            EmitLine(paragraph, start, lineStart, paragraph.Length, style, size, cache, lines);
        }
    }

    private const string Ellipsis = "\u2026";

    private static void AddEllipsized(string text, int start, int length, TextStyle style, float size, float? width, ShapedTextCache cache, List<TextLine> lines)
    {
        var paragraph = text.Substring(start, length);
        var whole = cache.Get(paragraph, style, size);
        if (width is not { } limit || !(limit > 0) || whole.Width <= limit + 0.01f)
        {
            lines.Add(new TextLine(whole, start));
            return;
        }
        // The longest run of whole characters that still fits with the ellipsis, by shaped width (so
        // ligatures, joining and kerning count as drawn).
        var boundaries = StringInfo.ParseCombiningCharacters(paragraph);
        var low = 0;
        // The whole paragraph is already known to be too wide, so the longest prefix tried leaves
        // out the last element. With five characters and an ellipsis of 10 each and a limit of 35,
        // prefix 2 fits (30), prefix 3 does not (40), and two characters are kept.
        var high = boundaries.Length - 1;
        // Used when no prefix fits, even if the ellipsis itself is wider than the limit.
        ShapedLine best = cache.Get(Ellipsis, style, size);
        while (low <= high)
        {
            var middle = (low + high) / 2;
            var candidate = cache.Get(paragraph[..boundaries[middle]].TrimEnd() + Ellipsis, style, size);
            if (candidate.Width <= limit + 0.01f)
            {
                best = candidate;
                low = middle + 1;
            }
            else
            {
                high = middle - 1;
            }
        }
        lines.Add(new TextLine(best, start));
    }

    /// <summary>
    /// Shapes the piece afresh, as joining and kerning can differ at a cut. Trailing whitespace is
    /// left out of its text and width, while the start offset stays that of the cut.
    /// </summary>
    private static void EmitLine(string paragraph, int paragraphStart, int from, int to, TextStyle style, float size, ShapedTextCache cache, List<TextLine> lines)
    {
        var end = to;
        while (end > from && char.IsWhiteSpace(paragraph[end - 1]))
        {
            end--;
        }
        lines.Add(new TextLine(cache.Get(paragraph[from..end], style, size), paragraphStart + from));
    }

    /// <summary>Without ICU, a line may break before this index: after a space or a hyphen, or next to an ideograph or kana.</summary>
    private static bool IsBreakOpportunity(string text, int index)
    {
        if (index <= 0 || index >= text.Length)
        {
            return false;
        }
        var before = text[index - 1];
        var here = text[index];
        if (char.IsWhiteSpace(here))
        {
            // A run of spaces stays with the word before it: "a  b" can break only at index 3.
            return false;
        }
        return char.IsWhiteSpace(before) || before == '-' || IsIdeographic(before) || IsIdeographic(here);
    }

    /// <summary>
    /// Tests one UTF-16 unit against kana and ideograph blocks, so a surrogate half does not match.
    /// </summary>
    private static bool IsIdeographic(char c) =>
        (c >= 0x3040 && c <= 0x30FF) || (c >= 0x3400 && c <= 0x4DBF) || (c >= 0x4E00 && c <= 0x9FFF) || (c >= 0xF900 && c <= 0xFAFF);
}
