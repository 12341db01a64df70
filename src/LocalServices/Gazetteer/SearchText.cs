/*
 * Turns a name or a typed query into the text that place search compares, so stored names and
 * queries must both go through Fold to match. It decomposes the text, then builds the result
 * character by character in one pass.
 */
using System.Globalization;
using System.Text;

namespace LocalServices.Gazetteer;

/// <summary>
/// Folds a name for prefix search: lower case, accents dropped, letters that do not
/// decompose spelt out, hyphens and runs of blanks made one blank, so that "São Paulo",
/// "Sao Paulo" and "sao-paulo" are the same text.
/// </summary>
internal static class SearchText
{
    /// <summary>
    /// Returns an empty string for null or empty input, and also for text of nothing but separators
    /// or accents, so callers test the folded length rather than the input's.
    /// </summary>
    public static string Fold(string text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }

        // FormD splits "é" into "e" plus a combining accent, which the category test in the loop
        // then drops.
        var decomposed = text.Normalize(NormalizationForm.FormD);
        var builder = new StringBuilder(decomposed.Length);
        // True while a further blank would be redundant. Starting as true drops leading
        // separators: " Saint--Étienne" becomes "saint etienne".
        var blank = true;
        foreach (var c in decomposed)
        {
            if (CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark)
            {
                continue;
            }

            if (char.IsWhiteSpace(c) || c is '-' or '‐' or '–' or '_')
            {
                if (!blank)
                {
                    builder.Append(' ');
                    blank = true;
                }

                continue;
            }

            blank = false;
            // These letters have no decomposition into a base letter and an accent, so they need
            // their own cases: "Łódź" gives "lodz".
            switch (c)
            {
                case 'ß':
                    builder.Append("ss");
                    break;
                case 'Æ' or 'æ':
                    builder.Append("ae");
                    break;
                case 'Œ' or 'œ':
                    builder.Append("oe");
                    break;
                case 'Ø' or 'ø':
                    builder.Append('o');
                    break;
                case 'Ł' or 'ł':
                    builder.Append('l');
                    break;
                case 'Đ' or 'đ' or 'Ð' or 'ð':
                    builder.Append('d');
                    break;
                case 'Þ' or 'þ':
                    builder.Append("th");
                    break;
                case 'ı':
                    builder.Append('i');
                    break;
                case '’' or '‘' or 'ʻ' or 'ʼ' or '`':
                    builder.Append('\'');
                    break;
                default:
                    builder.Append(char.ToLowerInvariant(c));
                    break;
            }
        }

        // The loop leaves at most one blank at the end, so removing one character is enough.
        if (builder.Length > 0 && builder[^1] == ' ')
        {
            builder.Length--;
        }

        return builder.ToString();
    }
}
