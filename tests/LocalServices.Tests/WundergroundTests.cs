/*
 * Asks the fixture's local server for weather answers and checks the JSON: field names, value
 * kinds, list lengths and some exact values. Url builds the request path, the fixture fetches and
 * parses it, and Find follows dotted paths into the result. The exact values agree with one
 * moment, Friday 21 June 2024, 10:30:15 in Berlin, so they hold only while the fixture's server
 * runs on that fixed time. A change of that time breaks several tests at once.
 */
using System.Text.Json;

namespace LocalServices.Tests;

public sealed class WundergroundTests(LocalServicesFixture server) : IClassFixture<LocalServicesFixture>
{
    /// <summary>
    /// Coordinates are passed as text, so the decimal point does not depend on the machine's
    /// culture. A null key falls back to the one the server was set up with, and the wrong-key test
    /// passes its own.
    /// </summary>
    private string Url(string lat, string lon, string lang = "EN", string? key = null) =>
        $"/api/{key ?? server.Options.WeatherUndergroundKey}/astronomy/conditions/forecast10day/hourly/alerts/lang:{lang}/pws:0/q/{lat},{lon}.json";

    [Fact]
    public async Task Every_field_the_client_reads_is_present()
    {
        var body = await server.GetJson(Url("52.52", "13.405"));
        var current = body.GetProperty("current_observation");
        foreach (var path in new[]
        {
            "temp_c", "temp_f", "feelslike_c", "feelslike_f", "weather", "icon", "icon_url", "relative_humidity", "wind_kph",
            "wind_dir", "wind_degrees", "pressure_mb", "dewpoint_c", "dewpoint_f", "visibility_km", "visibility_mi", "UV",
            "local_time_rfc822", "display_location.city", "display_location.state_name",
        })
        {
            // Find gives null when a step of the path is missing, so this checks presence, not the
            // kind of value. The path is the failure message and names the absent field.
            Assert.True(Find(current, path).HasValue, path);
        }

        foreach (var path in new[] { "sun_phase.sunrise.hour", "sun_phase.sunrise.minute", "sun_phase.sunset.hour", "sun_phase.sunset.minute" })
        {
            // GetString throws on a JSON number, so the hour and minute must be strings of one or
            // two digits, such as "5" or "21".
            Assert.Matches("^[0-9]{1,2}$", Find(body, path)!.Value.GetString());
        }

        var hours = body.GetProperty("hourly_forecast").EnumerateArray().ToList();
        Assert.Equal(36, hours.Count);
        // The fixed local time is 10:30, and the list starts at the next full hour, 11.
        Assert.Equal("11", hours[0].GetProperty("FCTTIME").GetProperty("hour").GetString());
        foreach (var hour in hours)
        {
            foreach (var path in new[] { "FCTTIME.hour", "temp.metric", "temp.english", "icon", "icon_url", "sky", "pop", "qpf.english", "wspd.metric", "wdir.degrees", "uvi" })
            {
                // A missing field makes the left side null, which differs from String, so one
                // assertion rejects both absent fields and values sent as bare numbers.
                Assert.Equal(JsonValueKind.String, Find(hour, path)?.ValueKind);
            }
        }

        var days = body.GetProperty("forecast").GetProperty("simpleforecast").GetProperty("forecastday").EnumerateArray().ToList();
        Assert.Equal(10, days.Count);
        foreach (var day in days)
        {
            foreach (var path in new[]
            {
                "date.day", "date.monthname", "date.monthname_short", "date.weekday", "high.celsius", "high.fahrenheit",
                "low.celsius", "low.fahrenheit", "conditions", "icon", "avewind.kph", "avewind.dir", "avehumidity", "pop", "qpf_allday.in",
            })
            {
                Assert.True(Find(day, path).HasValue, path);
            }
        }

        // 21 June 2024 was a Friday, so the first forecast day is the current day, not the next
        // one.
        Assert.Equal("Friday", days[0].GetProperty("date").GetProperty("weekday").GetString());
        Assert.Equal("June", days[0].GetProperty("date").GetProperty("monthname").GetString());
        Assert.Equal("Berlin", current.GetProperty("display_location").GetProperty("city").GetString());
        Assert.Equal(JsonValueKind.Array, body.GetProperty("alerts").ValueKind);
    }

