/*
 * Feeds JSON bodies to OpenMeteoResponseParser and checks the WeatherResponse it builds, or the
 * FormatException it throws. The Berlin sample is the common base: one test reads it as it stands,
 * and others swap a fragment by exact text before parsing, so a change to its spacing or numbers
 * can stop those replacements from matching. It is internal because OpenMeteoWireTests serves it
 * as a server answer. The temperature unit passed to the parser tells it how to read the numbers,
 * and the other unit is then filled by conversion. WeatherDataValidator is a separate step that
 * judges a response after the parse.
 */
using Weather.Engine.WeatherProviders;
using Weather.Engine.WeatherProviders.OpenMeteo;
using Weather.Languages;
using Weather.Model;

namespace Weather.Tests.Engine.WeatherProviders.OpenMeteo;

public class OpenMeteoResponseParserTests
{
    // An answer as the service writes it, cut to four hours and two days; the hour before the current
    // quarter hour is already past, and the last hour has no chance of precipitation yet.
    internal const string Berlin = """
        {"latitude":52.52,"longitude":13.419998,"generationtime_ms":0.08,"utc_offset_seconds":7200,"timezone":"Europe/Berlin",
         "timezone_abbreviation":"GMT+2","elevation":38.0,
         "current_units":{"time":"iso8601","interval":"seconds","temperature_2m":"°C"},
         "current":{"time":"2025-09-08T07:15","interval":900,"temperature_2m":14.2,"relative_humidity_2m":87,"apparent_temperature":13.1,
           "dew_point_2m":12.1,"is_day":1,"precipitation":0.3,"weather_code":61,"cloud_cover":100,"pressure_msl":1012.4,
           "visibility":24140.0,"wind_speed_10m":11.9,"wind_direction_10m":247,"uv_index":0.35},
         "hourly_units":{"time":"iso8601","temperature_2m":"°C"},
         "hourly":{"time":["2025-09-08T06:00","2025-09-08T07:00","2025-09-08T08:00","2025-09-09T00:00"],
           "temperature_2m":[13.9,14.2,15.0,11.4],"relative_humidity_2m":[90,87,80,95],
           "precipitation_probability":[60,55,20,null],"precipitation":[0.4,0.3,0.0,1.2],"weather_code":[63,61,2,80],
           "is_day":[1,1,1,0],"wind_speed_10m":[10.8,11.9,14.0,6.5],"wind_direction_10m":[240,247,260,190],"uv_index":[0.1,0.35,1.2,0.0]},
         "daily_units":{"time":"iso8601","temperature_2m_max":"°C"},
         "daily":{"time":["2025-09-08","2025-09-09"],"weather_code":[61,80],"temperature_2m_max":[19.8,17.1],"temperature_2m_min":[11.2,9.5],
           "sunrise":["2025-09-08T06:32","2025-09-09T06:34"],"sunset":["2025-09-08T19:37","2025-09-09T19:35"],
           "precipitation_sum":[2.5,1.2],"precipitation_probability_max":[60,null],"wind_speed_10m_max":[18.4,12.2],
           "wind_direction_10m_dominant":[250,185]}}
        """;

    /// <summary>
    /// The language decides condition texts and day names, so the English default is what "Rain"
    /// and "Monday" in the tests rest on.
    /// </summary>
    private static OpenMeteoResponseParser parser(string language = LanguageCode.English) => new(new LanguageManager(language));

