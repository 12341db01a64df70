namespace Weather.Languages;

/// <summary>The language parameter of the Google Places search for each application language code.</summary>
public static class GooglePlacesLanguageHelper
{
    /// <summary>
    /// The service's code for the language: "en" for a missing or empty code, null when the
    /// service has no code for it (the caller then picks its own default).
    /// </summary>
    public static string? getGooglePlacesLanguageFromLanguageCode(string? languageCode)
    {
        if (string.IsNullOrEmpty(languageCode))
        {
            return "en";
        }
        return languageCode switch
        {
            "ar" => "ar",
            "bg" => "bg",
            "ca" => "ca",
            "cs" => "cs",
            "da" => "da",
            "de" => "de",
            "el" => "el",
            "en" => "en",
            "es" => "es",
            "fi" => "fi",
            "fr" => "fr",
            "hr" => "hr",
            "hu" => "hu",
            "id" => "id",
            "it" => "it",
            "ja" => "ja",
            "ko" => "ko",
            "lt" => "lt",
            "lv" => "lv",
            "nl" => "nl",
            "no" => "no",
            "pl" => "pl",
            "pt" => "pt",
            "ro" => "ro",
            "ru" => "ru",
            "sk" => "sk",
            "sl" => "sl",
            "sr" => "sr",
            "sv" => "sv",
            "th" => "th",
            "tr" => "tr",
            "tw" => "zh-TW",
            "uk" => "uk",
            "vi" => "vi",
            "zh" => "zh-CN",
            _ => null,
        };
    }
}
