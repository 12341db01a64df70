namespace Weather.Languages;

/// <summary>The language parameter of the Dark Sky forecast for each application language code.</summary>
public static class ForecastIoLanguageHelper
{
    private static readonly ServiceLanguageTable Table = new(
        "ar be ca cs de el en es et fr hr hu id is it nl pl pt ru sk sl sr sv tr uk zh",
        new Dictionary<string, string> { ["no"] = "nb", ["tw"] = "zh-tw" });

    /// <inheritdoc cref="ServiceLanguageTable.Map"/>
    public static string? getForecastIOLanguageFromLanguageCode(string? languageCode) => Table.Map(languageCode);
}
