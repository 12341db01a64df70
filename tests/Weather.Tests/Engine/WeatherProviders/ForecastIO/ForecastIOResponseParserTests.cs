/*
 * Checks how forecast JSON becomes a WeatherResponse, going in through parse or parser and coming
 * out as the fields of the records. One test walks a complete body from ForecastIOFixtures; the
 * others build small bodies inline, each for a narrow rule. Two policies run through them: a bad
 * single reading empties its own field, while a time stamp that is present but unreadable, or
 * missing from the current conditions, fails the whole answer with a FormatException. Alert ends
 * follow the lenient policy although they are times. A new parser is made for each call, so the
 * tests share no parser state.
 */
using Weather.Engine.WeatherProviders.ForecastIO;
using Weather.Languages;
using Weather.Model;
using Weather.Tests.Formatter;
using static Weather.Tests.Engine.WeatherProviders.ForecastIO.ForecastIOFixtures;

namespace Weather.Tests.Engine.WeatherProviders.ForecastIO;

public class ForecastIOResponseParserTests
{
    /// <summary>
    /// The language decides the day names, month names and weather texts, so the literal English
    /// names expected below rely on this default.
    /// </summary>
    private static ForecastIOResponseParser parser(string languageCode = LanguageCode.English) =>
        new(new LanguageManager(languageCode));

    /// <summary>
    /// With Celsius as the default, temperatures are taken as sent and the Fahrenheit fields are
    /// the derived ones. Tests about units pass the unit themselves.
    /// </summary>
    private static WeatherResponse parse(string body, TemperatureUnit unit = TemperatureUnit.Celsius) =>
        parser().parseReponse(body, unit);

