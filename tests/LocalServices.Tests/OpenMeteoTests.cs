/*
 * Sends forecast and place-search requests to the shared server and checks the JSON that comes
 * back: array lengths, local times, units, nulls and error bodies. Tests of good requests read the
 * body through GetJson, which fails on a non-success status; the error test uses the raw client,
 * since there a 400 is the expected answer. Expected dates and times rest on the fixture's clock
 * standing still at 08:30 UTC on 21 June 2024.
 */
using System.Globalization;
using System.Net;
using System.Text.Json;

namespace LocalServices.Tests;

public sealed class OpenMeteoTests(LocalServicesFixture server) : IClassFixture<LocalServicesFixture>
{
    /// <summary>
    /// Asks for fourteen days with current, hourly and daily blocks; the units test appends
    /// parameters to it, so it has to stay a complete query string.
    /// </summary>
    private const string Full = "/v1/forecast?latitude=52.52&longitude=13.405"
        + "&current=temperature_2m,weather_code,is_day,wind_speed_10m&hourly=temperature_2m,precipitation_probability,weather_code,is_day"
        + "&daily=weather_code,temperature_2m_max,temperature_2m_min,sunrise,sunset,precipitation_sum&timezone=auto&forecast_days=14";

    [Fact]
    public async Task A_forecast_has_aligned_arrays_in_local_time_from_midnight_today()
    {
        var body = await server.GetJson(Full);

        Assert.Equal("Europe/Berlin", body.GetProperty("timezone").GetString());
        // Summer time in Berlin is two hours ahead of UTC: 2 × 3600 = 7200.
        Assert.Equal(7200, body.GetProperty("utc_offset_seconds").GetInt32());
        // 08:30 UTC on a summer morning is 10:30 in Berlin; the current block is the quarter hour.
        Assert.Equal("2024-06-21T10:30", body.GetProperty("current").GetProperty("time").GetString());
        var hourly = body.GetProperty("hourly");
        // Hours run from local midnight, not from now, so 14 days give 336 entries. No clock
        // change falls in this span; one would make a day 23 or 25 hours long.
        Assert.Equal(14 * 24, hourly.GetProperty("time").GetArrayLength());
        Assert.Equal("2024-06-21T00:00", hourly.GetProperty("time")[0].GetString());
        foreach (var name in new[] { "temperature_2m", "precipitation_probability", "weather_code", "is_day" })
        {
            Assert.Equal(14 * 24, hourly.GetProperty(name).GetArrayLength());
        }

        var daily = body.GetProperty("daily");
        Assert.Equal("2024-06-21", daily.GetProperty("time")[0].GetString());
        Assert.Equal(14, daily.GetProperty("sunrise").GetArrayLength());
        // Sunrise is compared by its date and hour alone, which leaves the minute to the sun
        // calculation.
        Assert.StartsWith("2024-06-21T04:", daily.GetProperty("sunrise")[0].GetString(), StringComparison.Ordinal);
        Assert.All(hourly.GetProperty("weather_code").EnumerateArray(), c => Assert.Contains(c.GetInt32(), new[] { 0, 1, 2, 3, 45, 61, 63, 65, 66, 67, 71, 73, 75, 80, 81, 82, 85, 86, 95 }));
        Assert.Equal("°C", body.GetProperty("hourly_units").GetProperty("temperature_2m").GetString());
        Assert.Equal("km/h", body.GetProperty("current_units").GetProperty("wind_speed_10m").GetString());
    }

    [Fact]
    public async Task Units_follow_the_request_and_the_values_are_the_same_weather()
    {
        var metric = await server.GetJson(Full);
        var imperial = await server.GetJson(Full + "&temperature_unit=fahrenheit&wind_speed_unit=mph&precipitation_unit=inch");

        var celsius = metric.GetProperty("current").GetProperty("temperature_2m").GetDouble();
        var fahrenheit = imperial.GetProperty("current").GetProperty("temperature_2m").GetDouble();
        // Rounding both readings to one decimal can shift the comparison by 0.05 × 1.8 + 0.05 =
        // 0.14; a tolerance of 0.2 leaves room for that.
        Assert.Equal(celsius * 1.8 + 32, fahrenheit, 0.2);
        Assert.Equal("°F", imperial.GetProperty("current_units").GetProperty("temperature_2m").GetString());
        Assert.Equal("inch", imperial.GetProperty("daily_units").GetProperty("precipitation_sum").GetString());
    }

