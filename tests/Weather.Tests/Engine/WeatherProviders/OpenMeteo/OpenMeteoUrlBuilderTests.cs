/*
 * Checks the forecast address that OpenMeteoUrlBuilder makes from the settings, a location and a
 * unit, and that unusable coordinates yield null in place of an address.
 */
using Weather.Engine.Configuration;
using Weather.App.Configuration;
using Weather.Engine.WeatherProviders.OpenMeteo;
using Weather.Model;

namespace Weather.Tests.Engine.WeatherProviders.OpenMeteo;

public class OpenMeteoUrlBuilderTests
{
    /// <summary>
    /// Coordinates are passed as raw text or null, so checking them falls to the builder.
    /// </summary>
    private static WeatherRequest request(string? latitude, string? longitude) =>
        new(new Location { Name = "Berlin", Latitude = latitude, Longitude = longitude }, isRetry: false);

    [Fact]
    public void The_host_setting_may_end_in_a_slash_and_celsius_is_asked_for_by_name()
    {
        var url = new OpenMeteoUrlBuilder(new OpenMeteoSettings { ForecastBaseUrl = "http://127.0.0.1:8080/" }).buildUrl(request("52.52", "13.405"), TemperatureUnit.Celsius);
        // The slash of the setting is not doubled before v1.
        Assert.StartsWith("http://127.0.0.1:8080/v1/forecast?latitude=52.52&", url, StringComparison.Ordinal);
        Assert.Contains("&temperature_unit=celsius&", url, StringComparison.Ordinal);
    }

    [Fact]
    public void The_public_host_is_the_default()
    {
        Assert.StartsWith("https://api.open-meteo.com/v1/forecast?latitude=1&longitude=2&", new OpenMeteoUrlBuilder(new OpenMeteoSettings()).buildUrl(request("1", "2"), TemperatureUnit.Celsius));
    }

    /// <summary>
    /// The rows fail on an added parameter, a decimal comma, a latitude above 90, NaN, empty text
    /// and null. None of them throws.
    /// </summary>
    [Theory]
    [InlineData("52.52&hourly=evil", "13.4")]
    [InlineData("52,52", "13.4")]
    [InlineData("91", "13.4")]
    [InlineData("52.5", "NaN")]
    [InlineData("", "13.4")]
    [InlineData(null, "13.4")]
    public void Coordinates_that_are_no_number_in_range_give_no_url(string? latitude, string? longitude)
    {
        Assert.Null(new OpenMeteoUrlBuilder(new OpenMeteoSettings()).buildUrl(request(latitude, longitude), TemperatureUnit.Celsius));
    }
}
