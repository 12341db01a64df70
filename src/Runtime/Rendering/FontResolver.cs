using System.Globalization;
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Runtime.Rendering;

/// <summary>
/// Finds typefaces: the style's own family first, then, per character it lacks, a fallback family found
/// through the system's font matching. Answers and HarfBuzz fonts are kept for the whole run.
/// </summary>
internal static class FontResolver
{
    /// <summary>HarfBuzz positions are computed at this many units per em and scaled to the size.</summary>
    public const int ShapingScale = 512;

    private static readonly Lock sync = new();
    private static readonly Dictionary<TextStyle, SKTypeface> primaries = [];
    private static readonly Dictionary<(TextStyle, int), SKTypeface?> fallbackByCodepoint = [];
    private static readonly Dictionary<TextStyle, List<SKTypeface>> fallbacks = [];
    private static readonly Dictionary<string, SKTypeface> byFamilyAndStyle = [];
    private static readonly Dictionary<SKTypeface, HarfBuzzSharp.Font> shapingFonts = [];

    public static Lock Sync => sync;

    public static SKTypeface Primary(TextStyle style)
    {
        lock (sync)
        {
            if (!primaries.TryGetValue(style, out var typeface))
            {
                typeface = SKFontManager.Default.MatchFamily(style.Family, ToSkia(style))
                    ?? SKFontManager.Default.MatchFamily(TextStyle.DefaultFamily, ToSkia(style))
                    ?? SKTypeface.Default;
                primaries[style] = typeface;
            }
            return typeface;
        }
    }

    /// <summary>The typeface that draws this character: the previous one for marks and for neutrals it has, else the primary or a fallback.</summary>
    public static SKTypeface For(Rune rune, TextStyle style, SKTypeface primary, SKTypeface? previous)
    {
        var category = Rune.GetUnicodeCategory(rune);
        var joining = category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.Format
            || (rune.Value >= 0xFE00 && rune.Value <= 0xFE0F);
        if (previous != null && (joining || (!IsLetterOrDigit(category) && previous.ContainsGlyph(rune.Value))))
        {
            return previous;
        }
        if (primary.ContainsGlyph(rune.Value))
        {
            return primary;
        }
        lock (sync)
        {
            if (fallbackByCodepoint.TryGetValue((style, rune.Value), out var known))
            {
                return known ?? primary;
            }
            if (!fallbacks.TryGetValue(style, out var list))
            {
                list = [];
                fallbacks[style] = list;
            }
            var found = list.FirstOrDefault(t => t.ContainsGlyph(rune.Value));
            if (found == null)
            {
                var matched = SKFontManager.Default.MatchCharacter(style.Family, ToSkia(style), null, rune.Value);
                if (matched != null && matched.ContainsGlyph(rune.Value))
                {
                    var key = $"{matched.FamilyName}|{matched.FontWeight}|{matched.FontSlant}";
                    if (!byFamilyAndStyle.TryGetValue(key, out found))
                    {
                        found = matched;
                        byFamilyAndStyle[key] = matched;
                    }
                    if (!list.Contains(found))
                    {
                        list.Add(found);
                    }
                }
            }
            // Nothing has it: the primary font's missing-glyph box is drawn.
            fallbackByCodepoint[(style, rune.Value)] = found;
            return found ?? primary;
        }
    }

    /// <summary>The HarfBuzz font of a typeface (call under <see cref="Sync"/>).</summary>
    public static HarfBuzzSharp.Font ShapingFont(SKTypeface typeface)
    {
        if (!shapingFonts.TryGetValue(typeface, out var font))
        {
            using var blob = typeface.OpenStream(out var index).ToHarfBuzzBlob();
            var face = new Face(blob, index)
            {
                Index = index,
                UnitsPerEm = typeface.UnitsPerEm,
            };
            font = new HarfBuzzSharp.Font(face);
            font.SetScale(ShapingScale, ShapingScale);
            font.SetFunctionsOpenType();
            shapingFonts[typeface] = font;
        }
        return font;
    }

    private static bool IsLetterOrDigit(UnicodeCategory category) => category is UnicodeCategory.UppercaseLetter
        or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter or UnicodeCategory.ModifierLetter
        or UnicodeCategory.OtherLetter or UnicodeCategory.DecimalDigitNumber or UnicodeCategory.LetterNumber;

    private static SKFontStyle ToSkia(TextStyle style) =>
        new(Math.Clamp(style.Weight, 100, 1000), (int)SKFontStyleWidth.Normal, style.Italic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright);
}
