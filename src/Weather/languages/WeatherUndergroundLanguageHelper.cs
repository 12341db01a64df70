namespace Weather.Languages;

/// <summary>The language parameter of the Weather Underground forecast for each application language code.</summary>
public static class WeatherUndergroundLanguageHelper
{
    // The service has its own upper-case codes, many of them not ISO codes ("DL", "SP", "CR", ...).
    private static readonly ServiceLanguageTable Table = new(
        "af ar ca en et eu fi fr hu id is it lt lv nl no pl ro ru sk sl sr th tr tw",
        new Dictionary<string, string> { ["be"] = "BY", ["bg"] = "BU", ["cs"] = "CZ", ["da"] = "DK", ["de"] = "DL", ["el"] = "GR", ["es"] = "SP", ["hr"] = "CR", ["ja"] = "JP", ["ko"] = "KR", ["pt"] = "BR", ["sv"] = "SW", ["uk"] = "UA", ["vi"] = "VU", ["zh"] = "CN" },
        upperCase: true);

    /// <inheritdoc cref="ServiceLanguageTable.Map"/>
    public static string? getWeatherUndergroundLanguageFromLanguageCode(string? languageCode) => Table.Map(languageCode);
}
