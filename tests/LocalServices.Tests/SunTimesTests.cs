/*
 * Checks the sunrise and sunset calculation against published tables, then checks that the weather
 * services pass the results on. SolarCalculator is first called directly for cities, for polar
 * places and for the height of the sun. Two further tests start a server with its clock fixed on a
 * chosen day and read the sun times from the JSON bodies, including how each service leaves them
 * out in polar night. AssertNear does the comparison with published times and allows three
 * minutes.
 */
using System.Globalization;
using System.Text.Json;
using LocalServices.Synthesis;

namespace LocalServices.Tests;

public sealed class SunTimesTests
{
    // Published local times from the timeanddate.com sunrise and sunset tables of each city
    // (civil times with the zone in force that day), rounded to the minute.
    [Theory]
    [InlineData("London", 51.5074, -0.1278, "2024-06-20", 1, "04:43", "21:21")]
    [InlineData("London", 51.5074, -0.1278, "2024-12-21", 0, "08:04", "15:53")]
    [InlineData("Berlin", 52.5200, 13.4050, "2024-12-21", 1, "08:15", "15:54")]
    [InlineData("New York", 40.7128, -74.0060, "2024-06-20", -4, "05:25", "20:31")]
    [InlineData("Tokyo", 35.6762, 139.6503, "2024-06-21", 9, "04:25", "19:00")]
    [InlineData("Sydney", -33.8688, 151.2093, "2024-12-21", 11, "05:41", "20:05")]
    [InlineData("Reykjavik", 64.1466, -21.9426, "2024-06-21", 0, "02:55", "00:04")]
    public void Sunrise_and_sunset_are_within_three_minutes_of_published_times(string city, double lat, double lon, string date, int zone, string sunrise, string sunset)
    {
        var day = DateOnly.ParseExact(date, "yyyy-MM-dd", CultureInfo.InvariantCulture);
        // The zone is in whole hours and includes summer time, so London has 1 in June and 0 in
        // December.
        var times = SolarCalculator.GetSunTimes(day, lat, lon, zone);
        Assert.NotNull(times.Sunrise);
        Assert.NotNull(times.Sunset);
        // ToOffset keeps the instant and changes only the offset, which AssertNear then uses to
        // place the published time. A wrong zone here would move the expected time by whole hours.
        AssertNear(city + " sunrise", day, sunrise, times.Sunrise.Value.ToOffset(TimeSpan.FromHours(zone)), false);
        // Sunset may fall after midnight, as in Reykjavik at 00:04, so it alone is allowed to
        // belong to the next day.
        AssertNear(city + " sunset", day, sunset, times.Sunset.Value.ToOffset(TimeSpan.FromHours(zone)), true);
    }

    [Theory]
    [InlineData(69.6492, 18.9553, "2024-12-21", true)] // Tromsø, polar night
    [InlineData(78.2232, 15.6267, "2024-06-21", false)] // Longyearbyen, midnight sun
    [InlineData(-77.8460, 166.6760, "2024-12-21", false)] // McMurdo, midnight sun
    public void Polar_days_and_nights_have_no_sun_times(double lat, double lon, string date, bool night)
    {
        // No civil zone is given here, so the offset is derived from the longitude.
        var times = SolarCalculator.GetSunTimes(DateOnly.ParseExact(date, "yyyy-MM-dd", CultureInfo.InvariantCulture), lat, lon, PlaceClock.OffsetHours(lon));
        Assert.Null(times.Sunrise);
        Assert.Null(times.Sunset);
        // Two null times don't say whether the sun stays up or down; the flags do, and exactly one
        // of them must be set.
        Assert.Equal(night, times.PolarNight);
        Assert.Equal(!night, times.PolarDay);
    }

    [Fact]
    public async Task Weather_bodies_carry_the_computed_sun_times_in_the_places_local_time()
    {
        // London, 20 June 2024: published 04:43 and 21:21 BST.
        var clock = new FixedClock(new DateTimeOffset(2024, 6, 20, 6, 0, 0, TimeSpan.Zero));
        var options = new LocalServicesOptions { Clock = clock };
        await using var host = await LocalServicesHost.StartAsync(options);
        using var client = new HttpClient { BaseAddress = new Uri(host.BaseUrl) };

        using var wetterOnline = JsonDocument.Parse(await client.GetStringAsync(WetterOnlineSigning.WeatherUrl(options, "51.5074", "-0.1278", clock.Now)));
        var day = wetterOnline.RootElement.GetProperty("data").GetProperty("forecast")[0];
        // The body holds only a clock time, so the local function Clock adds the date and the
        // +01:00 offset before the comparison.
        AssertNear("sunrise", new DateOnly(2024, 6, 20), "04:43", Clock(day.GetProperty("sr").GetString()!), false);
        AssertNear("sunset", new DateOnly(2024, 6, 20), "21:21", Clock(day.GetProperty("ss").GetString()!), false);

        using var darkSky = JsonDocument.Parse(await client.GetStringAsync($"/forecast/{options.DarkSkyKey}/51.5074,-0.1278?units=us"));
        // Dark Sky sends Unix seconds, which carry no zone. The value is moved to +01:00 so that
        // AssertNear reads 04:43 as British Summer Time.
        var sunrise = DateTimeOffset.FromUnixTimeSeconds(darkSky.RootElement.GetProperty("daily").GetProperty("data")[0].GetProperty("sunriseTime").GetInt64());
        AssertNear("Dark Sky sunrise", new DateOnly(2024, 6, 20), "04:43", sunrise.ToOffset(TimeSpan.FromHours(1)), false);

        static DateTimeOffset Clock(string text) =>
            new(new DateOnly(2024, 6, 20).ToDateTime(TimeOnly.ParseExact(text, "HH:mm", CultureInfo.InvariantCulture)), TimeSpan.FromHours(1));
    }

