using System.Text.Json;
using Weather.Engine.WeatherProviders.WeatherUnderground;

namespace Weather.Tests.Engine.WeatherProviders.WeatherUnderground;

public class WeatherUndergroundWireRecordTests
{
    private static Response read(string body) => JsonSerializer.Deserialize(body, WeatherUndergroundForecastJsonContext.Default.Response)!;

    [Fact]
    public void Hours_and_days_are_read_with_their_inner_records()
    {
        var response = read("""
            {"hourly_forecast": [
               {"FCTTIME": {"hour": "9", "hour_padded": "09", "mday": "6", "pretty": "9:00 AM"}, "temp": {"english": "61", "metric": "16"},
                "qpf": {"english": "0.02", "metric": "1"}, "wspd": null, "wdir": {"dir": "SW", "degrees": 225},
                "windchill": {"english": "-9999", "metric": "-9999"}, "sky": 59, "u\u0076i": "3", "sky": "60"},
               null],
             "forecast": {"txt_forecast": {"forecastday": [{"period": 0}]}, "simpleforecast": {"forecastday": [
               {"date": {"day": 6, "monthname": "September", "weekday": "Thursday", "pretty": "x"}, "high": {"celsius": "22", "fahrenheit": "71"},
                "low": null, "avewind": {"kph": 13, "dir": "SW"}, "qpf_allday": {"in": 0.51, "mm": 13}, "avehumidity": "70%", "snow_allday": {"in": 0}}]}}}
            """);

        var hour = response.hourly_forecast[0]!;
        Assert.Equal("9", hour.FCTTIME.hour);
        Assert.Equal(("61", "16"), (hour.temp.english, hour.temp.metric));
        Assert.Equal("0.02", hour.qpf.english);
        Assert.Null(hour.wspd.metric); // null reads as an empty record
        Assert.Equal("225", hour.wdir.degrees);
        // Values nothing uses are not turned into text.
        Assert.Null(hour.FCTTIME.mday ?? hour.qpf.metric ?? hour.wdir.dir);
        Assert.Equal("60", hour.sky); // the last of duplicate keys wins
        Assert.Equal("3", hour.uvi);
        Assert.Null(response.hourly_forecast[1]);

        var day = response.forecast.simpleforecast.forecastday.Single()!;
        Assert.Equal(("6", "September", "Thursday"), (day.date.day, day.date.monthname, day.date.weekday));
        Assert.Equal(("22", "71"), (day.high.celsius, day.high.fahrenheit));
        Assert.Null(day.low.celsius);
        Assert.Equal(("13", "SW"), (day.avewind.kph, day.avewind.dir));
        Assert.Equal("0.51", day.qpf_allday.@in);
        Assert.Null(day.qpf_allday.mm);
        Assert.Equal("70%", day.avehumidity);
    }

    [Theory]
    [InlineData("""{"hourly_forecast": [{"temp": "16"}]}""")]
    [InlineData("""{"hourly_forecast": [{"FCTTIME": {"hour": "9"}""")]
    [InlineData("""{"forecast": {"simpleforecast": {"forecastday": [7]}}}""")]
    public void Broken_entries_fail_the_read(string body)
    {
        Assert.ThrowsAny<JsonException>(() => read(body));
    }
}
