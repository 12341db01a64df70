namespace Weather.Languages;

/// <summary>The language the Open-Meteo geocoding names places in: ISO 639-1, as the application's own codes are, but for Chinese.</summary>
public static class OpenMeteoLanguageHelper
{
    /// <summary>The service's code for one of the 40 languages; "en" for anything else.</summary>
    public static string getOpenMeteoLanguageFromLanguageCode(string? languageCode) => languageCode switch
    {
        // The service has one Chinese; its place names are the same in both scripts' lists.
        LanguageCode.ChineseTraditional => LanguageCode.ChineseSimplified,
        _ when LanguageCode.IsSupported(languageCode) => languageCode!,
        _ => LanguageCode.English,
    };
}
