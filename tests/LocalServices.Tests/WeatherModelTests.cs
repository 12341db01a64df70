/*
 * Tests the synthetic weather model by asking it for single hours and checking statistical and
 * physical properties rather than fixed figures. Sample feeds the test of variety with a grid over
 * the globe and a year; the other tests pick a few places and times. The tests share no state and
 * need no server or real clock, so an outcome depends only on the model's formulas. Retuning the
 * model can therefore break a threshold here without any code being wrong in form.
 */
using LocalServices.Synthesis;

namespace LocalServices.Tests;

public sealed class WeatherModelTests(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>
    /// Yields 16 latitudes × 10 longitudes × 73 days × 5 hours = 58,400 hours, computed lazily. The
    /// hours are UTC, so one step of the inner loop falls at different local times along the
    /// longitudes.
    /// </summary>
    private static IEnumerable<HourWeather> Sample()
    {
        for (var lat = -60; lat <= 75; lat += 9)
        {
            for (var lon = -170; lon < 180; lon += 37)
            {
                for (var day = 0; day < 365; day += 5)
                {
                    for (var hour = 0; hour < 24; hour += 5)
                    {
                        yield return WeatherModel.Hour(lat + 0.37, lon + 0.21, new DateTimeOffset(2024, 1, 1, hour, 0, 0, TimeSpan.Zero).AddDays(day));
                    }
                }
            }
        }
    }

    [Fact]
    public void Every_kind_of_weather_occurs_somewhere_sometime()
    {
        var hours = Sample().ToList();
        var codes = hours.Select(WeatherCodes.WetterOnline).ToList();
        // Prints shares to the test output and asserts nothing; the two loops below decide the
        // result. The factor 100.0 keeps the division from being done in integers.
        void Report(string name, int count) => output.WriteLine($"{name}: {count * 100.0 / hours.Count:0.00}%");
        Report("clear", codes.Count(c => c.StartsWith("so", StringComparison.Ordinal) || c.StartsWith("mo", StringComparison.Ordinal)));
        Report("overcast", codes.Count(c => c.StartsWith("bd", StringComparison.Ordinal) || c.StartsWith("md", StringComparison.Ordinal)));
        Report("fog", hours.Count(h => h.Fog != FogKind.None));
        Report("wet", hours.Count(h => h.PrecipitationMm > 0));
        Report("thunder", hours.Count(h => h.Thunder));
        Report("snow", hours.Count(h => h.Precipitation == PrecipitationKind.Snow));
        Report("sleet", hours.Count(h => h.Precipitation == PrecipitationKind.Sleet));
        Report("freezing", hours.Count(h => h.Precipitation == PrecipitationKind.FreezingRain));

        foreach (var sky in new[] { "so", "mo", "ms", "mm", "wb", "mb", "bw", "mw", "bd", "md", "nb", "ns", "nm" })
        {
            Assert.Contains(codes, c => c.StartsWith(sky, StringComparison.Ordinal));
        }

        // Each suffix is four characters long, underscores included, so it covers everything after
        // the two sky letters, and "r1__" cannot match a code ending in "sr1_".
        foreach (var precipitation in new[] { "r1__", "r3__", "s2__", "sr1_", "srs1", "sn2_", "sns1", "g3__", "gr1_" })
        {
            Assert.Contains(codes, c => c.EndsWith(precipitation, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void Weather_persists_from_hour_to_hour()
    {
        // Over a week at one place the sky code changes far less often than every hour.
        var start = new DateTimeOffset(2024, 4, 1, 0, 0, 0, TimeSpan.Zero);
        // Keeps cloud cover and a wet flag for 168 hours, which pair up into 167 neighbouring
        // steps below.
        var codes = Enumerable.Range(0, 24 * 7).Select(h => WeatherModel.Hour(50.1, 8.7, start.AddHours(h))).Select(h => (h.CloudCover, h.PrecipitationMm > 0)).ToList();
        var cloudJumps = codes.Zip(codes.Skip(1)).Count(p => Math.Abs(p.First.CloudCover - p.Second.CloudCover) > 0.25);
        var wetChanges = codes.Zip(codes.Skip(1)).Count(p => p.First.Item2 != p.Second.Item2);
        Assert.True(cloudJumps < 10, $"{cloudJumps} jumps in cloud cover");
        Assert.True(wetChanges < 40, $"{wetChanges} changes between wet and dry");
    }

    [Fact]
    public void Climate_follows_latitude_season_and_time_of_day()
    {
        // Averages 10 days (1, 4, ... 28) in each of four years, so that one odd day weighs
        // little: 960 values for whole days, 40 when localHour is given. Subtracting the place's
        // offset turns local hour h into UTC; at offset 2, local 15 is 13 UTC.
        double Mean(double lat, double lon, int month, int? localHour = null)
        {
            var values = new List<double>();
            for (var year = 2020; year < 2024; year++)
            {
                for (var day = 1; day <= 28; day += 3)
                {
                    for (var h = 0; h < 24; h++)
                    {
                        if (localHour is null || h == localHour)
                        {
                            var utc = new DateTimeOffset(year, month, day, 0, 0, 0, TimeSpan.Zero).AddHours(h - PlaceClock.OffsetHours(lon));
                            values.Add(WeatherModel.Hour(lat, lon, utc).TemperatureC);
                        }
                    }
                }
            }

            return values.Average();
        }

        // Singapore is warm all year, Berlin's July is warmer than its January, Sydney's the other way.
        Assert.InRange(Mean(1.29, 103.85, 1), 22, 32);
        Assert.True(Mean(52.52, 13.40, 7) - Mean(52.52, 13.40, 1) > 10);
        Assert.True(Mean(-33.87, 151.21, 1) - Mean(-33.87, 151.21, 7) > 5);
        Assert.True(Mean(78.2, 15.6, 1) < Mean(52.52, 13.40, 1) - 10);
        Assert.True(Mean(48.1, 11.6, 7, localHour: 15) - Mean(48.1, 11.6, 7, localHour: 4) > 4);
    }

    [Fact]
    public void Same_place_and_hour_give_the_same_weather_and_places_nearby_similar_weather()
    {
        var at = new DateTimeOffset(2024, 10, 3, 14, 0, 0, TimeSpan.Zero);
        var a = WeatherModel.Hour(45.46, 9.19, at);
        // Fourteen minutes later is still the 14 o'clock hour, so the results must match exactly,
        // whereas the place 0.01 degrees away below may differ by 0.5 degrees.
        var b = WeatherModel.Hour(45.46, 9.19, at.AddMinutes(14));
        var near = WeatherModel.Hour(45.47, 9.20, at);
        Assert.Equal(a.TemperatureC, b.TemperatureC);
        Assert.Equal(WeatherCodes.WetterOnline(a), WeatherCodes.WetterOnline(b));
        Assert.Equal(a.TemperatureC, near.TemperatureC, 0.5);
    }

    [Fact]
    public void Noise_tracks_give_exactly_the_values_of_the_noise_functions()
    {
        var track = new NoiseTrack(-12.3, 130.4, 3, 7, 42);
        var field = new FieldTrack(-12.3, 130.4, 3, 7, 42);
        // The series climbs to 475299.25, then the two appended values jump back to times between
        // earlier steps. A track that reuses work from previous calls must still agree there, and
        // without any tolerance.
        foreach (var hours in Enumerable.Range(0, 400).Select(h => 475000 + h * 0.75).Concat([475100.0, 475000.25]))
        {
            Assert.Equal(Noise.At(-12.3, 130.4, hours, 3, 7, 42), track.At(hours));
            Assert.Equal(Noise.Field(-12.3, 130.4, hours, 3, 7, 42), field.At(hours));
        }
    }

    [Fact]
    public void Uv_follows_the_sun()
    {
        var day = new DateTimeOffset(2024, 6, 21, 0, 0, 0, TimeSpan.Zero);
        // At longitude 0 the sun stands highest near 12 UTC, so the list index serves as the hour
        // of the day as well as the UTC hour.
        var hours = Enumerable.Range(0, 24).Select(h => WeatherModel.Hour(0.5, 0, day.AddHours(h))).ToList();
        Assert.All(hours.Where(h => h.SunElevation <= 0), h => Assert.Equal(0, h.Uv));
        Assert.True(hours[11].Uv + hours[12].Uv > 0);
        Assert.Equal(12, hours.MaxBy(h => h.SunElevation)!.Time.Hour);
    }
}
