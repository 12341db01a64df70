using System.Globalization;
using Weather.App;

namespace Weather.Languages;

/// <summary>The culture whose day and month names the service parsers use for a language.</summary>
public static class CultureInfoLanguageHelper
{
    private const string FALLBACK_CULTURE = "en-US";

    /// <summary>
    /// The culture for date texts of the code, "en-US" when the code has none or its culture cannot
    /// be created here, and null only when "en-US" cannot be created either.
    /// </summary>
    public static CultureInfo? getCultureInfoFromLanguageCode(string? languageCode)
    {
        var name = getCultureInfoStringFromSystemLanguage(languageCode);
        if (string.IsNullOrEmpty(name))
        {
            name = FALLBACK_CULTURE;
        }
        Helper.Log("Culture info: " + name);

        var culture = tryCreate(name);
        if (culture != null)
        {
            return culture;
        }
        Helper.Log("Culture not available: " + name);
        return tryCreate(FALLBACK_CULTURE);
    }

    /// <summary>
    /// The culture name of a language code (the name says system language, but it takes a code):
    /// "en" for a missing or empty code, null for a code that is not one of ours.
    /// </summary>
    public static string? getCultureInfoStringFromSystemLanguage(string? languageCode)
    {
        if (string.IsNullOrEmpty(languageCode))
        {
            return "en";
        }
        return languageCode switch
        {
            LanguageCode.Afrikaans => "af-ZA",
            LanguageCode.Arabic => "ar-AE",
            LanguageCode.Basque => "eu-ES",
            LanguageCode.Belarusian => "be-BY",
            LanguageCode.Bulgarian => "bg-BG",
            LanguageCode.Catalan => "ca-ES",
            LanguageCode.ChineseSimplified => "zh-CN",
            // The traditional table keeps the simplified culture for dates.
            LanguageCode.ChineseTraditional => "zh-CN",
            LanguageCode.Croatian => "hr-HR",
            LanguageCode.Czech => "cs-CZ",
            LanguageCode.Danish => "da-DK",
            LanguageCode.Dutch => "nl-NL",
            LanguageCode.English => "en-US",
            LanguageCode.Estonian => "et-EE",
            LanguageCode.Finnish => "fi-FI",
            LanguageCode.French => "fr-FR",
            LanguageCode.German => "de-DE",
            LanguageCode.Greek => "el-GR",
            LanguageCode.Hungarian => "hu-HU",
            LanguageCode.Icelandic => "is-IS",
            LanguageCode.Indonesian => "id-ID",
            LanguageCode.Italian => "it-IT",
            LanguageCode.Japanese => "ja-JP",
            LanguageCode.Korean => "ko-KR",
            LanguageCode.Latvian => "lv-LV",
            LanguageCode.Lithuanian => "lt-LT",
            LanguageCode.Norwegian => "nb-NO",
            LanguageCode.Polish => "pl-PL",
            LanguageCode.Portuguese => "pt-PT",
            LanguageCode.Romanian => "ro-RO",
            LanguageCode.Russian => "ru-RU",
            LanguageCode.Serbian => "sr-Cyrl-RS",
            LanguageCode.Slovak => "sk-SK",
            LanguageCode.Slovenian => "sl-SI",
            LanguageCode.Spanish => "es-ES",
            LanguageCode.Swedish => "sv-SE",
            LanguageCode.Thai => "th-TH",
            LanguageCode.Turkish => "tr-TR",
            LanguageCode.Ukrainian => "uk-UA",
            LanguageCode.Vietnamese => "vi-VN",
            _ => null,
        };
    }

    private static CultureInfo? tryCreate(string name)
    {
        try
        {
            // Only cultures the machine really knows: a made-up name would otherwise come back as
            // an empty culture with invariant names instead of failing. (CultureNotFoundException is an ArgumentException.)
            return CultureInfo.GetCultureInfo(name, predefinedOnly: true);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