    /// <summary>
    /// The expected floats repeat the conversion, such as 15.5f * 1.8f + 32f, instead of a rounded
    /// decimal, because these comparisons are exact. Changing a factor or the order of operations
    /// in the parser can fail this test even if the result differs only in its last digit.
    /// </summary>
    [Fact]
    public void A_full_answer_fills_every_record()
    {
        var response = parse(FullBody);

        Assert.Equal(WeatherDataSource.DarkSky, response.WeatherDataSource);
        Assert.NotNull(response.DisplayLocation);
        // The location record is created but its city stays null, so a non-null DisplayLocation
        // does not mean that the place has a name.
        Assert.Null(response.DisplayLocation.City);

        var current = response.CurrentConditions!;
        Assert.Equal(new DateTime(2018, 9, 6, 10, 3, 0), current.LocalTime);
        Assert.Equal(WeatherCode.PartlyCloudy, current.WeatherCode);
        Assert.Equal("Partly cloudy", current.Weather);
        Assert.True(current.IsDay);
        Assert.Equal(15.5f, current.TemperatureC);
        Assert.Equal(15.5f * 1.8f + 32f, current.TemperatureF);
        Assert.Equal(14.3f, current.FeelsLikeC);
        Assert.Equal(9.2f, current.DewPointC);
        Assert.Equal(77, current.Humidity);
        Assert.Equal(11.5f, current.WindKmh);
        Assert.Equal(225, current.WindDegrees);
        Assert.Equal(1015.9f, current.PressureMb);
        Assert.Equal(16.093f, current.VisibilityKm);
        Assert.Equal(16.093f / 1.609344f, current.VisibilityMi);
        Assert.Equal(2f, current.Uv);
        Assert.Equal(14, current.PrecipitationProbability);
        Assert.Null(current.WindDirection);
        // Both codes stay None for the current conditions, unlike the hourly entries below, which
        // carry a cloudiness code and, for rain, an intensity.
        Assert.Equal(PrecipitationIntensityCode.None, current.PrecipitationIntensityCode);
        Assert.Equal(PrecipitationCloudinessCode.None, current.PrecipitationCloudinessCode);

        var sun = response.SunPhase!;
        Assert.Equal((6, 32, 19, 48), (sun.SunriseHour, sun.SunriseMinute, sun.SunsetHour, sun.SunsetMinute));

        var hours = response.HourlyForecast!;
        Assert.Equal(48, hours.Count);
        // The entries start at local hour 10 and pass midnight twice: entries 14 and 38 are both
        // hour 0. Hour alone therefore does not identify an entry; its position in the list does.
        Assert.Equal(Enumerable.Range(0, 48).Select(i => (10 + i) % 24), hours.Select(h => h.Hour!.Value));
        // The code is Cloudy for every hour, the rainy one included, so it cannot be used to tell
        // wet hours from dry ones.
        Assert.All(hours, h => Assert.Equal(PrecipitationCloudinessCode.Cloudy, h.PrecipitationCloudinessCode));
        var rain = hours[3];
        Assert.Equal(WeatherCode.Rain, rain.WeatherCode);
        Assert.Equal(19.2f, rain.TemperatureC);
        Assert.Equal(62, rain.PrecipitationProbability);
        Assert.Equal(1.3f, rain.PrecipitationAmmountMm);
        // In the Celsius system the amount arrives in millimetres and the inches are derived: 1.3
        // / 25.4 is about 0.051.
        Assert.Equal(1.3f / 25.4f, rain.PrecipitationAmmountIn);
        Assert.Equal(PrecipitationIntensityCode.Medium, rain.PrecipitationIntensityCode);
        Assert.Equal(15.5f, rain.WindSpeedKph);
        Assert.Equal(221, rain.WindDegrees);
        Assert.Equal(WeatherCode.PartlyCloudy, hours[4].WeatherCode); // "wind" under 0.6 cloud cover
        Assert.Equal(PrecipitationIntensityCode.None, hours[4].PrecipitationIntensityCode);
        Assert.Null(hours[10].WindDegrees); // calm: no bearing sent
        // Entry 12 is 22:00, after the 19:48 sunset. Its weather code is the same PartlyCloudy
        // that the daytime conditions have, so night shows in IsDay and not in the code.
        Assert.False(hours[12].IsDay);
        Assert.Equal(WeatherCode.PartlyCloudy, hours[12].WeatherCode);

        var days = response.DailyForecast!;
        Assert.Equal(8, days.Count);
        var today = days[0];
        // Day and Month are texts with different padding: the day has no leading zero, the month
        // has one.
        Assert.Equal(("6", "09", "Thursday", "Thu", "September", "Sep"),
            (today.Day, today.Month, today.WeekDay, today.WeekDayShort, today.MonthName, today.MonthNameShort));
        Assert.Equal((21.4f, 10.2f), (today.HighC!.Value, today.LowC!.Value));
        Assert.Equal(21.4f * 1.8f + 32f, today.HighF);
        Assert.Equal(12, today.PrecipitationProbability); // 0.125, the half goes to the even 12
        Assert.Equal(70, today.Humidity);
        Assert.Equal(11.2f, today.WindSpeedKph);
        Assert.Null(today.WindDirection);
        Assert.Equal(("Friday", "7"), (days[1].WeekDay, days[1].Day));
        Assert.Equal(0.125f, days[1].PrecipitationAmmountMm);
        // A small amount gives None even on a day whose condition is rain: 0.125 mm here, against
        // Medium for the 1.3 mm of the rainy hour above.
        Assert.Equal(PrecipitationIntensityCode.None, days[1].PrecipitationIntensityCode);
        Assert.Equal("Rain", days[1].Conditions);
        Assert.Equal(WeatherCode.Cloudy, days[4].WeatherCode); // "wind" under 0.93 cloud cover
        Assert.Equal("13", days[7].Day);

        var alerts = response.Alerts!;
        Assert.Equal(2, alerts.Count);
        // The expiry is written in UTC with its offset, not shifted to the local time of the place
        // as LocalTime is.
        Assert.Equal(("Wind Advisory", "Gusts of 60 km/h expected in exposed places.", "09/06/18 23:00 +00:00"),
            (alerts[0].Title, alerts[0].Description, alerts[0].Expires));
        Assert.Equal("Heavy rain may flood low ground.\nKeep away from rivers.", alerts[1].Description);
        Assert.Equal("09/07/18 23:00 +00:00", alerts[1].Expires);
        // The ?? chain is null only if all three fields are null, so one assertion covers Code,
        // Date and Attribution.
        Assert.All(alerts, a => Assert.Null(a.Code ?? a.Date ?? a.Attribution));
    }

