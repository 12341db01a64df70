using System.Globalization;
using System.Text;

namespace Runtime.Rendering;

/// <summary>
/// A compact form of the bidirectional algorithm for one line without explicit embeddings: strong
/// directions, numbers, neutrals resolved by their neighbours, and the usual reordering of levels.
/// </summary>
internal static class Bidi
{
    private const byte L = 0;
    private const byte R = 1;
    private const byte EN = 2;
    private const byte N = 3;
    private const byte NSM = 4;

    /// <summary>One embedding level per UTF-16 unit; the paragraph direction from the first strong character.</summary>
    public static byte[] ResolveLevels(string text, out bool rightToLeft)
    {
        var classes = new byte[text.Length];
        byte paragraph = 2;
        for (var i = 0; i < text.Length;)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var used);
            var c = Classify(rune);
            if (paragraph == 2 && (c == L || c == R))
            {
                paragraph = c;
            }
            for (var k = 0; k < used; k++)
            {
                classes[i + k] = c;
            }
            i += Math.Max(1, used);
        }
        rightToLeft = paragraph == R;
        var baseLevel = (byte)(rightToLeft ? 1 : 0);
        var sos = rightToLeft ? R : L;

        // Marks take the class of what they sit on.
        var previous = sos;
        for (var i = 0; i < classes.Length; i++)
        {
            if (classes[i] == NSM)
            {
                classes[i] = previous;
            }
            previous = classes[i];
        }
        // One separator between two digits belongs to the number: "1.5", "6:50", "3,2" stay one number.
        for (var i = 1; i + 1 < classes.Length; i++)
        {
            if (classes[i] == N && classes[i - 1] == EN && classes[i + 1] == EN && text[i] is '.' or ',' or ':' or '/')
            {
                classes[i] = EN;
            }
        }
        // Numbers after left-to-right text are left-to-right text.
        var lastStrong = sos;
        for (var i = 0; i < classes.Length; i++)
        {
            if (classes[i] == L || classes[i] == R)
            {
                lastStrong = classes[i];
            }
            else if (classes[i] == EN && lastStrong == L)
            {
                classes[i] = L;
            }
        }
        // Neutrals between two equal directions take it, others the paragraph's; numbers count as right-to-left here.
        for (var i = 0; i < classes.Length;)
        {
            if (classes[i] != N)
            {
                i++;
                continue;
            }
            var end = i;
            while (end < classes.Length && classes[end] == N)
            {
                end++;
            }
            var before = i == 0 ? sos : Strong(classes[i - 1]);
            var after = end == classes.Length ? sos : Strong(classes[end]);
            var resolved = before == after ? before : sos;
            for (var k = i; k < end; k++)
            {
                classes[k] = resolved;
            }
            i = end;
        }
        var levels = new byte[classes.Length];
        for (var i = 0; i < classes.Length; i++)
        {
            levels[i] = (baseLevel, classes[i]) switch
            {
                (0, R) => 1,
                (0, EN) => 2,
                (0, _) => 0,
                (_, L) => 2,
                (_, EN) => 2,
                _ => 1,
            };
        }
        return levels;
    }

    /// <summary>The visual order of runs given their levels: from the highest level down to the lowest odd one, reverse every stretch at or above it.</summary>
    public static int[] VisualOrder(IReadOnlyList<byte> runLevels)
    {
        var order = Enumerable.Range(0, runLevels.Count).ToArray();
        if (runLevels.Count == 0)
        {
            return order;
        }
        var highest = runLevels.Max();
        var lowestOdd = runLevels.Where(l => l % 2 == 1).DefaultIfEmpty((byte)(highest + 1)).Min();
        for (var level = highest; level >= lowestOdd && level > 0; level--)
        {
            for (var i = 0; i < order.Length;)
            {
                if (runLevels[order[i]] < level)
                {
                    i++;
                    continue;
                }
                var end = i;
                while (end < order.Length && runLevels[order[end]] >= level)
                {
                    end++;
                }
                Array.Reverse(order, i, end - i);
                i = end;
            }
        }
        return order;
    }

    private static byte Strong(byte c) => c == EN ? R : c;

    private static byte Classify(Rune rune)
    {
        var v = rune.Value;
        if ((v >= 0x0590 && v <= 0x08FF) || (v >= 0xFB1D && v <= 0xFDFF) || (v >= 0xFE70 && v <= 0xFEFF)
            || (v >= 0x10800 && v <= 0x10FFF) || (v >= 0x1E800 && v <= 0x1EFFF))
        {
            var category = Rune.GetUnicodeCategory(rune);
            if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark)
            {
                return NSM;
            }
            // Arabic-Indic digits run left to right inside right-to-left text.
            return category == UnicodeCategory.DecimalDigitNumber ? EN : R;
        }
        switch (Rune.GetUnicodeCategory(rune))
        {
            case UnicodeCategory.UppercaseLetter:
            case UnicodeCategory.LowercaseLetter:
            case UnicodeCategory.TitlecaseLetter:
            case UnicodeCategory.ModifierLetter:
            case UnicodeCategory.OtherLetter:
            case UnicodeCategory.SpacingCombiningMark:
            case UnicodeCategory.LetterNumber:
                return L;
            case UnicodeCategory.NonSpacingMark:
            case UnicodeCategory.EnclosingMark:
            case UnicodeCategory.Format:
                return NSM;
            case UnicodeCategory.DecimalDigitNumber:
                return EN;
            default:
                return N;
        }
    }
}
