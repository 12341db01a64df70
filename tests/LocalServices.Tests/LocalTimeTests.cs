/*
 * Checks that places get the civil time of their country, first in the time calculation itself and
 * then in the JSON that the services send. PlaceTime.For finds the zone of a coordinate through
 * the shared place index, and Forecast.Create uses that zone to lay out the hours of a day. The
 * last test starts a server with a fixed clock and reads the same local time from three services,
 * each of which writes it in its own format.
 */
using System.Text.Json;
using LocalServices.Gazetteer;
using LocalServices.Synthesis;

namespace LocalServices.Tests;

public sealed class LocalTimeTests
{
    /// <summary>
    /// Berlin appears in winter and summer to show that the offset follows the date (60 and 120
    /// minutes), and Sydney shows summer time in January. The sign in Etc/GMT names is reversed, so
    /// Etc/GMT+8 is eight hours behind UTC, or -480 minutes.
    /// </summary>
    [Theory]
    [InlineData(52.52, 13.405, "2024-01-15T12:00:00Z", "Europe/Berlin", 60)]
    [InlineData(52.52, 13.405, "2024-07-15T12:00:00Z", "Europe/Berlin", 120)]
    [InlineData(28.61, 77.21, "2024-07-15T12:00:00Z", "Asia/Kolkata", 330)] // New Delhi
    [InlineData(27.72, 85.32, "2024-07-15T12:00:00Z", "Asia/Kathmandu", 345)]
    [InlineData(40.4168, -3.7038, "2024-07-15T12:00:00Z", "Europe/Madrid", 120)]
    [InlineData(-33.87, 151.21, "2024-01-15T12:00:00Z", "Australia/Sydney", 660)]
    [InlineData(-40.0, -120.0, "2024-01-15T12:00:00Z", "Etc/GMT+8", -480)] // open ocean: the nautical zone
    public void Places_keep_the_civil_time_of_their_country(double lat, double lon, string instant, string zone, int offsetMinutes)
    {
        var time = PlaceTime.For(lat, lon, PlaceIndex.Shared);
        Assert.Equal(zone, time.ZoneName);
        Assert.Equal(TimeSpan.FromMinutes(offsetMinutes), time.Offset(DateTimeOffset.Parse(instant, System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void Hours_of_a_day_are_the_local_clock_hours_also_on_the_change_to_summer_time()
    {
        // Berlin, 31 March 2024: the clocks go from 02:00 to 03:00.
        var time = PlaceTime.For(52.52, 13.405, PlaceIndex.Shared);
        var forecast = Forecast.Create(52.52, 13.405, new DateTimeOffset(2024, 3, 31, 10, 0, 0, TimeSpan.Zero), 2, time);
        var day = forecast.Days[0];
        // A day has 24 entries even when only 23 hours pass, so an index is always the hour on the
        // local clock.
        Assert.Equal(24, day.Hours.Length);
        Assert.Equal(new DateTimeOffset(2024, 3, 31, 0, 0, 0, TimeSpan.FromHours(1)), day.Hours[0].Time);
        Assert.Equal(new DateTimeOffset(2024, 3, 31, 4, 0, 0, TimeSpan.FromHours(2)), day.Hours[4].Time);
        // 02:00 doesn't exist on this day. Entry 2 therefore falls on the same instant as entry 3,
        // 03:00 at +02:00, which is 01:00 UTC.
        Assert.Equal(day.Hours[3].Time, day.Hours[2].Time);
        Assert.Equal(TimeSpan.FromHours(1), day.Hours[4].Time - day.Hours[3].Time);
        // 10:00 UTC is 12:00 at +02:00, hence index 12. Counting hours elapsed since midnight
        // would give 11.
        Assert.Equal(12, forecast.CurrentHourIndex);
        Assert.Same(day.Hours[12], forecast.Current);
    }

    [Fact]
    public async Task Half_hour_zones_reach_the_bodies()
    {
        // 06:10 UTC is 11:40 in Delhi. The odd minutes show whether a body carries the exact time
        // or the start of the hour.
        var clock = new FixedClock(new DateTimeOffset(2024, 7, 15, 6, 10, 0, TimeSpan.Zero));
        var options = new LocalServicesOptions { Clock = clock };
        await using var host = await LocalServicesHost.StartAsync(options);
        using var client = new HttpClient { BaseAddress = new Uri(host.BaseUrl) };

        using var darkSky = JsonDocument.Parse(await client.GetStringAsync($"/forecast/{options.DarkSkyKey}/28.61,77.21?units=ca"));
        // Dark Sky gives the offset in hours, so 330 minutes must arrive as the fraction 5.5 and
        // not be rounded.
        Assert.Equal(5.5, darkSky.RootElement.GetProperty("offset").GetDouble());
        Assert.Equal("Asia/Kolkata", darkSky.RootElement.GetProperty("timezone").GetString());

        // Hourly points start at the local hour, 11:00 in Delhi, which is 05:30 UTC.
        var first = darkSky.RootElement.GetProperty("hourly").GetProperty("data")[0].GetProperty("time").GetInt64();
        // Rounding down in UTC would give 06:00 UTC, which is 11:30 in Delhi; the hour must be cut
        // in local time.
        Assert.Equal(new DateTimeOffset(2024, 7, 15, 5, 30, 0, TimeSpan.Zero).ToUnixTimeSeconds(), first);

        using var underground = JsonDocument.Parse(await client.GetStringAsync($"/api/{options.WeatherUndergroundKey}/conditions/lang:EN/q/28.61,77.21.json"));
        Assert.Equal("Mon, 15 Jul 2024 11:40:00 +0530", underground.RootElement.GetProperty("current_observation").GetProperty("local_time_rfc822").GetString());

        using var wetterOnline = JsonDocument.Parse(await client.GetStringAsync(WetterOnlineSigning.WeatherUrl(options, "28.61", "77.21", clock.Now)));
        Assert.Equal("2024-07-15 11:40:00", wetterOnline.RootElement.GetProperty("meta").GetProperty("local_date").GetString());
    }
}