    /// <summary>
    /// Names and weather texts follow the parser's language, while the expiry must ignore both
    /// language and culture. In a .NET custom date format "/" means the culture's date separator,
    /// which is a dot in de-DE, so formatting with the current culture could turn 09/06/18 into
    /// 09.06.18.
    /// </summary>
    [Fact]
    public void Day_names_follow_the_language_and_the_expiry_stays_invariant()
    {
        // The user's own culture must not change separators of the expiry text.
        using var culture = new CultureScope("de-DE");

        var response = parser(LanguageCode.German).parseReponse(FullBody, TemperatureUnit.Celsius);

        Assert.Equal(("Donnerstag", "September"), (response.DailyForecast![0].WeekDay, response.DailyForecast[0].MonthName));
        Assert.Equal("09/06/18 23:00 +00:00", response.Alerts![0].Expires);
        Assert.Equal("Teilweise bewölkt", response.CurrentConditions!.Weather);
    }

    /// <summary>
    /// The columns are the unit asked for, the JSON value as sent, and the expected Celsius and
    /// Fahrenheit. 68 °F is (68 - 32) / 1.8 = 20 °C, and at -40 both scales meet. "NA" keeps its
    /// quotes so that it lands in the body as a JSON string; being no number, it empties both
    /// fields.
    /// </summary>
    public static TheoryData<TemperatureUnit, string, float?, float?> Temperatures => new()
    {
        { TemperatureUnit.Fahrenheit, "68", 20f, 68f },
        { TemperatureUnit.Celsius, "20", 20f, 68f },
        { TemperatureUnit.Celsius, "-40", -40f, -40f },
        { TemperatureUnit.Fahrenheit, "\"NA\"", null, null },
    };

    /// <summary>
    /// The same value is put into the current, hourly and daily sections, so all three must convert
    /// alike.
    /// </summary>
    [Theory]
    [MemberData(nameof(Temperatures))]
    public void Temperatures_are_read_in_the_requested_unit(TemperatureUnit unit, string value, float? celsius, float? fahrenheit)
    {
        // With three dollar signs only triple braces interpolate, and the shorter runs of braces
        // in the JSON stay literal. The hourly and daily points carry no time, which the parser
        // accepts.
        var body = $$$"""{"currently": {"time": 1536220800, "temperature": {{{value}}}}, "hourly": {"data": [{"temperature": {{{value}}}}]}, "daily": {"data": [{"temperatureMax": {{{value}}}}]}}""";

        var response = parse(body, unit);

        foreach (var (c, f) in new[]
        {
            (response.CurrentConditions!.TemperatureC, response.CurrentConditions.TemperatureF),
            (response.HourlyForecast![0].TemperatureC, response.HourlyForecast[0].TemperatureF),
            (response.DailyForecast![0].HighC, response.DailyForecast[0].HighF),
        })
        {
            assertClose(celsius, c);
            assertClose(fahrenheit, f);
        }
    }

    /// <summary>
    /// Fahrenheit brings miles and inches with it: 10 mph / 0.62137 is about 16.09 km/h, and 0.1 in
    /// * 25.4 is 2.54 mm. Celsius brings km/h and millimetres, so there the 2.54 mm give 0.1 in.
    /// </summary>
    public static TheoryData<TemperatureUnit, float, float, float, float, float> Amounts => new()
    {
        // unit, wind as sent, km/h, precipitation as sent, inches, millimetres
        { TemperatureUnit.Fahrenheit, 10f, 10f / 0.62137f, 0.1f, 0.1f, 0.1f * 25.4f },
        { TemperatureUnit.Celsius, 10f, 10f, 2.54f, 2.54f / 25.4f, 2.54f },
    };

