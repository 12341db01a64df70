/*
 * Pins down how the app's language codes translate into the codes of six outside services, each
 * through its own static helper. One table of rows covers five helpers side by side, where null
 * means that the service has no value for the language. Open-Meteo has a separate table because
 * its helper answers unknown codes differently.
 */
using Weather.Languages;

namespace Weather.Tests.Languages;

public class ServiceLanguageMappingTests
{
    // Code, GeoNames, Dark Sky, Weather Underground, Google Places, AccuWeather (null: no value).
    [Theory]
    [InlineData("ja", "ja", null, "JP", "ja", "ja")]
    [InlineData("af", null, null, "AF", null, null)]
    [InlineData("tw", "zh", "zh-tw", "TW", "zh-TW", "zh-tw")]
    [InlineData("zh", "zh", "zh", "CN", "zh-CN", "zh-cn")]
    [InlineData("no", "no", "nb", "NO", "no", "nb")]
    [InlineData("de", "de", "de", "DL", "de", "de")]
    [InlineData("pt", "pt", "pt", "BR", "pt", "pt")]
    [InlineData("", "en", "en", "en", "en", "en")]
    [InlineData(null, "en", "en", "en", "en", "en")]
    // Codes are compared exactly: neither unknown nor differently cased codes have a row.
    [InlineData("xx", null, null, null, null, null)]
    [InlineData("DE", null, null, null, null, null)]
    public void Each_mapping_answers_its_service_code(
        string? code, string? geoNames, string? darkSky, string? weatherUnderground, string? googlePlaces, string? accuWeather)
    {
        // An empty or null code counts as no choice and gives English, whereas an unknown code
        // such as "xx" gives null. Callers have to tell the two apart.
        Assert.Equal(geoNames, GeoNamesLanguageHelper.getGeoNamesLanguageFromLanguageCode(code));
        Assert.Equal(darkSky, ForecastIoLanguageHelper.getForecastIOLanguageFromLanguageCode(code));
        Assert.Equal(weatherUnderground, WeatherUndergroundLanguageHelper.getWeatherUndergroundLanguageFromLanguageCode(code));
        Assert.Equal(googlePlaces, GooglePlacesLanguageHelper.getGooglePlacesLanguageFromLanguageCode(code));
        Assert.Equal(accuWeather, AccuWeatherLanguageHelper.getAccuWeatherLanguageFromLanguageCode(code));
    }

    /// <summary>
    /// Here an unknown code yields "en" and not null, and "tw" and "zh" share "zh".
    /// </summary>
    [Theory]
    [InlineData("de", "de")]
    [InlineData("af", "af")]
    [InlineData("tw", "zh")]
    [InlineData("zh", "zh")]
    [InlineData("xx", "en")]
    [InlineData("DE", "en")]
    [InlineData(null, "en")]
    public void Open_Meteo_takes_the_two_letter_codes_with_one_chinese(string? code, string expected)
    {
        Assert.Equal(expected, OpenMeteoLanguageHelper.getOpenMeteoLanguageFromLanguageCode(code));
    }

    [Fact]
    public void Weather_Underground_has_a_code_for_every_language()
    {
        // Only real codes are walked. The lower-case "en" returned for an empty code would not
        // pass the upper-case check below.
        foreach (var code in LanguageCode.All)
        {
            var value = WeatherUndergroundLanguageHelper.getWeatherUndergroundLanguageFromLanguageCode(code);
            Assert.False(string.IsNullOrEmpty(value), code);
            Assert.Equal(value!.ToUpperInvariant(), value);
        }
    }
}
