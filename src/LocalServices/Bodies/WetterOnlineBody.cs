/*
 * Builds two answers as JSON: the weather for a forecast and the known place nearest to a
 * position. WriteWeather emits the meta data, the current values and then the days, calling
 * WriteDay for each; WriteDay adds the hourly periods only when told to. Values stay metric
 * throughout, with the rounding done as each number is written. Times of day go through ClockText
 * after conversion to the place's local time.
 */
using System.Globalization;
using System.Text.Json;
using LocalServices.Gazetteer;
using LocalServices.Synthesis;

namespace LocalServices.Bodies;

/// <summary>The WetterOnline weather and place answers.</summary>
internal static class WetterOnlineBody
{
    public const int Days = 14;
    /// <summary>
    /// The first three days carry hourly periods; later days send only their daily values, which
    /// keeps the answer small.
    /// </summary>
    public const int DaysWithPeriods = 3;

    public static byte[] Weather(Forecast forecast) => JsonBody.Write(forecast, WriteWeather);

    /// <summary>The place answer: a bare array with the nearest known place, empty when none is near.</summary>
    public static byte[] Place(GazetteerPlace? place, double latitude, double longitude) => JsonBody.Write((place, latitude, longitude), static (w, s) =>
    {
        w.WriteStartArray();
        // With no place the array stays empty but is still written, so the client can always parse
        // an array.
        if (s.place is { } p)
        {
            w.WriteStartObject();
            w.WriteString("locationName", p.Name);
            w.WriteString("stateName", p.CountryName);
            w.WriteString("regionName", p.Admin1Name);
            w.WriteString("countryCode", p.CountryCode);
            w.WriteString("geoObjectKey", p.GeonameId.ToString(CultureInfo.InvariantCulture));
            w.Number("latitude", p.Latitude, 4);
            w.Number("longitude", p.Longitude, 4);
            // The distance runs from the requested position to the place found, in kilometres with
            // one decimal; the latitude and longitude above are those of the place.
            w.Number("distance", PlaceIndex.DistanceKm(s.latitude, s.longitude, p.Latitude, p.Longitude), 1);
            w.WriteEndObject();
        }

        w.WriteEndArray();
    });

