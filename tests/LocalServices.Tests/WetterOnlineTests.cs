/*
 * Tests the /weather and /geo routes, whose URLs carry an hour stamp and an MD5 checksum over
 * their fields. WetterOnlineSigning builds the URLs, and some tests alter a field, the time or the
 * checksum to see what is refused and with what status. Others read the bodies: the weather codes,
 * the days and hours, and how far they stay the same as time goes on. The shared server's clock
 * stands still, so the test that moves time starts a host of its own.
 */
using System.Globalization;
using System.Net;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace LocalServices.Tests;

public sealed partial class WetterOnlineTests(LocalServicesFixture server) : IClassFixture<LocalServicesFixture>
{
    /// <summary>
    /// A code is six characters: two letters, then four filled up with underscores, as in so____ or
    /// bdr2__. Digits run from 1 to 3, so bdr4__ fails.
    /// </summary>
    [GeneratedRegex("^(so|mo|ms|mm|wb|mb|bw|mw|bd|md|nb|ns|nm)(____|r[123]__|s[123]__|sr[123]_|srs[123]|sn[123]_|sns[123]|g[123]__|sg__|gr[123]_)$")]
    private static partial Regex WeatherCode();

    /// <summary>
    /// Both parts need two digits: 04:43 passes, 4:43 does not.
    /// </summary>
    [GeneratedRegex("^[0-2][0-9]:[0-5][0-9]$")]
    private static partial Regex ClockText();

    [Fact]
    public async Task Weather_request_signed_as_the_client_signs_it_is_answered()
    {
        using var response = await server.Client.GetAsync(server.WeatherUrl("52.52", "13.405"));
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal("application/json", response.Content.Headers.ContentType?.MediaType);
    }

    [Fact]
    public async Task Checksum_with_plus_and_slash_is_read_unescaped()
    {
        // Walk the longitude until the checksum carries a "+", which form decoding would turn into a blank.
        var o = server.Options;
        var date = WetterOnlineSigning.DateParam(server.Clock.Now);
        // A checksum has 21 characters that can be a plus, each with a chance of 1 in 64, so over
        // a quarter of checksums contain one and 500 tries are ample.
        for (var i = 0; i < 500; i++)
        {
            // Four decimals match what Coordinate writes, so the checksum tested here is the one
            // WeatherUrl computes again: i = 5 gives 10.0050 in both.
            var lon = (10 + i / 1000.0).ToString("0.0000", CultureInfo.InvariantCulture);
            var sum = WetterOnlineSigning.Checksum(date, "48.1000", lon, o.WetterOnlinePackage, o.WetterOnlineUserId, o.WetterOnlineSecret);
            if (sum.Contains('+', StringComparison.Ordinal))
            {
                using var response = await server.Client.GetAsync(server.WeatherUrl("48.1", lon));
                Assert.Equal(HttpStatusCode.OK, response.StatusCode);
                return;
            }
        }

        // Reaching the end is a failure, as otherwise the test would pass without having sent a
        // request.
        Assert.Fail("no checksum with a plus sign found");
    }

    /// <summary>
    /// xUnit calls this without the fixture, so the rows are signed with default options and
    /// DefaultStart. The shared server must use the same credentials and hour, or rows would be
    /// refused for another reason than the one they test.
    /// </summary>
    public static TheoryData<string, HttpStatusCode> RefusedWeatherRequests()
    {
        var o = new LocalServicesOptions();
        var now = LocalServicesFixture.DefaultStart;
        var good = WetterOnlineSigning.WeatherUrl(o, "52.52", "13.405", now);
        // The checksum is the last parameter, so it is all that follows the nine characters of
        // "checksum=".
        var checksum = good[(good.IndexOf("checksum=", StringComparison.Ordinal) + 9)..];
        // An altered field, package or checksum and a stale hour give 403, an unknown uid 401, and
        // a missing parameter 400. Each Replace must find its text, such as lat=52.5200 with four
        // decimals; otherwise the URL stays valid and the row fails.
        return new TheoryData<string, HttpStatusCode>
        {
            { WetterOnlineSigning.WeatherUrl(o, "52.52", "13.405", now, WetterOnlineSigning.OneCharacterOff(checksum)), HttpStatusCode.Forbidden },
            { good.Replace("lat=52.5200", "lat=52.5201", StringComparison.Ordinal), HttpStatusCode.Forbidden },
            { WetterOnlineSigning.WeatherUrl(o, "52.52", "13.405", now.AddHours(-2)), HttpStatusCode.Forbidden },
            { good.Replace("uid=" + o.WetterOnlineUserId, "uid=c29tZW9uZQ", StringComparison.Ordinal), HttpStatusCode.Unauthorized },
            { good.Replace("package=" + o.WetterOnlinePackage, "package=otherpack", StringComparison.Ordinal), HttpStatusCode.Forbidden },
            { good.Replace("&checksum=" + checksum, string.Empty, StringComparison.Ordinal), HttpStatusCode.BadRequest },
            { good.Replace("&lon=13.4050", string.Empty, StringComparison.Ordinal), HttpStatusCode.BadRequest },
        };
    }

