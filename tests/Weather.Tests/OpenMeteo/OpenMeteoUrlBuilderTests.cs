/*
 * Checks the forecast address that OpenMeteoUrlBuilder makes from a request, a temperature unit
 * and the configured base address. Coordinates arrive as text, are parsed as numbers and written
 * back in invariant form, and a pair that fails this gives null instead of an address.
 */
using Weather.App.Configuration;
using Weather.Engine.WeatherProviders.OpenMeteo;
using Weather.Model;
using Weather.Tests.Formatter;

namespace Weather.Tests.OpenMeteo;

public class OpenMeteoUrlBuilderTests
{
    private static WeatherRequest request(string? latitude, string? longitude) =>
        new(new Location { Name = "Berlin", Latitude = latitude, Longitude = longitude }, isRetry: false);

    [Fact]
    public void the_request_carries_every_parameter_with_the_coordinates_in_the_invariant_culture()
    {
        // German writes decimals with a comma, so formatting with the current culture would send
        // "52,52" and fail below.
        using var culture = new CultureScope("de-DE");
        var builder = new OpenMeteoUrlBuilder(new OpenMeteoSettings { ForecastBaseUrl = "http://127.0.0.1:8080/" });

        var url = new Uri(builder.buildUrl(request("52.52", "-13.4050"), TemperatureUnit.Fahrenheit)!);

        Assert.Equal("http://127.0.0.1:8080/v1/forecast", url.GetLeftPart(UriPartial.Path));
        var query = System.Web.HttpUtility.ParseQueryString(url.Query);
        Assert.Equal("52.52", query["latitude"]);
        // The trailing zero of "-13.4050" is gone, which shows that the parsed number is written
        // and not the original text.
        Assert.Equal("-13.405", query["longitude"]);
        Assert.Equal(OpenMeteoUrlBuilder.CURRENT_VARIABLES, query["current"]);
        Assert.Equal(OpenMeteoUrlBuilder.HOURLY_VARIABLES, query["hourly"]);
        Assert.Equal(OpenMeteoUrlBuilder.DAILY_VARIABLES, query["daily"]);
        Assert.Equal("auto", query["timezone"]);
        Assert.Equal("14", query["forecast_days"]);
        Assert.Equal("fahrenheit", query["temperature_unit"]);
        Assert.Equal("kmh", query["wind_speed_unit"]);
        Assert.Equal("mm", query["precipitation_unit"]);
        // The exact count makes an added parameter fail until it has a check here.
        Assert.Equal(10, query.Count);
        Assert.Contains("temperature_unit=celsius", builder.buildUrl(request("52.52", "13.405"), TemperatureUnit.Celsius));
    }

    [Fact]
    public void the_public_host_is_the_default()
    {
        Assert.StartsWith("https://api.open-meteo.com/v1/forecast?latitude=1&longitude=2&", new OpenMeteoUrlBuilder(new OpenMeteoSettings()).buildUrl(request("1", "2"), TemperatureUnit.Celsius));
    }

    /// <summary>
    /// Each row breaks one rule: text after the number, a decimal comma, a latitude above 90, NaN
    /// (which parses as a number but lies in no range), and empty or missing text.
    /// </summary>
    [Theory]
    [InlineData("52.52&hourly=evil", "13.4")]
    [InlineData("52,52", "13.4")]
    [InlineData("91", "13.4")]
    [InlineData("52.5", "NaN")]
    [InlineData("", "13.4")]
    [InlineData(null, "13.4")]
    public void coordinates_that_are_no_number_in_range_give_no_url(string? latitude, string? longitude)
    {
        Assert.Null(new OpenMeteoUrlBuilder(new OpenMeteoSettings()).buildUrl(request(latitude, longitude), TemperatureUnit.Celsius));
    }
}
