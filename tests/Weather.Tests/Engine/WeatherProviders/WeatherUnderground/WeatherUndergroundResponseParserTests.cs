using Weather.Engine.WeatherProviders.WeatherUnderground;
using Weather.Languages;
using Weather.Model;
using static Weather.Tests.Engine.WeatherProviders.WeatherUnderground.WeatherUndergroundFixtures;

namespace Weather.Tests.Engine.WeatherProviders.WeatherUnderground;

public class WeatherUndergroundResponseParserTests
{
    private const string LocalTime = "\"local_time_rfc822\": \"Thu, 06 Sep 2018 09:03:10 +0200\"";

    private static WeatherResponse parse(string body, string languageCode = LanguageCode.English) =>
        new WeatherUndergroundResponseParser(languageCode).parseReponse(body);

    [Fact]
    public void A_full_answer_fills_every_record()
    {
        var response = parse(FullBody);

        Assert.Equal(WeatherDataSource.WeatherUnderground, response.WeatherDataSource);
        Assert.Equal(("Berlin", "Germany"), (response.DisplayLocation!.City, response.DisplayLocation.Country));

        var current = response.CurrentConditions!;
        Assert.Equal(new DateTime(2018, 9, 6, 9, 3, 10), current.LocalTime);
        Assert.Equal((15.5f, 59.9f, 14.3f, 57.7f), (current.TemperatureC!.Value, current.TemperatureF!.Value, current.FeelsLikeC!.Value, current.FeelsLikeF!.Value));
        Assert.Equal("Partly Cloudy", current.Weather);
        Assert.Equal(WeatherCode.PartlyCloudy, current.WeatherCode);
        Assert.True(current.IsDay);
        Assert.Equal(77, current.Humidity);
        Assert.Equal(11.5f, current.WindKmh);
        Assert.Equal("SW", current.WindDirection);
        Assert.Equal(225, current.WindDegrees);
        Assert.Equal(1016f, current.PressureMb);
        Assert.Equal((9f, 49f), (current.DewPointC!.Value, current.DewPointF!.Value));
        Assert.Equal((16.1f, 10f), (current.VisibilityKm!.Value, current.VisibilityMi!.Value));
        Assert.Equal(3f, current.Uv); // "-1" at the station: the first hour's index
        Assert.Equal(20, current.PrecipitationProbability); // today's
        Assert.Equal(PrecipitationCloudinessCode.None, current.PrecipitationCloudinessCode);

        var sun = response.SunPhase!;
        Assert.Equal((6, 32, 19, 48), (sun.SunriseHour, sun.SunriseMinute, sun.SunsetHour, sun.SunsetMinute));

        var hours = response.HourlyForecast!;
        Assert.Equal(36, hours.Count);
        Assert.Equal(Enumerable.Range(0, 36).Select(i => (10 + i) % 24), hours.Select(h => h.Hour!.Value));
        var rain = hours[4];
        Assert.Equal((20f, 68f), (rain.TemperatureC!.Value, rain.TemperatureF!.Value));
        Assert.Equal(WeatherCode.Rain, rain.WeatherCode);
        Assert.Equal(PrecipitationCloudinessCode.Cloudy, rain.PrecipitationCloudinessCode);
        Assert.Equal(80, rain.PrecipitationProbability);
        Assert.Equal(0.19f, rain.PrecipitationAmmountIn);
        Assert.Equal(0.19f * 25.4f, rain.PrecipitationAmmountMm);
        Assert.Equal(PrecipitationIntensityCode.Medium, rain.PrecipitationIntensityCode);
        Assert.Equal(15f, rain.WindSpeedKph);
        Assert.Equal(228, rain.WindDegrees);
        Assert.Equal(
            [PrecipitationCloudinessCode.PartlyCloudy, PrecipitationCloudinessCode.MostlyCloudy, PrecipitationCloudinessCode.MostlyCloudy, PrecipitationCloudinessCode.Cloudy],
            hours.Take(4).Select(h => h.PrecipitationCloudinessCode));
        Assert.Equal(PrecipitationIntensityCode.None, hours[0].PrecipitationIntensityCode);
        Assert.Equal(PrecipitationIntensityCode.Heavy, hours[5].PrecipitationIntensityCode);
        Assert.True(hours[9].IsDay);
        Assert.False(hours[10].IsDay); // nt_flurries
        Assert.Equal(WeatherCode.Snow, hours[10].WeatherCode);

        var days = response.DailyForecast!;
        Assert.Equal(10, days.Count);
        var today = days[0];
        Assert.Equal(("6", "Thursday", "September", "Sep"), (today.Day, today.WeekDay, today.MonthName, today.MonthNameShort));
        Assert.Null(today.WeekDayShort);
        Assert.Null(today.Month);
        Assert.Equal((22f, 71f, 10f, 50f), (today.HighC!.Value, today.HighF!.Value, today.LowC!.Value, today.LowF!.Value));
        Assert.Equal("Partlycloudy", today.Conditions);
        Assert.Equal(13f, today.WindSpeedKph);
        Assert.Equal("SW", today.WindDirection);
        Assert.Equal(65, today.Humidity);
        Assert.Equal(0f, today.PrecipitationAmmountIn);
        var tomorrow = days[1];
        Assert.Equal(("Friday", "7", "West"), (tomorrow.WeekDay, tomorrow.Day, tomorrow.WindDirection));
        Assert.Equal(70, tomorrow.Humidity); // sent as "70%"
        Assert.Equal(80, tomorrow.PrecipitationProbability);
        Assert.Equal((0.51f, 0.51f * 25.4f), (tomorrow.PrecipitationAmmountIn!.Value, tomorrow.PrecipitationAmmountMm!.Value));
        Assert.Equal(WeatherCode.Rain, tomorrow.WeatherCode);
        Assert.All(days, d => Assert.Equal((PrecipitationIntensityCode.None, PrecipitationCloudinessCode.None), (d.PrecipitationIntensityCode, d.PrecipitationCloudinessCode)));
        Assert.Equal(WeatherCode.Unknown, days[9].WeatherCode);
        Assert.Null(days[9].PrecipitationAmmountIn); // "NA"

        var alerts = response.Alerts!;
        Assert.Equal(2, alerts.Count);
        var wind = alerts[0];
        Assert.Equal(("Wind", "Moderate wind, gusts of 60 km/h in exposed places.", "2"), (wind.Title, wind.Description, wind.Code));
        Assert.Equal(("10:00 AM CEST on September 6, 2018", "1:00 AM CEST on September 7, 2018"), (wind.Date, wind.Expires));
        Assert.StartsWith("Information provided by", wind.Attribution);
        var flood = alerts[1];
        Assert.Equal(("Flood Watch", "\n...Flood watch in effect through Saturday morning...\n"), (flood.Title, flood.Description));
        Assert.Null(flood.Code);
        Assert.Equal("1:00 AM CEST on September 8, 2018", flood.Expires);
    }