    [Theory]
    [MemberData(nameof(Amounts))]
    public void Wind_precipitation_and_visibility_follow_the_unit_system(TemperatureUnit unit, float wind, float kmh, float precipitation, float inches, float mm)
    {
        // The invariant culture keeps the decimal point. On a machine with a decimal comma, 2.54
        // would become "2,54" and break the JSON.
        var w = wind.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var p = precipitation.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var body = $$$"""
            {"currently": {"time": 1536220800, "windSpeed": {{{w}}}, "visibility": 10},
             "hourly": {"data": [{"windSpeed": {{{w}}}, "precipIntensity": {{{p}}}}]},
             "daily": {"data": [{"windSpeed": {{{w}}}, "precipIntensity": {{{p}}}}]}}
            """;

        var response = parse(body, unit);

        Assert.Equal(kmh, response.CurrentConditions!.WindKmh);
        var hour = response.HourlyForecast![0];
        var day = response.DailyForecast![0];
        Assert.Equal((kmh, inches, mm), (hour.WindSpeedKph!.Value, hour.PrecipitationAmmountIn!.Value, hour.PrecipitationAmmountMm!.Value));
        Assert.Equal((kmh, inches, mm), (day.WindSpeedKph!.Value, day.PrecipitationAmmountIn!.Value, day.PrecipitationAmmountMm!.Value));
        var current = response.CurrentConditions;
        // Visibility uses a different factor in each direction: miles to km divides by 0.62137, km
        // to miles by 1.609344. The comparison is exact, so replacing one factor by the rounded
        // inverse of the other would fail.
        if (unit == TemperatureUnit.Fahrenheit)
        {
            Assert.Equal((10f / 0.62137f, 10f), (current.VisibilityKm!.Value, current.VisibilityMi!.Value));
        }
        else
        {
            Assert.Equal((10f, 10f / 1.609344f), (current.VisibilityKm!.Value, current.VisibilityMi!.Value));
        }
    }

    /// <summary>
    /// Missing sections come back as empty lists and a SunPhase with null fields, not as null. The
    /// time 1536220800 is 08:00 UTC on 6 September 2018, which the offset of 2 hours moves to
    /// 10:00.
    /// </summary>
    [Fact]
    public void A_bare_answer_gives_empty_lists_and_an_empty_sun_phase()
    {
        var response = parse("""{"offset": 2, "currently": {"time": 1536220800, "icon": "rain"}}""");

        Assert.Empty(response.HourlyForecast!);
        Assert.Empty(response.DailyForecast!);
        Assert.NotNull(response.Alerts);
        Assert.Empty(response.Alerts);
        var sun = response.SunPhase!;
        Assert.Null(sun.SunriseHour ?? sun.SunriseMinute ?? sun.SunsetHour ?? sun.SunsetMinute);
        Assert.Equal(WeatherCode.Rain, response.CurrentConditions!.WeatherCode);
        Assert.Equal(new DateTime(2018, 9, 6, 10, 0, 0), response.CurrentConditions.LocalTime);
    }

    /// <summary>
    /// Each value has the wrong shape for its field, and only that field is lost. 12.5 is a number,
    /// but WindDegrees takes whole degrees, so it is emptied rather than rounded. A null entry in
    /// the hourly or alert list still yields a record, which keeps the counts at 2 and 1.
    /// </summary>
    [Fact]
    public void Odd_single_values_leave_their_field_empty()
    {
        var body = """
            {"offset": {"hours": 2}, "currently": {"time": 1536220800, "temperature": "warm", "humidity": [0.5], "windBearing": 12.5, "icon": 7},
             "hourly": {"data": [null, {"time": null}]}, "daily": {"data": [{"time": 1536184800}]}, "alerts": [null]}
            """;

        var response = parse(body);

        var current = response.CurrentConditions!;
        Assert.Equal(new DateTime(2018, 9, 6, 8, 0, 0), current.LocalTime); // unreadable offset counts as 0
        Assert.Null(current.TemperatureC);
        Assert.Null(current.Humidity);
        Assert.Null(current.WindDegrees);
        Assert.Equal(WeatherCode.Unknown, current.WeatherCode); // the number 7 is no icon name
        Assert.Equal(2, response.HourlyForecast!.Count);
        Assert.Equal(0, response.HourlyForecast[0].Hour); // no time stamp reads as the smallest date
        // A first day without sunrise and sunset (a polar day or night): no sun times, the rest counts.
        Assert.Equal((null, null, null, null), (response.SunPhase!.SunriseHour, response.SunPhase.SunriseMinute, response.SunPhase.SunsetHour, response.SunPhase.SunsetMinute));
        Assert.Single(response.Alerts!);
    }

