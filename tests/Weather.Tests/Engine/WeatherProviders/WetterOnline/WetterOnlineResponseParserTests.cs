using Weather.Engine.WeatherProviders;
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Weather.Engine.WeatherProviders.WetterOnline;
using Weather.Languages;
using Weather.Model;
using static Weather.Tests.Engine.WeatherProviders.WetterOnline.WetterOnlineFixtures;

namespace Weather.Tests.Engine.WeatherProviders.WetterOnline;

public class WetterOnlineResponseParserTests
{
    // The device clock, only used where the answer's own dates cannot be read.
    private static readonly DateTime DeviceNow = new(2024, 2, 29, 13, 45, 0);

    private static WetterOnlineResponseParser parser(string languageCode = LanguageCode.English) =>
        new(new LanguageManager(languageCode), () => DeviceNow);

    [Fact]
    public void A_full_answer_fills_every_record()
    {
        var response = parser().parseReponse(FullBody);

        Assert.Equal(WeatherDataSource.WetterOnline, response.WeatherDataSource);
        Assert.NotNull(response.Alerts);
        Assert.Empty(response.Alerts);
        Assert.NotNull(response.DisplayLocation);
        Assert.Null(response.DisplayLocation.City);
        Assert.Null(response.DisplayLocation.Country);

        var current = response.CurrentConditions!;
        Assert.Equal(new DateTime(2018, 9, 6, 9, 3, 10), current.LocalTime);
        Assert.Equal(WeatherCode.PartlyCloudy, current.WeatherCode);
        Assert.True(current.IsDay);
        Assert.Equal("Partly cloudy", current.Weather);
        Assert.Equal(15.5f, current.TemperatureC);
        Assert.Equal(15.5f * 1.8f + 32f, current.TemperatureF);
        Assert.Equal(14.3f, current.FeelsLikeC);
        Assert.Equal(14.3f * 1.8f + 32f, current.FeelsLikeF);
        Assert.Equal(77, current.Humidity);
        Assert.Equal(3.2f * 3.6f, current.WindKmh);
        Assert.Equal("SW", current.WindDirection);
        Assert.Equal(225, current.WindDegrees);
        Assert.Equal(1015.9f, current.PressureMb);
        Assert.Equal(1.5f, current.Uv); // period 9 of the first day
        Assert.Null(current.PrecipitationProbability);
        Assert.Null(current.DewPointC);
        Assert.Null(current.VisibilityKm);

        var sun = response.SunPhase!;
        Assert.Equal((6, 32, 19, 48), (sun.SunriseHour, sun.SunriseMinute, sun.SunsetHour, sun.SunsetMinute));

        var hours = response.HourlyForecast!;
        Assert.Equal(62, hours.Count);
        Assert.Equal(10, hours[0].Hour);
        // Hour 15 of the second day: moderate rain under a mostly cloudy sky.
        var rain = hours[14 + 15];
        Assert.Equal(15, rain.Hour);
        Assert.Equal(WeatherCode.Rain, rain.WeatherCode);
        Assert.Equal(PrecipitationIntensityCode.Medium, rain.PrecipitationIntensityCode);
        Assert.Equal(PrecipitationCloudinessCode.MostlyCloudy, rain.PrecipitationCloudinessCode);
        Assert.Equal(18.7f, rain.TemperatureC);
        Assert.Equal(65, rain.PrecipitationProbability);
        Assert.Equal(1.8f, rain.PrecipitationAmmountMm);
        Assert.Equal(1.8f / 25.4f, rain.PrecipitationAmmountIn);
        Assert.Equal(2.0f * 3.6f, rain.WindSpeedKph);
        Assert.Equal(180, rain.WindDegrees);
        // A dry hour has an amount of zero, not an absent one.
        Assert.Equal(0f, hours[0].PrecipitationAmmountMm);
        Assert.False(hours[14 + 2].IsDay);

        var days = response.DailyForecast!;
        Assert.Equal(14, days.Count);
        var today = days[0];
        Assert.Equal(("6", "09"), (today.Day, today.Month));
        Assert.Equal(("Thursday", "Thu", "September", "Sep"), (today.WeekDay, today.WeekDayShort, today.MonthName, today.MonthNameShort));
        Assert.Equal(21.4f, today.HighC);
        Assert.Equal(21.4f * 1.8f + 32f, today.HighF);
        Assert.Equal(10.2f, today.LowC);
        Assert.Equal("Partly cloudy", today.Conditions);
        Assert.Equal(0f, today.PrecipitationAmmountMm);
        var tomorrow = days[1];
        Assert.Equal((WeatherCode.Rain, PrecipitationIntensityCode.Light, PrecipitationCloudinessCode.MostlyCloudy),
            (tomorrow.WeatherCode, tomorrow.PrecipitationIntensityCode, tomorrow.PrecipitationCloudinessCode));
        Assert.Equal("W", tomorrow.WindDirection);
        Assert.Equal(3.3f * 3.6f, tomorrow.WindSpeedKph);
        Assert.Equal(71, tomorrow.Humidity);
        Assert.Equal(70, tomorrow.PrecipitationProbability);
        Assert.Equal(4.6f, tomorrow.PrecipitationAmmountMm);
        Assert.Equal("NE", days[2].WindDirection);
        Assert.Equal("Variable", days[10].WindDirection);
        Assert.Equal(("19", "09", "Wednesday"), (days[13].Day, days[13].Month, days[13].WeekDay));
        Assert.Equal(WeatherCode.Thunderstorm, days[13].WeatherCode);
    }