    [Theory]
    [InlineData("\"-1\"", "[{\"uvi\": \"3\"}]", 3f)]
    [InlineData("\"NA\"", "[{\"uvi\": \"3\"}]", 3f)]
    [InlineData("\"0\"", "[{\"uvi\": \"3\"}]", 0f)]
    [InlineData("\"5\"", "[{\"uvi\": \"3\"}]", 5f)]
    // No hour to fall back to: -1 is no UV index, so none is shown.
    [InlineData("\"-1\"", "[]", null)]
    [InlineData("\"-1\"", "[{\"uvi\": \"\"}]", null)]
    public void A_missing_uv_reading_falls_back_to_the_first_hour(string uv, string hours, float? expected)
    {
        var body = $$"""{"current_observation": {"UV": {{uv}}, {{LocalTime}}}, "hourly_forecast": {{hours}}}""";

        Assert.Equal(expected, parse(body).CurrentConditions!.Uv);
    }

    [Fact]
    public void Finnish_answers_get_their_letter_back()
    {
        var body = """
            {"current_observation": {"weather": "P&auml;iv&auml;", "display_location": {"city": "H&auml;meenlinna"}, "local_time_rfc822": "Thu, 06 Sep 2018 09:03:10 +0300"},
             "forecast": {"simpleforecast": {"forecastday": [{"date": {"weekday": "Torstai", "monthname": "Syyskuu"}, "conditions": "Selke&auml;&auml;"}]}}}
            """;

        var finnish = parse(body, LanguageCode.Finnish);
        var english = parse(body);

        Assert.Equal("Päivä", finnish.CurrentConditions!.Weather);
        Assert.Equal("Hämeenlinna", finnish.DisplayLocation!.City);
        Assert.Equal("Selkeää", finnish.DailyForecast![0].Conditions);
        Assert.Equal("P&auml;iv&auml;", english.CurrentConditions!.Weather);
    }

