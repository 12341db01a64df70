using System.Net;
using System.Text.Json;

namespace LocalServices.Tests;

public sealed class DarkSkyTests(LocalServicesFixture server) : IClassFixture<LocalServicesFixture>
{
    private string Url(string location, string units, string? key = null) =>
        $"/forecast/{key ?? server.Options.DarkSkyKey}/{location}?lang=en&units={units}";

    [Fact]
    public async Task Wrong_key_gets_403_forbidden()
    {
        using var response = await server.Client.GetAsync(Url("52.52,13.405", "ca", "00000000000000000000000000000000"));
        Assert.Equal(HttpStatusCode.Forbidden, response.StatusCode);
        Assert.Equal("Forbidden", await response.Content.ReadAsStringAsync());
    }

    [Theory]
    [InlineData("91,13.405")]
    [InlineData("52.52")]
    [InlineData("north,east")]
    public async Task Invalid_location_gets_400_with_the_error_body(string location)
    {
        using var response = await server.Client.GetAsync(Url(location, "ca"));
        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        using var doc = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        Assert.Equal(400, doc.RootElement.GetProperty("code").GetInt32());
        Assert.False(string.IsNullOrEmpty(doc.RootElement.GetProperty("error").GetString()));
    }

    [Theory]
    [InlineData("90,0")]
    [InlineData("-90,180")]
    [InlineData("0,-180")]
    [InlineData("-0.0001,179.9999")]
    public async Task Poles_and_the_date_line_are_answered(string location)
    {
        var body = await server.GetJson(Url(location, "us"));
        Assert.Equal(48, body.GetProperty("hourly").GetProperty("data").GetArrayLength());
        var weather = await server.GetJson(server.WeatherUrl(location.Split(',')[0], location.Split(',')[1]));
        Assert.Equal(14, weather.GetProperty("data").GetProperty("forecast").GetArrayLength());
    }

    [Fact]
    public async Task Body_has_offset_currently_48_hours_and_8_days()
    {
        var body = await server.GetJson(Url("52.52,13.405", "ca"));
        Assert.Equal(2, body.GetProperty("offset").GetInt32());
        Assert.Equal("Europe/Berlin", body.GetProperty("timezone").GetString());
        Assert.Equal("ca", body.GetProperty("flags").GetProperty("units").GetString());

        var now = LocalServicesFixture.DefaultStart.ToUnixTimeSeconds();
        var currently = body.GetProperty("currently");
        Assert.Equal(now, currently.GetProperty("time").GetInt64());
        foreach (var field in new[] { "temperature", "apparentTemperature", "dewPoint", "humidity", "pressure", "windSpeed", "cloudCover", "uvIndex", "visibility", "precipProbability", "precipIntensity" })
        {
            Assert.Equal(JsonValueKind.Number, currently.GetProperty(field).ValueKind);
        }

        var hours = body.GetProperty("hourly").GetProperty("data").EnumerateArray().ToList();
        Assert.Equal(48, hours.Count);
        Assert.Equal(now - now % 3600, hours[0].GetProperty("time").GetInt64());
        for (var i = 1; i < hours.Count; i++)
        {
            Assert.Equal(3600, hours[i].GetProperty("time").GetInt64() - hours[i - 1].GetProperty("time").GetInt64());
        }

        string[] icons = ["clear-day", "clear-night", "rain", "snow", "sleet", "wind", "fog", "cloudy", "partly-cloudy-day", "partly-cloudy-night", "thunderstorm"];
        Assert.All(hours, h => Assert.Contains(h.GetProperty("icon").GetString(), icons));
        Assert.All(hours, h => Assert.InRange(h.GetProperty("precipProbability").GetDouble(), 0, 1));

        var days = body.GetProperty("daily").GetProperty("data").EnumerateArray().ToList();
        Assert.Equal(8, days.Count);

        // Local midnight of 21 June in Berlin's summer time.
        Assert.Equal(new DateTimeOffset(2024, 6, 21, 0, 0, 0, TimeSpan.FromHours(2)).ToUnixTimeSeconds(), days[0].GetProperty("time").GetInt64());
        Assert.All(days, d =>
        {
            Assert.True(d.GetProperty("temperatureMax").GetDouble() >= d.GetProperty("temperatureMin").GetDouble());
            Assert.True(d.GetProperty("sunsetTime").GetInt64() > d.GetProperty("sunriseTime").GetInt64());
            Assert.Contains(d.GetProperty("icon").GetString(), icons);
        });
    }

