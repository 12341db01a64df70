namespace Weather.Languages;

/// <summary>The language parameter of the Weather Underground forecast for each application language code.</summary>
public static class WeatherUndergroundLanguageHelper
{
    // The service has its own upper-case codes, many of them not ISO codes ("DL", "SP", "CR", ...).
    /// <summary>
    /// The service's code for the language: "en" for a missing or empty code, null when the
    /// service has no code for it (the caller then picks its own default).
    /// </summary>
    public static string? getWeatherUndergroundLanguageFromLanguageCode(string? languageCode)
    {
        if (string.IsNullOrEmpty(languageCode))
        {
            return "en";
        }
        return languageCode switch
        {
            "af" => "AF",
            "ar" => "AR",
            "be" => "BY",
            "bg" => "BU",
            "ca" => "CA",
            "cs" => "CZ",
            "da" => "DK",
            "de" => "DL",
            "el" => "GR",
            "en" => "EN",
            "es" => "SP",
            "et" => "ET",
            "eu" => "EU",
            "fi" => "FI",
            "fr" => "FR",
            "hr" => "CR",
            "hu" => "HU",
            "id" => "ID",
            "is" => "IS",
            "it" => "IT",
            "ja" => "JP",
            "ko" => "KR",
            "lt" => "LT",
            "lv" => "LV",
            "nl" => "NL",
            "no" => "NO",
            "pl" => "PL",
            "pt" => "BR",
            "ro" => "RO",
            "ru" => "RU",
            "sk" => "SK",
            "sl" => "SL",
            "sr" => "SR",
            "sv" => "SW",
            "th" => "TH",
            "tr" => "TR",
            "tw" => "TW",
            "uk" => "UA",
            "vi" => "VU",
            "zh" => "CN",
            _ => null,
        };
    }
}