    [Theory]
    [MemberData(nameof(RefusedWeatherRequests))]
    public async Task Weather_request_with_wrong_stale_or_missing_signature_parts_is_refused(string url, HttpStatusCode expected)
    {
        using var response = await server.Client.GetAsync(url);
        Assert.Equal(expected, response.StatusCode);
    }

    [Fact]
    public async Task Signature_of_the_previous_hour_is_still_accepted()
    {
        // At 08:30 UTC this stamps 2024-06-21-07, one hour back, which is accepted; the refused
        // row above goes two hours back, to 06.
        using var response = await server.Client.GetAsync(server.WeatherUrl("52.52", "13.405", server.Clock.Now.AddHours(-1)));
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
    }

    [Fact]
    public async Task Weather_body_has_current_conditions_and_fourteen_days_with_hours_on_the_first_three()
    {
        var body = await server.GetJson(server.WeatherUrl("52.52", "13.405"));

        // Berlin keeps summer time in June.
        Assert.Equal("2024-06-21 10:30:15", body.GetProperty("meta").GetProperty("local_date").GetString());
        Assert.True(DateTime.TryParseExact(body.GetProperty("meta").GetProperty("local_date").GetString(), "yyyy-MM-dd HH:mm:s", CultureInfo.InvariantCulture, DateTimeStyles.None, out _));

        var current = body.GetProperty("data").GetProperty("current");
        Assert.Matches(WeatherCode(), current.GetProperty("wm").GetString());
        foreach (var number in new[] { "tt_C", "tta_C", "dd_deg", "ff_ms", "ff_bft", "pp_hpa", "rh", "rad_wm2" })
        {
            Assert.Equal(JsonValueKind.Number, current.GetProperty(number).ValueKind);
        }

        Assert.Contains(current.GetProperty("dd_dir").GetString(), new[] { "0", "n", "no", "o", "so", "s", "sw", "w", "nw" });

        var days = body.GetProperty("data").GetProperty("forecast").EnumerateArray().ToList();
        Assert.Equal(14, days.Count);
        for (var d = 0; d < days.Count; d++)
        {
            var day = days[d];
            // Dates run on across the month's end: d = 13 is 2024-07-04.
            Assert.Equal(new DateOnly(2024, 6, 21).AddDays(d).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture), day.GetProperty("date").GetString());
            Assert.Matches(WeatherCode(), day.GetProperty("wm").GetString());
            Assert.True(day.GetProperty("tx_C").GetDouble() >= day.GetProperty("tn_C").GetDouble());
            foreach (var number in new[] { "tx_C", "tn_C", "ff_ms", "rh", "pop", "rr_mm", "dd_deg", "ff_bft", "pp_hpa", "sd_h" })
            {
                Assert.Equal(JsonValueKind.Number, day.GetProperty(number).ValueKind);
            }

            Assert.Matches(ClockText(), day.GetProperty("sr").GetString());
            Assert.Matches(ClockText(), day.GetProperty("ss").GetString());

            if (d < 3)
            {
                var periods = day.GetProperty("periods").EnumerateArray().ToList();
                Assert.Equal(24, periods.Count);
                for (var h = 0; h < 24; h++)
                {
                    Assert.Equal(h, periods[h].GetProperty("hour").GetInt32());
                    Assert.Matches(WeatherCode(), periods[h].GetProperty("wm").GetString());
                    foreach (var number in new[] { "tt_C", "pop", "rr_mm", "ff_ms", "dd_deg", "uv" })
                    {
                        Assert.Equal(JsonValueKind.Number, periods[h].GetProperty(number).ValueKind);
                    }
                }
            }
            else
            {
                // From the fourth day on the key must be absent; null or an empty array would
                // fail.
                Assert.False(day.TryGetProperty("periods", out _));
            }
        }