    [Fact]
    public async Task Humidity_carries_a_percent_sign_and_local_time_is_rfc_822_with_the_place_offset()
    {
        var current = (await server.GetJson(Url("52.52", "13.405"))).GetProperty("current_observation");
        Assert.Matches("^[0-9]{1,3}%$", current.GetProperty("relative_humidity").GetString());
        var local = current.GetProperty("local_time_rfc822").GetString();
        // Berlin is on summer time in June: 08:30:15 UTC plus two hours gives 10:30:15 with the
        // offset +0200, written without a colon.
        Assert.Equal("Fri, 21 Jun 2024 10:30:15 +0200", local);
    }

    [Fact]
    public async Task Night_icons_are_marked_in_the_icon_url()
    {
        var body = await server.GetJson(Url("52.52", "13.405"));
        var hours = body.GetProperty("hourly_forecast").EnumerateArray().ToList();
        // With 36 hours starting at 11, noon is at index 1 and midnight at index 13. First throws
        // if the hour is not in the list.
        var midnight = hours.First(h => h.GetProperty("FCTTIME").GetProperty("hour").GetString() == "0");
        var noon = hours.First(h => h.GetProperty("FCTTIME").GetProperty("hour").GetString() == "12");
        Assert.Contains("nt_", midnight.GetProperty("icon_url").GetString(), StringComparison.Ordinal);
        Assert.DoesNotContain("nt_", noon.GetProperty("icon_url").GetString(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task Day_and_month_names_follow_the_language_and_finnish_keeps_its_entity()
    {
        // The language code for German in this service is DL, not DE.
        var german = await server.GetJson(Url("52.52", "13.405", "DL"));
        var day = german.GetProperty("forecast").GetProperty("simpleforecast").GetProperty("forecastday")[0].GetProperty("date");
        Assert.Equal("Freitag", day.GetProperty("weekday").GetString());
        Assert.Equal("Juni", day.GetProperty("monthname").GetString());

        // Finnish June is "kesäkuu"; the service sent the letter as an HTML entity.
        var finnish = await server.Client.GetStringAsync(Url("60.17", "24.94", "FI"));
        // The answer is searched as raw text, so the second check covers the whole body and not
        // just the month name.
        Assert.Contains("&auml;", finnish, StringComparison.Ordinal);
        Assert.DoesNotContain("ä", finnish, StringComparison.Ordinal);
    }

    [Fact]
    public async Task Wrong_key_gets_the_services_error_with_status_200()
    {
        // The status is 200 even for a refused key, so a client can notice the refusal only by
        // reading response.error in the body.
        using var response = await server.Client.GetAsync(Url("52.52", "13.405", key: "ffffffffffffffff"));
        Assert.Equal(200, (int)response.StatusCode);
        using var doc = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        var error = doc.RootElement.GetProperty("response").GetProperty("error");
        Assert.Equal("keynotfound", error.GetProperty("type").GetString());
        Assert.False(doc.RootElement.TryGetProperty("current_observation", out _));
    }

    [Fact]
    public async Task Only_the_features_asked_for_are_answered()
    {
        // The path is written out because Url always asks for the full set of features. Here
        // conditions stands alone, so the hourly and astronomy parts must be absent.
        var body = await server.GetJson($"/api/{server.Options.WeatherUndergroundKey}/conditions/lang:EN/q/52.52,13.405.json");
        Assert.True(body.TryGetProperty("current_observation", out _));
        Assert.False(body.TryGetProperty("hourly_forecast", out _));
        Assert.False(body.TryGetProperty("sun_phase", out _));
    }

    /// <summary>
    /// Follows a dotted path such as "temp.metric" one object at a time, using the element
    /// parameter as the cursor. Any missing name ends the walk with null. Array positions are not
    /// supported, so callers pick the list entry first.
    /// </summary>
    internal static JsonElement? Find(JsonElement element, string path)
    {
        foreach (var name in path.Split('.'))
        {
            // The kind is tested first because TryGetProperty throws on anything but an object.
            // With "date.day", a date sent as plain text therefore gives null instead of an
            // exception.
            if (element.ValueKind != JsonValueKind.Object || !element.TryGetProperty(name, out element))
            {
                return null;
            }
        }

        return element;
    }
}