    [Fact]
    public void A_full_answer_is_read_field_by_field()
    {
        var response = parser().parseReponse(Berlin, TemperatureUnit.Celsius);

        Assert.Equal(WeatherDataSource.OpenMeteo, response.WeatherDataSource);
        Assert.True(WeatherDataValidator.checkValidData(response));
        Assert.Empty(response.Alerts!);
        // The answer holds coordinates but no place name, so the city stays null and the response
        // is still valid.
        Assert.Null(response.DisplayLocation!.City);

        var now = response.CurrentConditions!;
        Assert.Equal(new DateTime(2025, 9, 8, 7, 15, 0), now.LocalTime);
        // Values taken straight from the answer are compared exactly; converted ones get a
        // tolerance, such as 14.2 * 9 / 5 + 32 = 57.56 below.
        Assert.Equal((14.2f, 13.1f, 12.1f), (now.TemperatureC!.Value, now.FeelsLikeC!.Value, now.DewPointC!.Value));
        Assert.Equal(57.56f, now.TemperatureF!.Value, 0.01f);
        Assert.Equal((WeatherCode.Rain, PrecipitationIntensityCode.Light, PrecipitationCloudinessCode.Cloudy), (now.WeatherCode, now.PrecipitationIntensityCode, now.PrecipitationCloudinessCode));
        Assert.Equal("Rain", now.Weather);
        Assert.True(now.IsDay);
        // 247 lies just under the 247.5 edge and is SW, while the 250 of the first day is already
        // W.
        Assert.Equal((87, 247, "SW"), (now.Humidity, now.WindDegrees, now.WindDirection));
        Assert.Equal((11.9f, 1012.4f, 0.35f), (now.WindKmh!.Value, now.PressureMb!.Value, now.Uv!.Value));
        // Visibility arrives in metres: 24140 / 1000 = 24.14 km, and 24.14 / 1.609 is about 15
        // miles.
        Assert.Equal(24.14f, now.VisibilityKm!.Value, 0.001f);
        Assert.Equal(15.0f, now.VisibilityMi!.Value, 0.01f);
        // The current block has no chance of precipitation; the current hour's stands in.
        Assert.Equal(55, now.PrecipitationProbability);

        var sun = response.SunPhase!;
        Assert.Equal((6, 32, 19, 37), (sun.SunriseHour, sun.SunriseMinute, sun.SunsetHour, sun.SunsetMinute));

        // From the current hour on; the 06:00 hour is past.
        var hours = response.HourlyForecast!;
        // The current time is 07:15, so the hour that began at 07:00 still counts as current. The
        // closing 0 is midnight of the next day, which shows that the list follows the answer and
        // is not sorted by hour of day.
        Assert.Equal([7, 8, 0], hours.Select(h => h.Hour));
        var seven = hours[0];
        Assert.Equal((14.2f, 55, 0.3f, 11.9f, 247), (seven.TemperatureC!.Value, seven.PrecipitationProbability!.Value, seven.PrecipitationAmmountMm!.Value, seven.WindSpeedKph!.Value, seven.WindDegrees!.Value));
        Assert.Equal(0.3f / 25.4f, seven.PrecipitationAmmountIn!.Value, 0.0001f);
        Assert.Equal(WeatherCode.PartlyCloudy, hours[1].WeatherCode);
        var midnight = hours[2];
        // This hour has code 80, whose PartlyCloudy sets it apart from code 61, and an is_day of
        // 0.
        Assert.Equal((WeatherCode.Rain, PrecipitationCloudinessCode.PartlyCloudy, false), (midnight.WeatherCode, midnight.PrecipitationCloudinessCode, midnight.IsDay));
        Assert.Null(midnight.PrecipitationProbability);

        var days = response.DailyForecast!;
        Assert.Equal(2, days.Count);
        var monday = days[0];
        // Day and Month are strings of different form: the day has no leading zero and the month
        // is padded to two digits.
        Assert.Equal(("8", "Monday", "Mon", "09", "September", "Sep"), (monday.Day, monday.WeekDay, monday.WeekDayShort, monday.Month, monday.MonthName, monday.MonthNameShort));
        Assert.Equal((19.8f, 11.2f), (monday.HighC!.Value, monday.LowC!.Value));
        Assert.Equal(67.64f, monday.HighF!.Value, 0.01f);
        Assert.Equal((WeatherCode.Rain, "Rain", 60, 2.5f), (monday.WeatherCode, monday.Conditions, monday.PrecipitationProbability, monday.PrecipitationAmmountMm!.Value));
        Assert.Equal((18.4f, "W"), (monday.WindSpeedKph!.Value, monday.WindDirection));
        // The mean of the day's hours, the past one included: (90 + 87 + 80) / 3.
        Assert.Equal(86, monday.Humidity);
        // The second day has one hour in the sample, so its mean is that hour's 95. Its null
        // chance of precipitation stays null and is not turned into 0.
        Assert.Equal((95, (int?)null, "S"), (days[1].Humidity, days[1].PrecipitationProbability, days[1].WindDirection));
    }

    [Fact]
    public void A_fahrenheit_answer_fills_celsius_by_conversion_and_day_names_follow_the_language()
    {
        // The first pattern matches only the current block, since the hourly key is followed by an
        // array and the unit key by a string. The second pattern is the array of daily highs. Read
        // as Fahrenheit, 68 is 20 °C and 50 is 10 °C.
        var body = Berlin.Replace("\"temperature_2m\":14.2", "\"temperature_2m\":68", StringComparison.Ordinal)
            .Replace("[19.8,17.1]", "[50,41]", StringComparison.Ordinal);

        var response = parser(LanguageCode.German).parseReponse(body, TemperatureUnit.Fahrenheit);

        Assert.Equal(68f, response.CurrentConditions!.TemperatureF);
        Assert.Equal(20f, response.CurrentConditions.TemperatureC!.Value, 0.01f);
        Assert.Equal((50f, 10f), (response.DailyForecast![0].HighF!.Value, response.DailyForecast[0].HighC!.Value), new ToleranceComparer());
        Assert.Equal("Montag", response.DailyForecast[0].WeekDay);
        Assert.Equal("Regen", response.CurrentConditions.Weather);
    }

