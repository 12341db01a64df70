/*
 * Maps Weather Underground language codes to .NET cultures and supplies their day and month names.
 * Callers get the names from Names and pass each one through Text before writing it.
 */
using System.Globalization;

namespace LocalServices.Bodies;

/// <summary>The culture whose day and month names answer a Weather Underground language code.</summary>
internal static class WundergroundLanguage
{
    /// <summary>
    /// The codes are the service's own and often differ from ISO ones, such as "SP" for Spanish.
    /// Matching is ordinal, so a lower-case "fr" isn't found and gets English.
    /// </summary>
    private static readonly Dictionary<string, string> Cultures = new(StringComparer.Ordinal)
    {
        ["EN"] = "en-US", ["AF"] = "af-ZA", ["AR"] = "ar-EG", ["BY"] = "be-BY", ["BU"] = "bg-BG", ["CA"] = "ca-ES",
        ["CZ"] = "cs-CZ", ["DK"] = "da-DK", ["DL"] = "de-DE", ["GR"] = "el-GR", ["SP"] = "es-ES", ["ET"] = "et-EE",
        ["EU"] = "eu-ES", ["FI"] = "fi-FI", ["FR"] = "fr-FR", ["CR"] = "hr-HR", ["HU"] = "hu-HU", ["ID"] = "id-ID",
        ["IS"] = "is-IS", ["IT"] = "it-IT", ["JP"] = "ja-JP", ["KR"] = "ko-KR", ["LT"] = "lt-LT", ["LV"] = "lv-LV",
        ["NL"] = "nl-NL", ["NO"] = "nb-NO", ["PL"] = "pl-PL", ["BR"] = "pt-BR", ["RO"] = "ro-RO", ["RU"] = "ru-RU",
        ["SK"] = "sk-SK", ["SL"] = "sl-SI", ["SR"] = "sr-Latn-RS", ["SW"] = "sv-SE", ["TH"] = "th-TH", ["TR"] = "tr-TR",
        ["TW"] = "zh-TW", ["UA"] = "uk-UA", ["VU"] = "vi-VN", ["CN"] = "zh-CN",
    };

    /// <summary>Gregorian day and month names for the code; English for unknown codes.</summary>
    public static DateTimeFormatInfo Names(string code)
    {
        var name = Cultures.GetValueOrDefault(code, "en-US");
        try
        {
            // GetCultureInfo returns a shared read-only instance; without the clone, setting the
            // calendar below would throw.
            var culture = (CultureInfo)CultureInfo.GetCultureInfo(name).Clone();
            // Some cultures, such as th-TH, default to another calendar, whose month names might
            // not fit the Gregorian month numbers callers pass in.
            if (culture.Calendar is not GregorianCalendar)
            {
                var gregorian = culture.OptionalCalendars.OfType<GregorianCalendar>().FirstOrDefault();
                if (gregorian is null)
                {
                    return CultureInfo.InvariantCulture.DateTimeFormat;
                }

                culture.DateTimeFormat.Calendar = gregorian;
            }

            return culture.DateTimeFormat;
        }
        catch (CultureNotFoundException)
        {
            // Reached when the system has no data for the culture; the answer then carries English
            // names.
            return CultureInfo.InvariantCulture.DateTimeFormat;
        }
    }

    /// <summary>The service wrote "ä" as an HTML entity in its Finnish answers.</summary>
    public static string Text(string text, string code) => code == "FI" ? text.Replace("ä", "&auml;", StringComparison.Ordinal) : text;
}