    private static void WriteWeather(Utf8JsonWriter w, Forecast f)
    {
        var local = f.LocalNow;
        w.WriteStartObject();
        w.WriteStartObject("meta");
        w.WriteString("local_date", local.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
        w.WriteString("utc_date", f.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
        w.WriteString("timezone", f.Time.ZoneName);
        w.WriteNumber("utc_offset", f.Offset.TotalHours);
        w.Number("lat", f.Latitude, 4);
        w.Number("lon", f.Longitude, 4);
        w.WriteEndObject();

        w.WriteStartObject("data");
        var c = f.Current;
        w.WriteStartObject("current");
        w.WriteString("wm", WeatherCodes.WetterOnline(c));
        // Whole degrees, with halves rounded away from zero: 2.5 becomes 3 and -2.5 becomes -3,
        // while -0.4 is sent as a plain 0.
        w.Number("tt_C", c.TemperatureC, 0);
        w.Number("tta_C", c.ApparentC, 0);
        // The direction text depends on the speed as well as the angle, whereas dd_deg is sent at
        // any speed, even in calm air.
        w.WriteString("dd_dir", WeatherCodes.WetterOnlineDirection(c.WindDegrees, c.WindMs));
        w.WriteNumber("dd_deg", c.WindDegrees);
        w.Number("ff_ms", c.WindMs, 1);
        w.WriteNumber("ff_bft", WeatherCodes.Beaufort(c.WindMs));
        w.Number("pp_hpa", c.PressureHpa, 1);
        w.WriteNumber("rh", c.Humidity);
        // An estimate of sunlight from the sun's height and the clouds. The sine gives 1000 with
        // the sun overhead and 500 at 30 degrees; Max cuts it to 0 below the horizon, where it
        // would turn negative. Clouds take away up to three quarters: overhead sun at a cover of
        // 0.4 gives 1000 * 0.7 = 700.
        w.Number("rad_wm2", Math.Max(0, 1000 * Math.Sin(c.SunElevation * Math.PI / 180)) * (1 - 0.75 * c.CloudCover), 0);
        w.WriteEndObject();

        w.WriteStartArray("forecast");
        // The smaller of the two limits applies, so a forecast with fewer than 14 days gives a
        // shorter array and no index error.
        for (var d = 0; d < Math.Min(Days, f.Days.Length); d++)
        {
            WriteDay(w, f.Days[d], d < DaysWithPeriods, f.Time);
        }

        w.WriteEndArray();
        w.WriteEndObject();
        w.WriteEndObject();
    }

    private static void WriteDay(Utf8JsonWriter w, DayWeather day, bool withPeriods, PlaceTime time)
    {
        w.WriteStartObject();
        w.WriteString("date", day.Date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
        w.WriteString("wm", WeatherCodes.WetterOnline(day));
        w.Number("tx_C", day.HighC, 0);
        w.Number("tn_C", day.LowC, 0);
        w.WriteString("dd_dir", WeatherCodes.WetterOnlineDirection(day.WindDegrees, day.WindMs));
        w.WriteNumber("dd_deg", day.WindDegrees);
        w.Number("ff_ms", day.WindMs, 1);
        w.WriteNumber("ff_bft", WeatherCodes.Beaufort(day.WindMs));
        w.Number("pp_hpa", day.PressureHpa, 1);
        w.WriteNumber("rh", day.Humidity);
        w.WriteNumber("pop", day.PrecipitationProbability);
        w.Number("rr_mm", day.PrecipitationMm, 1);
        w.Number("sd_h", day.SunshineHours, 1);

        // No sunrise or sunset text on days of polar day or night.
        if (day.Sun.Sunrise is { } rise)
        {
            // The event is converted to the place's local time first, because ClockText prints the
            // time as it stands in the value it gets.
            w.WriteString("sr", ClockText(time.ToLocal(rise)));
        }

        if (day.Sun.Sunset is { } set)
        {
            w.WriteString("ss", ClockText(time.ToLocal(set)));
        }

        if (withPeriods)
        {
            w.WriteStartArray("periods");
            // The hour sent is the position within the day's list, not a clock time read from the
            // entry, so the list has to be in time order.
            for (var h = 0; h < day.Hours.Length; h++)
            {
                var hour = day.Hours[h];
                w.WriteStartObject();
                w.WriteNumber("hour", h);
                w.WriteString("wm", WeatherCodes.WetterOnline(hour));
                w.Number("tt_C", hour.TemperatureC, 0);
                w.WriteNumber("pop", hour.PrecipitationProbability);
                w.Number("rr_mm", hour.PrecipitationMm, 1);
                w.WriteString("dd_dir", WeatherCodes.WetterOnlineDirection(hour.WindDegrees, hour.WindMs));
                w.WriteNumber("dd_deg", hour.WindDegrees);
                w.Number("ff_ms", hour.WindMs, 1);
                w.WriteNumber("ff_bft", WeatherCodes.Beaufort(hour.WindMs));
                // Gusts are sent in km/h, unlike the mean wind in m/s: 10 m/s becomes 36. The
                // Beaufort call below still needs the unconverted value.
                w.Number("fx_kmh", hour.GustMs * 3.6, 0);
                w.WriteNumber("fx_bft", WeatherCodes.Beaufort(hour.GustMs));
                w.WriteNumber("uv", hour.Uv);
                w.WriteEndObject();
            }

            w.WriteEndArray();
        }

        w.WriteEndObject();
    }

    /// <summary>"HH:mm" of a local time, rounded to the minute.</summary>
    internal static string ClockText(DateTimeOffset local)
    {
        // Adding half a minute before the whole-number division rounds to the nearest minute,
        // where formatting alone would cut the seconds off: 06:29:30 becomes 06:30. At 23:59:40
        // the result is 00:00, and the change of date does not show in the text.
        var rounded = new DateTimeOffset((local.Ticks + TimeSpan.TicksPerMinute / 2) / TimeSpan.TicksPerMinute * TimeSpan.TicksPerMinute, local.Offset);
        return rounded.ToString("HH:mm", CultureInfo.InvariantCulture);
    }
}