    [Fact]
    public void Alerts_take_the_meteoalarm_fields_only_when_named()
    {
        var body = $$"""
            {"current_observation": { {{LocalTime}} }, "alerts": [
              {"description": "Heat", "message": "Hot.", "wtype_meteoalarm_name": "", "level_meteoalarm": "3", "level_meteoalarm_description": "unused", "date": "d", "expires": "e", "attribution": "a"},
              {"description": "unused", "message": "unused", "wtype_meteoalarm_name": "Rain", "level_meteoalarm": "4", "level_meteoalarm_description": "Very wet."},
              {"description": "Fog", "message": "Thick."},
              null
            ]}
            """;

        var alerts = parse(body).Alerts!;

        Assert.Equal(4, alerts.Count);
        Assert.Equal(("Heat", "Hot.", null, "d", "e", "a"), (alerts[0].Title, alerts[0].Description, alerts[0].Code, alerts[0].Date, alerts[0].Expires, alerts[0].Attribution));
        Assert.Equal(("Rain", "Very wet.", "4"), (alerts[1].Title, alerts[1].Description, alerts[1].Code));
        Assert.Equal(("Fog", "Thick.", null), (alerts[2].Title, alerts[2].Description, alerts[2].Code));
        Assert.Null(alerts[3].Title);
    }

    [Fact]
    public void Sparse_answers_leave_fields_empty()
    {
        var response = parse($$$"""{"current_observation": { {{{LocalTime}}}, "relative_humidity": "NA", "temp_c": {"v": 1} }, "hourly_forecast": [null], "sun_phase": {"sunrise": {"hour": "", "minute": ""} } }""");

        var current = response.CurrentConditions!;
        Assert.Null(current.Humidity);
        Assert.Null(current.TemperatureC);
        Assert.Null(current.PrecipitationProbability);
        Assert.Equal(WeatherCode.Unknown, current.WeatherCode);
        Assert.True(current.IsDay);
        Assert.Null(response.SunPhase!.SunriseHour ?? response.SunPhase.SunsetHour);
        Assert.Single(response.HourlyForecast!);
        Assert.Equal(PrecipitationCloudinessCode.None, response.HourlyForecast![0].PrecipitationCloudinessCode);
        Assert.Empty(response.DailyForecast!);
        Assert.Empty(response.Alerts!);
        Assert.Equal((null, null), (response.DisplayLocation!.City, response.DisplayLocation.Country));
    }

    [Theory]
    [InlineData("<html>Service Unavailable</html>", "not readable JSON")]
    [InlineData("", "empty")]
    [InlineData("null", "not a JSON object")]
    [InlineData("""{"current_observation": {"temp_c": "15"}}""", "Local time ''")]
    [InlineData("""{"current_observation": {"local_time_rfc822": "yesterday"}}""", "Local time 'yesterday'")]
    [InlineData("""{"response": {"version": "0.1", "error": {"type": "keynotfound", "description": "this key does not exist"}}}""",
        "Weather service error: keynotfound (this key does not exist)")]
    public void Unusable_answers_fail_with_a_description(string body, string message)
    {
        var failure = Assert.Throws<FormatException>(() => parse(body));

        Assert.Contains(message, failure.Message);
    }
}