    [Fact]
    public void A_polar_day_without_sunrise_leaves_the_sun_times_empty()
    {
        var body = Berlin.Replace("\"sunrise\":[\"2025-09-08T06:32\",\"2025-09-09T06:34\"],\"sunset\":[\"2025-09-08T19:37\",\"2025-09-09T19:35\"]",
            "\"sunrise\":[null,null],\"sunset\":[null,null]", StringComparison.Ordinal);
        // Replace returns the text unchanged when nothing matches; without this check the test
        // could then run on the ordinary body.
        Assert.NotEqual(Berlin, body);

        var response = parser().parseReponse(body, TemperatureUnit.Celsius);

        var sun = response.SunPhase!;
        // The casts give the nulls a type, so that both tuples have the same element types.
        Assert.Equal(((int?)null, (int?)null, (int?)null, (int?)null), (sun.SunriseHour, sun.SunriseMinute, sun.SunsetHour, sun.SunsetMinute));
        Assert.True(WeatherDataValidator.checkValidData(response));
    }

    [Fact]
    public void Nulls_and_odd_values_stay_absent_and_keep_the_arrays_aligned()
    {
        // With 06:00 past, 07:00 null and 08:00 holding a text, only index 3 remains. It must
        // still take index 3 of the other arrays: wind 190, not the 247 that belongs to index 1.
        var body = Berlin.Replace("\"temperature_2m\":[13.9,14.2,15.0,11.4]", "\"temperature_2m\":[13.9,null,\"warm\",11.4]", StringComparison.Ordinal)
            .Replace("\"relative_humidity_2m\":87", "\"relative_humidity_2m\":null", StringComparison.Ordinal)
            .Replace("\"uv_index\":0.35}", "\"uv_index\":{\"x\":1}}", StringComparison.Ordinal);

        var response = parser().parseReponse(body, TemperatureUnit.Celsius);

        // Hours without a temperature cannot be drawn and are left out; the one after them keeps its own values.
        var hour = Assert.Single(response.HourlyForecast!);
        Assert.Equal((0, 11.4f, 190), (hour.Hour, hour.TemperatureC!.Value, hour.WindDegrees!.Value));
        Assert.Null(response.CurrentConditions!.Humidity);
        Assert.Equal(0.35f, response.CurrentConditions.Uv);
    }

    /// <summary>
    /// The rows cover signs, exponents in both cases, more digits than a float holds, and 16777217,
    /// which is 2^24 + 1 and rounds to 16777216 as a float.
    /// </summary>
    [Theory]
    [InlineData("14.2")]
    [InlineData("-0.35")]
    [InlineData("1012.4")]
    [InlineData("0.1")]
    [InlineData("16777217")]
    [InlineData("123456.789")]
    [InlineData("3.14159265")]
    [InlineData("2.5e1")]
    [InlineData("-7E-3")]
    public void Numbers_read_exactly_as_the_general_parser_reads_them(string number)
    {
        var body = Berlin.Replace("\"temperature_2m\":14.2", "\"temperature_2m\":" + number, StringComparison.Ordinal);
        var response = parser().parseReponse(body, TemperatureUnit.Celsius);
        var read = float.Parse(number, System.Globalization.CultureInfo.InvariantCulture);
        // Read exactly; a temperature no weather has is then left out.
        Assert.Equal(read is >= -100f and <= 70f ? read : null, response.CurrentConditions!.TemperatureC);
    }

    [Fact]
    public void An_answer_without_the_blocks_fails_validation_but_not_the_parse()
    {
        // The current time is present, and that is enough for the parse to succeed. A null block
        // and a missing one both become empty lists, not null, and refusing the response is left
        // to the validator.
        var response = parser().parseReponse("""{"latitude":1,"current":{"time":"2024-06-21T10:30"},"hourly":null}""", TemperatureUnit.Celsius);
        Assert.Empty(response.HourlyForecast!);
        Assert.Empty(response.DailyForecast!);
        Assert.False(WeatherDataValidator.checkValidData(response));
    }

    /// <summary>
    /// The service's own reason is passed on behind a prefix. An array at the root counts as
    /// unreadable, just like JSON that breaks off, whereas a proper object without a current time
    /// gets its own message.
    /// </summary>
    [Theory]
    [InlineData("""{"error":true,"reason":"Latitude must be in range of -90 to 90°. Given: 95.0."}""", "Open-Meteo error: Latitude must be in range of -90 to 90°. Given: 95.0.")]
    [InlineData("""{"hourly": {"time": [""", "Response is not readable JSON")]
    [InlineData("[]", "Response is not readable JSON")]
    [InlineData("""{"latitude":1,"hourly":null}""", "Current conditions have no time")]
    [InlineData("", "Response body is empty")]
    public void An_error_answer_or_a_broken_body_is_one_readable_failure(string body, string expected)
    {
        var failure = Assert.Throws<FormatException>(() => parser().parseReponse(body, TemperatureUnit.Celsius));
        // Only the start is compared, so a message may carry further detail after it.
        Assert.StartsWith(expected, failure.Message, StringComparison.Ordinal);
    }

    private sealed class ToleranceComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) => MathF.Abs(x.Item1 - y.Item1) < 0.01f && MathF.Abs(x.Item2 - y.Item2) < 0.01f;

        /// <summary>
        /// Pairs that are equal within the tolerance need equal hash codes, and a constant is the
        /// simple way to guarantee that.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