    [Fact]
    public async Task A_polar_night_has_null_sun_times()
    {
        // Longyearbyen at midsummer: the sun never sets.
        var body = await server.GetJson("/v1/forecast?latitude=78.22&longitude=15.65&daily=sunrise,sunset&timezone=auto&forecast_days=2");
        var daily = body.GetProperty("daily");
        // The key must be present with a JSON null: GetProperty throws when it is missing, so
        // leaving it out fails too.
        Assert.Equal(JsonValueKind.Null, daily.GetProperty("sunrise")[0].ValueKind);
        Assert.Equal(JsonValueKind.Null, daily.GetProperty("sunset")[1].ValueKind);
    }

    /// <summary>
    /// Each row pairs a faulty query with a piece of text its reason must contain, such as the
    /// rejected value kelvin; the rest of the message is free.
    /// </summary>
    [Theory]
    [InlineData("/v1/forecast?longitude=13.4&hourly=temperature_2m", "latitude")]
    [InlineData("/v1/forecast?latitude=91&longitude=13.4", "Latitude must be in range")]
    [InlineData("/v1/forecast?latitude=52&longitude=13&hourly=temperature_3m", "temperature_3m")]
    [InlineData("/v1/forecast?latitude=52&longitude=13&forecast_days=17", "Forecast days is invalid")]
    [InlineData("/v1/forecast?latitude=52&longitude=13&temperature_unit=kelvin", "kelvin")]
    [InlineData("/v1/forecast?latitude=52&longitude=13&timezone=Mars/Olympus", "Invalid timezone")]
    [InlineData("/v1/search?name=Berlin&count=0", "count")]
    public async Task Bad_requests_get_400_with_the_error_body(string url, string reason)
    {
        using var response = await server.Client.GetAsync(url);
        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        using var body = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        Assert.True(body.RootElement.GetProperty("error").GetBoolean());
        Assert.Contains(reason, body.RootElement.GetProperty("reason").GetString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("Berl", "Berlin")]
    [InlineData("Sao Paulo", "São Paulo")]
    [InlineData("Wx", null)]   // two letters: exact names only
    [InlineData("B", null)]
    [InlineData("Qxzqxz", null)]
    public async Task Geocoding_finds_places_and_leaves_out_results_when_none_match(string name, string? first)
    {
        var body = await server.GetJson($"/v1/search?name={Uri.EscapeDataString(name)}&count=5&language=en&format=json");
        // No match means the results key is absent, not an empty array, so a null expectation ends
        // the test here.
        if (first == null)
        {
            Assert.False(body.TryGetProperty("results", out _));
            return;
        }

        var place = body.GetProperty("results")[0];
        Assert.Equal(first, place.GetProperty("name").GetString());
        Assert.True(body.GetProperty("results").GetArrayLength() <= 5);
        Assert.False(string.IsNullOrEmpty(place.GetProperty("country").GetString()));
        Assert.False(string.IsNullOrEmpty(place.GetProperty("timezone").GetString()));
        Assert.Equal(JsonValueKind.Number, place.GetProperty("latitude").ValueKind);
    }

    [Fact]
    public async Task Two_letters_find_a_place_of_exactly_that_name()
    {
        var body = await server.GetJson("/v1/search?name=wa&count=3");
        // The query is lower case and the name is Wa, so case is ignored while longer names such
        // as Warsaw are kept out. GetProperty throws if results is missing, so an answer without
        // the key fails.
        Assert.All(body.GetProperty("results").EnumerateArray(), p => Assert.Equal("Wa", p.GetProperty("name").GetString()));
    }
}
