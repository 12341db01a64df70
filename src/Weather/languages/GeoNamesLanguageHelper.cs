namespace Weather.Languages;

/// <summary>The language parameter of the GeoNames place search for each application language code.</summary>
public static class GeoNamesLanguageHelper
{
    // Traditional Chinese has no code of its own there: place names come back in plain "zh".
    private static readonly ServiceLanguageTable Table = new(
        "ar bg ca cs da de el en es fi fr hr hu id it ja ko lt lv nl no pl pt ro ru sk sl sr sv th tr uk vi zh",
        new Dictionary<string, string> { ["tw"] = "zh" });

    /// <inheritdoc cref="ServiceLanguageTable.Map"/>
    public static string? getGeoNamesLanguageFromLanguageCode(string? languageCode) => Table.Map(languageCode);
}
