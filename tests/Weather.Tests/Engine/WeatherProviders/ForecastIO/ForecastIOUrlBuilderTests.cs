/*
 * Pins the exact request URL: the builder takes language, base URL and key when it is made, and
 * buildUrl adds the place and the unit system for each request. MaskForLog then takes a finished
 * URL and hides the key, so it must find the key wherever the base URL has pushed it.
 */
using Weather.App.Configuration;
using Weather.Engine.Configuration;
using Weather.Engine.WeatherProviders.ForecastIO;
using Weather.Model;

namespace Weather.Tests.Engine.WeatherProviders.ForecastIO;

public class ForecastIOUrlBuilderTests
{
    private const string Key = "0123456789abcdef0123456789abcdef";

    private static ForecastIOUrlBuilder builder(string? languageCode = "en", string baseUrl = "https://forecast.example/") =>
        new(languageCode, new ApiKeySettings { BaseUrl = baseUrl, ApiKey = Key });

    private static WeatherRequest at(string latitude, string longitude) =>
        new(new Location { Latitude = latitude, Longitude = longitude }, false);

    /// <summary>
    /// The unit system must match what the response parser assumes for the same temperature unit:
    /// "ca" goes with Celsius, km/h and millimetres, "us" with Fahrenheit, miles and inches.
    /// Coordinates are passed on as text, so the trailing zeros of 52.5200 survive.
    /// </summary>
    [Theory]
    [InlineData(TemperatureUnit.Celsius, "ca")]
    [InlineData(TemperatureUnit.Fahrenheit, "us")]
    public void The_unit_system_follows_the_temperature_unit(TemperatureUnit unit, string units)
    {
        Assert.Equal("https://forecast.example/forecast/" + Key + "/52.5200,-0.1?lang=en&units=" + units,
            builder().buildUrl(at("52.5200", "-0.1"), unit));
    }

    [Theory]
    [InlineData("de", "de")]
    [InlineData("no", "nb")]
    [InlineData("tw", "zh-tw")]
    // Languages the service does not speak, and no language at all, ask for English.
    [InlineData("fi", "en")]
    [InlineData("xx", "en")]
    [InlineData("", "en")]
    [InlineData(null, "en")]
    public void The_service_language_is_fixed_when_the_builder_is_made(string? languageCode, string language)
    {
        var url = builder(languageCode).buildUrl(at("1", "2"), TemperatureUnit.Celsius);

        Assert.Equal(language, builder(languageCode).forecastLanguageCode);
        Assert.EndsWith("/1,2?lang=" + language + "&units=ca", url);
    }

    /// <summary>
    /// Each coordinate is escaped by itself: "/" becomes %2F, "?" %3F, "&amp;" %26 and "#" %23,
    /// while the comma between the two stays literal. Parsing the result with Uri confirms that
    /// host and query are unchanged.
    /// </summary>
    [Fact]
    public void A_coordinate_text_cannot_reach_into_the_rest_of_the_url()
    {
        var url = builder().buildUrl(at("1/../../x?units=si&lang=", "2#"), TemperatureUnit.Celsius);

        Assert.Equal("https://forecast.example/forecast/" + Key + "/1%2F..%2F..%2Fx%3Funits%3Dsi%26lang%3D,2%23?lang=en&units=ca", url);
        Assert.Equal("https://forecast.example", new Uri(url).GetLeftPart(UriPartial.Authority));
        Assert.Equal("?lang=en&units=ca", new Uri(url).Query);
    }

    /// <summary>
    /// A request without a location gives two empty coordinates, leaving a lone comma instead of an
    /// exception.
    /// </summary>
    [Fact]
    public void A_request_without_a_place_still_gets_a_url()
    {
        Assert.Equal("https://forecast.example/forecast/" + Key + "/,?lang=en&units=ca", builder().buildUrl(new WeatherRequest(), TemperatureUnit.Celsius));
    }

    [Theory]
    [InlineData("https://forecast.example/", "https://forecast.example/forecast/********/52.5200,13.4050?lang=en&units=ca")]
    // A gateway whose own path holds "/forecast/": the key is masked where it is, not after the first "/forecast/".
    [InlineData("https://gw.example.com/forecast/v2", "https://gw.example.com/forecast/v2/forecast/********/52.5200,13.4050?lang=en&units=ca")]
    public void The_logged_url_masks_the_key_wherever_it_stands(string baseUrl, string masked)
    {
        // The local variable hides the static method of the same name, so the call needs the class
        // name.
        var builder = ForecastIOUrlBuilderTests.builder(baseUrl: baseUrl);

        Assert.Equal(masked, builder.MaskForLog(builder.buildUrl(at("52.5200", "13.4050"), TemperatureUnit.Celsius)));
        // Null gives an empty text, and a URL without the key comes back unchanged.
        Assert.Equal("", builder.MaskForLog(null));
        Assert.Equal("http://127.0.0.1:5000/other", builder.MaskForLog("http://127.0.0.1:5000/other"));
    }
}