    [Fact]
    public async Task Services_send_no_sun_times_in_polar_night()
    {
        var clock = new FixedClock(new DateTimeOffset(2024, 12, 21, 10, 0, 0, TimeSpan.Zero));
        var options = new LocalServicesOptions { Clock = clock };
        await using var host = await LocalServicesHost.StartAsync(options);
        using var client = new HttpClient { BaseAddress = new Uri(host.BaseUrl) };

        using var wetterOnline = JsonDocument.Parse(await client.GetStringAsync(WetterOnlineSigning.WeatherUrl(options, "69.6492", "18.9553", clock.Now)));
        var firstDay = wetterOnline.RootElement.GetProperty("data").GetProperty("forecast")[0];
        // The properties must be absent altogether; a null value would still make TryGetProperty
        // return true.
        Assert.False(firstDay.TryGetProperty("sr", out _));
        Assert.False(firstDay.TryGetProperty("ss", out _));

        using var darkSky = JsonDocument.Parse(await client.GetStringAsync($"/forecast/{options.DarkSkyKey}/69.6492,18.9553?units=ca"));
        var daily = darkSky.RootElement.GetProperty("daily").GetProperty("data")[0];
        Assert.False(daily.TryGetProperty("sunriseTime", out _));
        Assert.False(daily.TryGetProperty("sunsetTime", out _));

        using var underground = JsonDocument.Parse(await client.GetStringAsync($"/api/{options.WeatherUndergroundKey}/astronomy/lang:EN/q/69.6492,18.9553.json"));
        // Weather Underground differs from the other two: the sunrise object and its hour and
        // minute stay in the body, so GetProperty must find them.
        var sunrise = underground.RootElement.GetProperty("sun_phase").GetProperty("sunrise");
        Assert.Equal(string.Empty, sunrise.GetProperty("hour").GetString());
        Assert.Equal(string.Empty, sunrise.GetProperty("minute").GetString());
    }

    [Fact]
    public void Sun_is_up_at_local_noon_and_down_at_midnight_in_midlatitudes()
    {
        var noon = new DateTimeOffset(2024, 3, 20, 12, 0, 0, TimeSpan.Zero);
        // At the March equinox the sun stands over the equator, so its noon height at 51.48
        // degrees north is about 90 - 51.48 = 38.5 degrees. Twelve hours later it is about as far
        // below the horizon, well under -30.
        Assert.InRange(SolarCalculator.Elevation(noon, 51.48, 0), 37, 40);
        Assert.True(SolarCalculator.Elevation(noon.AddHours(12), 51.48, 0) < -30);
    }

    /// <summary>
    /// Compares a computed instant with a published clock time that has no date or zone of its own;
    /// what is used only in the failure message.
    /// </summary>
    private static void AssertNear(string what, DateOnly day, string expected, DateTimeOffset actual, bool mayBeNextDay)
    {
        var clock = TimeOnly.ParseExact(expected, "HH:mm", CultureInfo.InvariantCulture);
        // A time before 06:00 counts as the next day if the caller allows it: 00:04 for 21 June
        // becomes 22 June, while 21:21 stays on its day. Without this the Reykjavik sunset would
        // be a whole day off.
        var expectedDay = mayBeNextDay && clock.Hour < 6 ? day.AddDays(1) : day;
        var published = new DateTimeOffset(expectedDay.ToDateTime(clock), actual.Offset);
        // The difference is between instants and keeps fractions of a minute, so 3 minutes and 1
        // second already fails.
        var minutes = Math.Abs((actual - published).TotalMinutes);
        Assert.True(minutes <= 3, $"{what}: computed {actual:yyyy-MM-dd HH:mm}, published {published:yyyy-MM-dd HH:mm}");
    }
}