        // Day and night codes follow the sun: midnight in June is night, noon is day.
        var today = days[0].GetProperty("periods");
        // Anchored at the start only, as the loop has already checked the full form. Just nb is on
        // both lists, so it fits either hour.
        Assert.Matches("^(mo|mm|mb|mw|md|nb|nm)", today[0].GetProperty("wm").GetString());
        Assert.Matches("^(so|ms|wb|bw|bd|nb|ns)", today[12].GetProperty("wm").GetString());
        Assert.True(today[12].GetProperty("uv").GetInt32() > today[0].GetProperty("uv").GetInt32());
    }

    [Fact]
    public async Task Same_place_and_hour_give_the_same_body()
    {
        var url = server.WeatherUrl("40.7128", "-74.006");
        var first = await server.Client.GetStringAsync(url);
        var second = await server.Client.GetStringAsync(url);
        // The time stamp in meta is compared too; it agrees because the clock does not move
        // between the calls.
        Assert.Equal(first, second);
    }

    [Fact]
    public async Task Later_in_the_same_hour_only_the_time_stamps_change()
    {
        // A separate host keeps the moving clock away from tests that share the fixture's server;
        // setting Now changes the time for both the signing and the server.
        var clock = new FixedClock(LocalServicesFixture.DefaultStart);
        var options = new LocalServicesOptions { Clock = clock };
        await using var host = await LocalServicesHost.StartAsync(options);
        using var client = new HttpClient { BaseAddress = new Uri(host.BaseUrl) };

        async Task<JsonElement> Body()
        {
            using var doc = JsonDocument.Parse(await client.GetStringAsync(WetterOnlineSigning.WeatherUrl(options, "-22.9068", "-43.1729", clock.Now)));
            return doc.RootElement.Clone();
        }

        var first = await Body();
        // 08:30:15 becomes 08:59:15, the same hour; the next step, 09:30:15, is a new one.
        clock.Now = LocalServicesFixture.DefaultStart.AddMinutes(29);
        var later = await Body();
        clock.Now = LocalServicesFixture.DefaultStart.AddHours(1);
        var nextHour = await Body();

        // Raw text is compared, so the order of keys and the way numbers are written count as
        // well.
        Assert.Equal(first.GetProperty("data").GetRawText(), later.GetProperty("data").GetRawText());
        Assert.NotEqual(first.GetProperty("meta").GetRawText(), later.GetProperty("meta").GetRawText());
        Assert.NotEqual(first.GetProperty("data").GetProperty("current").GetRawText(), nextHour.GetProperty("data").GetProperty("current").GetRawText());

        // The forecast for an hour does not change as that hour comes nearer.
        var hour9 = first.GetProperty("data").GetProperty("forecast")[1].GetProperty("periods")[9].GetRawText();
        // Index 1 is tomorrow and period 9 its 09:00. Both requests fall on the same local date,
        // so the indexes point to the same hour in both bodies.
        Assert.Equal(hour9, nextHour.GetProperty("data").GetProperty("forecast")[1].GetProperty("periods")[9].GetRawText());
    }

    [Fact]
    public async Task Place_lookup_answers_a_bare_array_with_the_nearest_place()
    {
        using var response = await server.Client.GetAsync(server.PlaceUrl("52.52", "13.405", "de"));
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        using var doc = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        Assert.Equal(JsonValueKind.Array, doc.RootElement.ValueKind);
        var first = doc.RootElement[0];
        Assert.Equal("Berlin", first.GetProperty("locationName").GetString());
        Assert.Equal("Germany", first.GetProperty("stateName").GetString());
    }

    [Fact]
    public async Task Place_lookup_in_the_open_ocean_answers_an_empty_array()
    {
        // The nearest place counts only within some distance, so far from land there is none; the
        // text comparison also rules out whitespace.
        Assert.Equal("[]", await server.Client.GetStringAsync(server.PlaceUrl("-40", "-120")));
    }

    [Fact]
    public async Task Place_lookup_checks_its_seven_field_checksum()
    {
        var o = server.Options;
        var date = WetterOnlineSigning.DateParam(server.Clock.Now);
        var good = WetterOnlineSigning.Checksum(date, "en", "52.5200", "13.4050", o.WetterOnlineUserId, "1", o.WetterOnlineSecret);

        // The weather request's order of fields is not the place request's.
        var swapped = WetterOnlineSigning.Checksum(date, "52.5200", "13.4050", "en", o.WetterOnlineUserId, "1", o.WetterOnlineSecret);
        // The swapped checksum holds the same seven values with lang moved behind the coordinates,
        // so order alone makes it wrong.
        using var refused = await server.Client.GetAsync(WetterOnlineSigning.PlaceUrl(o, "52.52", "13.405", "en", server.Clock.Now, swapped));
        using var offByOne = await server.Client.GetAsync(WetterOnlineSigning.PlaceUrl(o, "52.52", "13.405", "en", server.Clock.Now, WetterOnlineSigning.OneCharacterOff(good)));
        // This request differs from the two before only in its checksum, so their 403 can have no
        // other cause.
        using var accepted = await server.Client.GetAsync(WetterOnlineSigning.PlaceUrl(o, "52.52", "13.405", "en", server.Clock.Now, good));
        Assert.Equal(HttpStatusCode.Forbidden, refused.StatusCode);
        Assert.Equal(HttpStatusCode.Forbidden, offByOne.StatusCode);
        Assert.Equal(HttpStatusCode.OK, accepted.StatusCode);
    }
}
