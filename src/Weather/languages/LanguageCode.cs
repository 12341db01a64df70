/*
 * Supplies the language strings that SystemLanguageHelper returns and that the service helpers
 * take as input. OpenMeteoLanguageHelper checks a code with IsSupported and turns a failed check
 * into English, while WeatherUndergroundLanguageHelper looks the same strings up in its own table.
 * A new constant must also be entered in All, because IsSupported searches that list and would
 * reject the code otherwise.
 */
namespace Weather.Languages;

/// <summary>
/// The application's language codes. "tw" (traditional Chinese) is our own code, not an ISO one.
/// </summary>
public static class LanguageCode
{
    public const string Afrikaans = "af";
    public const string Arabic = "ar";
    public const string Basque = "eu";
    public const string Belarusian = "be";
    public const string Bulgarian = "bg";
    public const string Catalan = "ca";
    public const string ChineseSimplified = "zh";
    /// <summary>
    /// Open-Meteo gets "zh" in place of this code, while the Weather Underground table upper-cases
    /// it to "TW".
    /// </summary>
    public const string ChineseTraditional = "tw";
    public const string Croatian = "hr";
    public const string Czech = "cs";
    public const string Danish = "da";
    public const string Dutch = "nl";
    public const string English = "en";
    public const string Estonian = "et";
    public const string Finnish = "fi";
    public const string French = "fr";
    public const string German = "de";
    public const string Greek = "el";
    public const string Hungarian = "hu";
    public const string Icelandic = "is";
    public const string Indonesian = "id";
    public const string Italian = "it";
    public const string Japanese = "ja";
    public const string Korean = "ko";
    public const string Latvian = "lv";
    public const string Lithuanian = "lt";
    public const string Norwegian = "no";
    public const string Polish = "pl";
    public const string Portuguese = "pt";
    public const string Romanian = "ro";
    public const string Russian = "ru";
    /// <summary>
    /// Also the fallback for a Serbo-Croatian system whose device locale is not "hr" or cannot be
    /// read.
    /// </summary>
    public const string Serbian = "sr";
    public const string Slovak = "sk";
    public const string Slovenian = "sl";
    public const string Spanish = "es";
    public const string Swedish = "sv";
    public const string Thai = "th";
    public const string Turkish = "tr";
    public const string Ukrainian = "uk";
    public const string Vietnamese = "vi";

    /// <summary>All 40 codes, for the command line's check and for walking every table.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        Afrikaans, Arabic, Basque, Belarusian, Bulgarian, Catalan, ChineseSimplified, ChineseTraditional,
        Croatian, Czech, Danish, Dutch, English, Estonian, Finnish, French, German, Greek, Hungarian,
        Icelandic, Indonesian, Italian, Japanese, Korean, Latvian, Lithuanian, Norwegian, Polish,
        Portuguese, Romanian, Russian, Serbian, Slovak, Slovenian, Spanish, Swedish, Thai, Turkish,
        Ukrainian, Vietnamese,
    ];

    /// <summary>Whether the text is one of the codes, compared exactly (case-sensitive).</summary>
    public static bool IsSupported(string? languageCode)
    {
        // Null is turned away before the search, so OpenMeteoLanguageHelper can return an accepted
        // code as non-null. "en" passes, while "EN", "en-US" and the empty string fail.
        return languageCode != null && All.Contains(languageCode, StringComparer.Ordinal);
    }
}
