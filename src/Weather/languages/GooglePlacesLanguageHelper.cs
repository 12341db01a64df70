namespace Weather.Languages;

/// <summary>The language parameter of the Google Places search for each application language code.</summary>
public static class GooglePlacesLanguageHelper
{
    private static readonly ServiceLanguageTable Table = new(
        "ar bg ca cs da de el en es fi fr hr hu id it ja ko lt lv nl no pl pt ro ru sk sl sr sv th tr uk vi",
        new Dictionary<string, string> { ["tw"] = "zh-TW", ["zh"] = "zh-CN" });

    /// <inheritdoc cref="ServiceLanguageTable.Map"/>
    public static string? getGooglePlacesLanguageFromLanguageCode(string? languageCode) => Table.Map(languageCode);
}