    [Fact]
    public void A_german_desktop_and_language_read_the_same_numbers_with_german_names()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            var response = parser(LanguageCode.German).parseReponse(FullBody);
            Assert.Equal(15.5f, response.CurrentConditions!.TemperatureC);
            Assert.Equal(1015.9f, response.CurrentConditions.PressureMb);
            Assert.Equal(4.6f, response.DailyForecast![1].PrecipitationAmmountMm);
            Assert.Equal(("Donnerstag", "September", "09", "6"),
                (response.DailyForecast[0].WeekDay, response.DailyForecast[0].MonthName, response.DailyForecast[0].Month, response.DailyForecast[0].Day));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Theory]
    [InlineData("2018-03-05", "5", "03", "Monday", "Mon", "March", "Mar")]
    [InlineData("2018-12-31", "31", "12", "Monday", "Mon", "December", "Dec")]
    [InlineData("2020-02-29", "29", "02", "Saturday", "Sat", "February", "Feb")]
    public void Day_texts_of_a_date(string date, string day, string month, string weekDay, string weekDayShort, string monthName, string monthNameShort)
    {
        var body = FullBodyWith(root => Day(root, 4)["date"] = date);
        var forecast = parser().parseReponse(body).DailyForecast![4];
        Assert.Equal((day, month, weekDay, weekDayShort, monthName, monthNameShort),
            (forecast.Day, forecast.Month, forecast.WeekDay, forecast.WeekDayShort, forecast.MonthName, forecast.MonthNameShort));
    }

    [Theory]
    [InlineData("2018-09-06 09:03:10", 62, 10)]
    [InlineData("2018-09-06 23:30:00", 48, 0)]
    [InlineData("2018-09-06 00:00:00", 71, 1)]
    [InlineData("2018-09-06 22:59:59", 49, 23)]
    public void The_hours_start_after_the_local_hour(string localDate, int count, int firstHour)
    {
        var body = FullBodyWith(root => root["meta"]!["local_date"] = localDate);
        var hours = parser().parseReponse(body).HourlyForecast!;
        Assert.Equal(count, hours.Count);
        Assert.Equal(firstHour, hours[0].Hour);
        Assert.Equal(23, hours[^1].Hour);
        // Past the first day the list runs through whole days from midnight.
        Assert.Equal(0, hours[count - 48].Hour);
    }

    [Fact]
    public void Hour_selection_takes_the_rest_of_today_then_two_whole_days()
    {
        var forecast = new List<DayDataJson?>();
        for (var day = 0; day < 5; day++)
        {
            var periods = new List<HourDataJson?>();
            for (var hour = 0; hour < 24; hour++)
            {
                periods.Add(new HourDataJson { hour = (day * 100 + hour).ToString(CultureInfo.InvariantCulture) });
            }
            forecast.Add(new DayDataJson { periods = periods });
        }
        var hours = parser().getHoursForecast(forecast, 9);
        Assert.Equal(62, hours.Count);
        Assert.Equal(("10", "23", "100", "223"), (hours[0].hour, hours[13].hour, hours[14].hour, hours[61].hour));
    }

    public static TheoryData<string, string> BrokenBodies => new()
    {
        { "empty", "" },
        { "blank", "   \n " },
        { "binary", Encoding.Latin1.GetString([0x1f, 0x8b, 0x08, 0x00, 0xff, 0xfe, 0x00, 0x7b, 0x9c]) },
        { "array", "[]" },
        { "number", "42" },
        { "null", "null" },
        { "text", "\"weather\"" },
        { "html error page", "<html><body>502 Bad Gateway</body></html>" },
        { "truncated", FullBody.Substring(0, FullBody.Length / 2) },
        { "ten megabytes", "{\"data\":{\"pad\":\"" + new string('x', 10 * 1024 * 1024) + "\"}}" },
        { "deeply nested", "{\"data\":" + new string('[', 100_000) + new string(']', 100_000) + "}" },
        { "nested objects", string.Concat(Enumerable.Repeat("{\"a\":", 5000)) + "1" + new string('}', 5000) },
        { "no forecast", FullBodyWith(root => root["data"]!.AsObject().Remove("forecast")) },
        { "no data", FullBodyWith(root => root.Remove("data")) },
        { "two days", FullBodyWith(root => { var days = Forecast(root); while (days.Count > 2) { days.RemoveAt(2); } }) },
        { "forecast of wrong kind", FullBodyWith(root => root["data"]!["forecast"] = "none") },
        { "too few periods for 09:03", FullBodyWith(root => { var periods = Day(root, 0)["periods"]!.AsArray(); while (periods.Count > 9) { periods.RemoveAt(9); } }) },
        { "no periods today", FullBodyWith(root => Day(root, 0).Remove("periods")) },
        { "hour 99", FullBodyWith(root => Day(root, 1)["periods"]![3]!["hour"] = 99) },
        { "hour -1", FullBodyWith(root => Day(root, 2)["periods"]![0]!["hour"] = -1) },
        { "one-character current code", FullBodyWith(root => root["data"]!["current"]!["wm"] = "s") },
        { "one-character day code", FullBodyWith(root => Day(root, 5)["wm"] = "b") },
        { "one-character hour code", FullBodyWith(root => Day(root, 1)["periods"]![3]!["wm"] = "m") },
    };

    [Theory]
    [MemberData(nameof(BrokenBodies))]
    public void A_structurally_unusable_answer_fails_with_one_readable_error(string name, string body)
    {
        var failure = Assert.Throws<FormatException>(() => parser().parseReponse(body));
        Assert.False(string.IsNullOrWhiteSpace(failure.Message), name);
        Assert.True(failure.Message.Length < 400, name);
    }

    public static TheoryData<string, string, bool, bool> PolarDays => new()
    {
        // name, body, sunrise kept, sunset kept
        { "no sunrise", FullBodyWith(root => Day(root, 0).Remove("sr")), false, true },
        { "sunrise without colon", FullBodyWith(root => Day(root, 0)["sr"] = "0632"), false, true },
        { "no sunset", FullBodyWith(root => Day(root, 0).Remove("ss")), true, false },
        { "sunset as number", FullBodyWith(root => Day(root, 0)["ss"] = 1948), true, false },
        { "polar night", FullBodyWith(root => { Day(root, 0).Remove("sr"); Day(root, 0).Remove("ss"); }), false, false },
        { "sunrise at 25:70", FullBodyWith(root => Day(root, 0)["sr"] = "25:70"), false, true },
    };

    [Theory]
    [MemberData(nameof(PolarDays))]
    public void A_day_without_sunrise_or_sunset_keeps_that_time_unset_and_the_forecast(string name, string body, bool sunrise, bool sunset)
    {
        var response = parser().parseReponse(body);

        Assert.True(WeatherDataValidator.checkValidData(response), name);
        Assert.Equal(sunrise ? (6, 32) : (null, null), (response.SunPhase!.SunriseHour, response.SunPhase.SunriseMinute));
        Assert.Equal(sunset ? (19, 48) : (null, null), (response.SunPhase.SunsetHour, response.SunPhase.SunsetMinute));
        Assert.Equal(14, response.DailyForecast!.Count);
    }

    [Fact]
    public void Impossible_values_are_absent_rather_than_shown()
    {
        var body = FullBodyWith(root =>
        {
            var day = Day(root, 1).AsObject();
            day["tx_C"] = 1e30;
            day["tn_C"] = -150;
            day["rr_mm"] = -5;
            day["pop"] = 250;
            day["rh"] = 101;
            day["ff_ms"] = 200; // 720 km/h
            var hour = Day(root, 1)["periods"]![3]!.AsObject();
            hour["pop"] = -1;
            hour["rr_mm"] = -0.1;
            hour["ff_ms"] = -3;
            Day(root, 0)["periods"]![9]!["uv"] = -2;
            var current = root["data"]!["current"]!.AsObject();
            current["rh"] = 250;
            current["tta_C"] = 71;
        });

        var response = parser().parseReponse(body);

        var day = response.DailyForecast![1];
        Assert.Equal(((float?)null, (float?)null, (float?)null, (float?)null), (day.HighC, day.HighF, day.LowC, day.LowF));
        Assert.Equal(((float?)null, (float?)null, (int?)null, (int?)null, (float?)null), (day.PrecipitationAmmountMm, day.PrecipitationAmmountIn, day.PrecipitationProbability, day.Humidity, day.WindSpeedKph));
        var hour = response.HourlyForecast![14 + 3];
        Assert.Equal(((int?)null, (float?)null, (float?)null), (hour.PrecipitationProbability, hour.PrecipitationAmmountMm, hour.WindSpeedKph));
        var current = response.CurrentConditions!;
        Assert.Equal(((int?)null, (float?)null, (float?)null), (current.Humidity, current.FeelsLikeC, current.Uv));
        // The rest of the answer is kept.
        Assert.NotNull(current.TemperatureC);
        Assert.NotNull(response.DailyForecast[2].HighC);
    }

    [Fact]
    public void Odd_single_values_leave_only_their_own_fields_empty()
    {
        var body = FullBodyWith(root =>
        {
            var current = root["data"]!["current"]!.AsObject();
            current["tt_C"] = "-999";
            current["tta_C"] = "warm";
            current["rh"] = 77.5;
            current["pp_hpa"] = new JsonObject { ["value"] = 1015 };
            current["wm"] = "zz____";
            current.Remove("dd_dir");
            var hour = Day(root, 0)["periods"]![10]!.AsObject();
            hour["tt_C"] = "N/A";
            hour["rr_mm"] = null;
            hour["wm"] = "";
            Day(root, 0)["periods"]![9]!["uv"] = "NA";
            Day(root, 3)["date"] = "someday";
            Day(root, 4)["tx_C"] = "1e999";
        });

        var response = parser().parseReponse(body);
        var current = response.CurrentConditions!;
        Assert.Null(current.TemperatureC);
        Assert.Null(current.TemperatureF);
        Assert.Null(current.FeelsLikeC);
        Assert.Null(current.Humidity);
        Assert.Null(current.PressureMb);
        Assert.Null(current.Uv);
        Assert.Equal(WeatherCode.Unknown, current.WeatherCode);
        Assert.Null(current.Weather);
        Assert.Equal("", current.WindDirection);
        Assert.Equal(225, current.WindDegrees);

        var hour = response.HourlyForecast![0];
        Assert.Equal(10, hour.Hour);
        Assert.Null(hour.TemperatureC);
        Assert.Null(hour.PrecipitationAmmountMm);
        Assert.Null(hour.PrecipitationAmmountIn);
        Assert.Equal(WeatherCode.Unknown, hour.WeatherCode);
        Assert.False(hour.IsDay);

        // A day whose date cannot be read gets the names of the device's date.
        var day = response.DailyForecast![3];
        Assert.Equal(("29", "02", "Thursday", "February"), (day.Day, day.Month, day.WeekDay, day.MonthName));
        Assert.Null(response.DailyForecast[4].HighC);
        Assert.Equal(14, response.DailyForecast.Count);
    }

    [Fact]
    public void A_leading_byte_order_mark_is_no_obstacle()
    {
        Assert.Equal(62, parser().parseReponse("\uFEFF" + FullBody).HourlyForecast!.Count);
        Assert.Equal("Berlin", parser().parseLocationReponse("\uFEFF[{\"locationName\":\"Berlin\"}]")!.City);
    }

    [Fact]
    public void Without_meta_the_device_time_stands_in()
    {
        var body = FullBodyWith(root => root.Remove("meta"));
        var response = parser().parseReponse(body);
        Assert.Equal(DeviceNow, response.CurrentConditions!.LocalTime);
        Assert.Equal(14 + 48 - 4, response.HourlyForecast!.Count); // hours 14 to 23, then two days
    }

    [Fact]
    public void Without_current_conditions_only_their_fields_stay_empty()
    {
        var body = FullBodyWith(root => root["data"]!.AsObject().Remove("current"));
        var response = parser().parseReponse(body);
        Assert.Null(response.CurrentConditions!.TemperatureC);
        Assert.Equal(WeatherCode.Unknown, response.CurrentConditions.WeatherCode);
        Assert.Equal(62, response.HourlyForecast!.Count);
    }

    [Theory]
    [InlineData("[]")]
    [InlineData("null")]
    public void A_place_answer_without_places_gives_no_location(string body)
    {
        Assert.Null(parser().parseLocationReponse(body));
    }

    [Fact]
    public void A_place_answer_gives_its_first_place()
    {
        var place = parser().parseLocationReponse("""
            [{"locationName":"Berlin","stateName":"Deutschland","geoID":"x"},{"locationName":"Potsdam","stateName":"Brandenburg"}]
            """);
        Assert.Equal(("Berlin", "Deutschland"), (place!.City, place.Country));
    }

    [Theory]
    [InlineData("[{}]")]
    [InlineData("[null]")]
    [InlineData("""[{"locationName":"","stateName":"Deutschland"}]""")]
    [InlineData("""[{"locationName":"  "},{"locationName":"Potsdam"}]""")]
    public void A_place_answer_without_a_city_is_a_location_error(string body)
    {
        Assert.Contains("no city", Assert.Throws<FormatException>(() => parser().parseLocationReponse(body)).Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"locationName\":\"Berlin\"}")]
    [InlineData("[{\"locationName\":\"Berlin\"}")]
    [InlineData("[], \"data\": [{\"locationName\":\"Elsewhere\"}]")]
    public void An_unreadable_place_answer_fails(string body)
    {
        Assert.Throws<FormatException>(() => parser().parseLocationReponse(body));
    }
}
