/*
 * Checks the step before the parser, where JSON becomes wire records whose leaves are strings.
 * Keeping the text as sent leaves the reading of numbers to the parser, which can then quote a bad
 * value in its error. Sections that are not sent become empty lists.
 */
using System.Text.Json;
using Weather.Engine.WeatherProviders.ForecastIO;

namespace Weather.Tests.Engine.WeatherProviders.ForecastIO;

public class ForecastIOWireRecordTests
{
    private static Response read(string body) => JsonSerializer.Deserialize(body, ForecastIOJsonContext.Default.Response)!;

    [Fact]
    public void Leaves_are_kept_as_written_by_the_hand_read_points_too()
    {
        var response = read("""
            {"offset": 5.50, "currently": {"time": 1536220800, "temperature": 15.50, "summary": "Clear", "windBearing": null},
             "hourly": {"data": [{"t\u0069me": 1536224400, "precipIntensity": 0.0100, "temperature": 1, "temperature": -2.0e1,
                                  "extra": {"deep": [1, 2, {"x": [3]}]}, "icon": {"name": "rain"}, "cloudCover": true,
                                  "aVeryLongKeyNameThatIsNoFieldOfOursAtAll": 1}]}}
            """);

        Assert.Equal("5.50", response.offset);
        Assert.Equal(("1536220800", "15.50", "Clear"), (response.currently.time, response.currently.temperature, response.currently.summary));
        Assert.Null(response.currently.windBearing);
        var hour = response.hourly.data.Single()!;
        Assert.Equal("1536224400", hour.time); // an escaped key is still its key
        Assert.Equal("0.0100", hour.precipIntensity);
        Assert.Equal("-2.0e1", hour.temperature); // the last of duplicate keys wins
        Assert.Null(hour.icon); // an object where a value belongs
        Assert.Equal("true", hour.cloudCover);
        Assert.Empty(response.daily.data);
        Assert.Empty(response.alerts);
    }

    /// <summary>
    /// The rows are a trailing comma, a cut-off body, a string in place of a point and a missing
    /// comma.
    /// </summary>
    [Theory]
    [InlineData("""{"hourly": {"data": [{"time": 1,}]}}""")]
    [InlineData("""{"hourly": {"data": [{"time": 1}""")]
    [InlineData("""{"hourly": {"data": ["now"]}}""")]
    [InlineData("""{"daily": {"data": [{"time": 1 "icon": "rain"}]}}""")]
    public void Broken_points_fail_the_read(string body)
    {
        // ThrowsAny also accepts subclasses, which is needed because System.Text.Json reports
        // syntax errors with a type derived from JsonException.
        Assert.ThrowsAny<JsonException>(() => read(body));
    }
}
