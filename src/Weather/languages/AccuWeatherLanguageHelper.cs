namespace Weather.Languages;

/// <summary>The language parameter of the AccuWeather forecast for each application language code.</summary>
public static class AccuWeatherLanguageHelper
{
    private static readonly ServiceLanguageTable Table = new(
        "ar bg ca cs da de el en es fi fr hr hu id it ja ko lt lv nl pl pt ro ru sk sl sr sv th tr uk vi",
        new Dictionary<string, string> { ["no"] = "nb", ["tw"] = "zh-tw", ["zh"] = "zh-cn" });

    /// <inheritdoc cref="ServiceLanguageTable.Map"/>
    public static string? getAccuWeatherLanguageFromLanguageCode(string? languageCode) => Table.Map(languageCode);
}