    /// <summary>
    /// Text, a missing value and a fraction all leave Expires null and keep the alert, whereas an
    /// unreadable time stamp in an hour or a day fails the answer. Zero is a real end, the Unix
    /// epoch, and must not be treated as missing.
    /// </summary>
    [Fact]
    public void Alerts_without_a_usable_end_are_kept_without_it()
    {
        var body = """
            {"currently": {"time": 1536220800}, "alerts": [
              {"title": "Heat", "description": "Hot.", "expires": "tomorrow"},
              {"title": "Frost", "description": "Cold."},
              {"title": "Storm", "description": "Windy.", "expires": 1536274800.5},
              {"title": "Gale", "expires": 0}
            ]}
            """;

        var alerts = parse(body).Alerts!;

        Assert.Equal(["Heat", "Frost", "Storm", "Gale"], alerts.Select(a => a.Title));
        Assert.Equal([null, null, null, "01/01/70 0:00 +00:00"], alerts.Select(a => a.Expires));
    }

    /// <summary>
    /// The second value is a part of the message that must appear. A bare null is valid JSON and so
    /// has its own message, while an array cannot be read as the answer's object. Time stamps must
    /// be written as plain whole numbers: 1.5e9 is whole in value but refused for its notation, and
    /// the message quotes the text as sent.
    /// </summary>
    [Theory]
    [InlineData("Forbidden", "not readable JSON")]
    [InlineData("", "empty")]
    [InlineData(null, "empty")]
    [InlineData("[1, 2]", "not readable JSON")]
    [InlineData("null", "not a JSON object")]
    [InlineData("""{"currently": {"time": 15362208.5}}""", "Time stamp '15362208.5'")]
    [InlineData("""{"currently": {"time": 1536220800}, "hourly": {"data": [{"time": "later"}]}}""", "Time stamp 'later'")]
    [InlineData("""{"currently": {"time": 1536220800}, "daily": {"data": [{"time": 1536184800, "sunriseTime": "dawn"}]}}""", "Time stamp 'dawn'")]
    [InlineData("""{"currently": {"time": 1536220800}, "daily": {"data": [{"time": 1536184800, "sunsetTime": 1.5e9}]}}""", "Time stamp '1.5e9'")]
    [InlineData("""{"currently": {"time": 1536220800}, "daily": {"data": [{"time": 1536184800}, {"time": "x"}]}}""", "Time stamp 'x'")]
    // Without the time of the current conditions the answer cannot be placed in the day.
    [InlineData("""{"currently": {"icon": "rain", "temperature": 3}}""", "no time")]
    [InlineData("""{"hourly": {"data": []}}""", "no time")]
    [InlineData("""{"currently": "now"}""", "not readable JSON")]
    public void Unusable_answers_fail_with_a_description(string? body, string message)
    {
        // The null row is passed on purpose, since the parser itself must turn it into a
        // FormatException. Assert.Throws accepts that exact type only, so a JsonException escaping
        // from the reader would fail here.
        var failure = Assert.Throws<FormatException>(() => parse(body!));

        Assert.Contains(message, failure.Message);
    }

    /// <summary>
    /// Code that recursed through thousands of arrays could exhaust the stack, which ends a .NET
    /// process and cannot be caught. The caller must get the ordinary FormatException instead.
    /// </summary>
    [Fact]
    public void A_deeply_nested_body_fails_instead_of_being_walked()
    {
        var body = """{"currently": {"summary": """ + new string('[', 5000) + new string(']', 5000) + "}}";

        Assert.Throws<FormatException>(() => parse(body));
    }

    /// <summary>
    /// The tolerance absorbs float rounding in the conversions. A null expectation demands a null
    /// reading, so a field that should be empty cannot pass as 0.
    /// </summary>
    private static void assertClose(float? expected, float? actual)
    {
        if (expected == null)
        {
            Assert.Null(actual);
            return;
        }
        Assert.NotNull(actual);
        Assert.Equal(expected.Value, actual.Value, 0.0001f);
    }
}
