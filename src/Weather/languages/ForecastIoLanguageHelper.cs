namespace Weather.Languages;

/// <summary>The language parameter of the Dark Sky forecast for each application language code.</summary>
public static class ForecastIoLanguageHelper
{
    /// <summary>
    /// The service's code for the language: "en" for a missing or empty code, null when the
    /// service has no code for it (the caller then picks its own default).
    /// </summary>
    public static string? getForecastIOLanguageFromLanguageCode(string? languageCode)
    {
        if (string.IsNullOrEmpty(languageCode))
        {
            return "en";
        }
        return languageCode switch
        {
            "ar" => "ar",
            "be" => "be",
            "ca" => "ca",
            "cs" => "cs",
            "de" => "de",
            "el" => "el",
            "en" => "en",
            "es" => "es",
            "et" => "et",
            "fr" => "fr",
            "hr" => "hr",
            "hu" => "hu",
            "id" => "id",
            "is" => "is",
            "it" => "it",
            "nl" => "nl",
            "no" => "nb",
            "pl" => "pl",
            "pt" => "pt",
            "ru" => "ru",
            "sk" => "sk",
            "sl" => "sl",
            "sr" => "sr",
            "sv" => "sv",
            "tr" => "tr",
            "tw" => "zh-tw",
            "uk" => "uk",
            "zh" => "zh",
            _ => null,
        };
    }
}