    [Fact]
    public async Task Us_units_carry_the_same_weather_in_fahrenheit_mph_miles_and_inches()
    {
        var ca = await server.GetJson(Url("48.8566,2.3522", "ca"));
        var us = await server.GetJson(Url("48.8566,2.3522", "us"));
        var c = ca.GetProperty("currently");
        var u = us.GetProperty("currently");
        Assert.Equal(c.GetProperty("temperature").GetDouble() * 1.8 + 32, u.GetProperty("temperature").GetDouble(), 0.05);
        Assert.Equal(c.GetProperty("windSpeed").GetDouble() / 1.609344, u.GetProperty("windSpeed").GetDouble(), 0.05);
        Assert.Equal(Math.Min(c.GetProperty("visibility").GetDouble() / 1.609344, 10), u.GetProperty("visibility").GetDouble(), 0.01);
        Assert.Equal(c.GetProperty("precipIntensity").GetDouble() / 25.4, u.GetProperty("precipIntensity").GetDouble(), 0.001);

        // Pressure stays in hectopascals in every unit system.
        Assert.Equal(c.GetProperty("pressure").GetDouble(), u.GetProperty("pressure").GetDouble());
        Assert.Equal("us", us.GetProperty("flags").GetProperty("units").GetString());
    }

    [Fact]
    public async Task Wind_bearing_is_left_out_when_the_wind_is_calm()
    {
        var body = await server.GetJson(Url("52.52,13.405", "ca"));
        foreach (var hour in body.GetProperty("hourly").GetProperty("data").EnumerateArray())
        {
            Assert.Equal(hour.GetProperty("windSpeed").GetDouble() > 0, hour.TryGetProperty("windBearing", out _));
        }
    }

    [Fact]
    public async Task Alerts_come_only_with_severe_weather_and_name_the_hazard()
    {
        // A year of mornings at a windy coast: some carry a hazard in the next 48 hours, most do not.
        var clock = new FixedClock(LocalServicesFixture.DefaultStart);
        await using var host = await LocalServicesHost.StartAsync(new LocalServicesOptions { Clock = clock });
        using var client = new HttpClient { BaseAddress = new Uri(host.BaseUrl) };
        JsonElement? withAlerts = null;
        var calm = 0;
        for (var day = 0; day < 365; day += 3)
        {
            clock.Now = new DateTimeOffset(2024, 1, 1, 6, 0, 0, TimeSpan.Zero).AddDays(day);
            var body = await GetJsonFrom(client, $"/forecast/{LocalServicesOptions.DefaultDarkSkyKey}/53.55,9.99?units=ca");
            var hours = Synthesis.Forecast.Create(53.55, 9.99, clock.Now, 8).HoursFromNow(48).ToList();
            var severe = Synthesis.SevereWeather.Find(hours).Count > 0;
            Assert.Equal(severe, body.TryGetProperty("alerts", out _));
            if (severe)
            {
                withAlerts ??= body;
            }
            else
            {
                calm++;
            }
        }

        Assert.NotNull(withAlerts);
        Assert.True(calm > 0);
        var alert = withAlerts.Value.GetProperty("alerts")[0];
        Assert.Contains(alert.GetProperty("severity").GetString(), new[] { "advisory", "watch", "warning" });
        Assert.False(string.IsNullOrEmpty(alert.GetProperty("title").GetString()));
        Assert.False(string.IsNullOrEmpty(alert.GetProperty("description").GetString()));
        Assert.True(alert.GetProperty("expires").GetInt64() > alert.GetProperty("time").GetInt64());
        Assert.Equal(JsonValueKind.Array, alert.GetProperty("regions").ValueKind);
    }

    private static async Task<JsonElement> GetJsonFrom(HttpClient client, string url)
    {
        using var doc = JsonDocument.Parse(await client.GetStringAsync(url));
        return doc.RootElement.Clone();
    }
}
