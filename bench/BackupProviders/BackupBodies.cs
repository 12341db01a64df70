/*
 * Builds two fixed JSON answers in memory without a clock or random source, so repeated runs parse
 * the same text. DarkSky and WeatherUnderground each pass a lambda to Write, which owns the
 * stream, the writer and the root object; DarkSkyPoint, Pair and Wind write repeated shapes
 * through that same writer. Output follows call order, so each start call needs its matching end
 * call. BackupParseBenchmark.Setup parses both texts and throws unless the hour, day and alert
 * counts fit, so the loop bounds here and the counts there change together.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Benchmarks.BackupProviders;

/// <summary>
/// Full answers of the two backup services, written the way the services write them: Dark Sky with
/// 48 hours, 8 days and 2 alerts in "ca" units, Weather Underground with 36 hours, 10 days and 2 alerts.
/// </summary>
internal static class BackupBodies
{
    /// <summary>
    /// Unix seconds for 2018-09-06 08:00 UTC, which is 10:00 in Berlin at the offset of 2 hours. It
    /// is a full hour, so adding multiples of 3600 keeps the hourly entries on the hour.
    /// </summary>
    private const long Start = 1536220800;

    /// <summary>
    /// Times and measurements are JSON numbers here, whereas WeatherUnderground sends its epochs
    /// and many of its measurements as strings. Keep that difference, because a parser may read the
    /// two kinds through different calls.
    /// </summary>
    public static string DarkSky()
    {
        return Write(w =>
        {
            w.WriteNumber("latitude", 52.52);
            w.WriteNumber("longitude", 13.405);
            w.WriteString("timezone", "Europe/Berlin");
            w.WriteNumber("offset", 2);
            w.WriteStartObject("currently");
            // Index 0 gives the current point the same weather values as the first hour; only the
            // time differs, by three minutes.
            DarkSkyPoint(w, Start + 180, 0);
            w.WriteEndObject();
            w.WriteStartObject("hourly");
            w.WriteString("summary", "Mostly cloudy throughout the day.");
            w.WriteString("icon", "partly-cloudy-day");
            w.WriteStartArray("data");
            for (var i = 0; i < 48; i++)
            {
                w.WriteStartObject();
                // The product is an int of at most 3600 * 47 = 169,200 and is widened when added
                // to the long Start, so the last hour is 1536390000.
                DarkSkyPoint(w, Start + 3600 * i, i);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
            w.WriteStartObject("daily");
            w.WriteString("summary", "Rain on Friday.");
            w.WriteString("icon", "rain");
            w.WriteStartArray("data");
            for (var d = 0; d < 8; d++)
            {
                // Midnight in Berlin, ten hours before Start, plus whole days: d = 1 gives
                // 1536271200. A fixed 86,400 seconds is enough because no clock change falls
                // within these days.
                var time = 1536184800 + 86400L * d;
                w.WriteStartObject();
                DarkSkyPoint(w, time, d);
                // Offsets in seconds from local midnight: 23,531 is 06:32:11 and 71,320 for the
                // sunset is 19:48:40, the same minutes as sun_phase in the other body.
                w.WriteNumber("sunriseTime", time + 23531);
                w.WriteNumber("sunsetTime", time + 71320);
                w.WriteNumber("moonPhase", 0.87);
                // The maximum falls by 0.3 a day and the minimum rises by 0.1, so at d = 7 they
                // are about 19.3 and 10.9 and have not crossed. The High and Low fields repeat the
                // two formulas and should change with them.
                w.WriteNumber("temperatureMax", 21.4 - d * 0.3);
                w.WriteNumber("temperatureMin", 10.2 + d * 0.1);
                w.WriteNumber("temperatureHigh", 21.4 - d * 0.3);
                w.WriteNumber("temperatureLow", 10.2 + d * 0.1);
                w.WriteNumber("precipIntensityMax", 1.1);
                w.WriteNumber("uvIndexTime", time + 46800);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
            w.WriteStartArray("alerts");
            // The alerts differ only in title and expiry. Both begin at 1536228000, two hours
            // after Start, and the second expires 86,400 seconds, one day, after the first.
            foreach (var (title, expires) in new[] { ("Wind Advisory", 1536274800L), ("Flood Watch", 1536361200L) })
            {
                w.WriteStartObject();
                w.WriteString("title", title);
                w.WriteStartArray("regions");
                w.WriteStringValue("Berlin");
                w.WriteEndArray();
                w.WriteString("severity", "advisory");
                w.WriteNumber("time", 1536228000);
                w.WriteNumber("expires", expires);
                w.WriteString("description", "Gusts of 60 km/h expected in exposed places. Secure loose objects and keep away from trees.");
                w.WriteString("uri", "https://alerts.example/1");
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteStartObject("flags");
            w.WriteStartArray("sources");
            w.WriteStringValue("local");
            w.WriteEndArray();
            w.WriteString("units", "ca");
            w.WriteEndObject();
        });
    }

    /// <summary>
    /// The days sit two objects deep, in forecast and simpleforecast, while the hours and alerts
    /// are arrays directly under the root. The end calls after each loop have to unwind exactly
    /// that depth.
    /// </summary>
    public static string WeatherUnderground()
    {
        return Write(w =>
        {
            w.WriteStartObject("response");
            w.WriteString("version", "0.1");
            w.WriteString("termsofService", "/weather/api/d/terms.html");
            w.WriteEndObject();
            w.WriteStartObject("current_observation");
            w.WriteStartObject("display_location");
            foreach (var (key, value) in new[] { ("full", "Berlin, Germany"), ("city", "Berlin"), ("state", ""), ("state_name", "Germany"), ("country", "DL"), ("zip", "00000"), ("latitude", "52.520000"), ("longitude", "13.405000") })
            {
                w.WriteString(key, value);
            }
            w.WriteEndObject();
            // The tuple array has one value type, so these readings go out as strings, pressure_mb
            // and local_epoch included. Those that must be JSON numbers are written one by one
            // after the loop.
            foreach (var (key, value) in new[]
            {
                ("station_id", "EDDT"), ("observation_time", "Last Updated on September 6, 9:00 AM CEST"),
                ("observation_time_rfc822", "Thu, 06 Sep 2018 09:00:00 +0200"), ("local_time_rfc822", "Thu, 06 Sep 2018 09:03:10 +0200"),
                ("local_epoch", "1536217390"), ("local_tz_offset", "+0200"), ("weather", "Partly Cloudy"),
                ("temperature_string", "59.9 F (15.5 C)"), ("relative_humidity", "77%"), ("wind_dir", "SW"),
                ("pressure_mb", "1016"), ("pressure_in", "30.00"), ("feelslike_f", "57.7"), ("feelslike_c", "14.3"),
                ("visibility_mi", "10.0"), ("visibility_km", "16.1"), ("UV", "-1"), ("icon", "partlycloudy"),
                ("icon_url", "http://icons.wxug.com/i/c/k/partlycloudy.gif"), ("heat_index_f", "NA"), ("windchill_f", "NA"),
            })
            {
                w.WriteString(key, value);
            }
            w.WriteNumber("temp_f", 59.9);
            w.WriteNumber("temp_c", 15.5);
            w.WriteNumber("wind_degrees", 225);
            w.WriteNumber("wind_mph", 7.2);
            w.WriteNumber("wind_kph", 11.5);
            w.WriteNumber("dewpoint_f", 49);
            w.WriteNumber("dewpoint_c", 9);
            w.WriteEndObject();

            w.WriteStartObject("forecast");
            w.WriteStartObject("simpleforecast");
            w.WriteStartArray("forecastday");
            string[] weekdays = ["Thursday", "Friday", "Saturday", "Sunday", "Monday", "Tuesday", "Wednesday"];
            for (var d = 0; d < 10; d++)
            {
                w.WriteStartObject();
                w.WriteStartObject("date");
                // 19:00 in Berlin on each day, sent as a string: d = 1 gives 1536339600.
                w.WriteString("epoch", Text(1536253200 + 86400L * d));
                // Plain addition works while the date stays in September; the last day here is the
                // 15th. With more than 25 days the month fields would have to roll over too.
                w.WriteNumber("day", 6 + d);
                w.WriteNumber("month", 9);
                w.WriteNumber("year", 2018);
                w.WriteString("monthname", "September");
                w.WriteString("monthname_short", "Sep");
                // Index 0 is Thursday, the weekday of September 6, 2018. The remainder wraps the
                // seven names, so d = 7, the 13th, is Thursday again.
                w.WriteString("weekday", weekdays[d % 7]);
                w.WriteString("weekday_short", weekdays[d % 7][..3]);
                w.WriteString("ampm", "PM");
                w.WriteEndObject();
                Pair(w, "high", "fahrenheit", Text(71 - d), "celsius", Text(22 - d));
                Pair(w, "low", "fahrenheit", Text(50 + d), "celsius", Text(10 + d));
                w.WriteString("conditions", "Chance of Rain");
                w.WriteString("icon", "chancerain");
                w.WriteString("icon_url", "http://icons.wxug.com/i/c/k/chancerain.gif");
                // Runs from 0 to 90 as a JSON number, unlike the hourly pop below, which is a
                // string.
                w.WriteNumber("pop", 10 * d);
                w.WriteStartObject("qpf_allday");
                w.WriteNumber("in", 0.12);
                w.WriteNumber("mm", 3);
                w.WriteEndObject();
                Wind(w, "maxwind");
                Wind(w, "avewind");
                w.WriteNumber("avehumidity", 65);
                w.WriteNumber("maxhumidity", 80);
                w.WriteNumber("minhumidity", 50);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
            w.WriteEndObject();

            w.WriteStartArray("hourly_forecast");
            for (var i = 0; i < 36; i++)
            {
                // Hour of the day counted from 10 and wrapped at midnight: i = 13 gives 23, i = 14
                // gives 0 and the last, i = 35, gives 21. It also selects AM or PM and the icon
                // address.
                var hour = (10 + i) % 24;
                w.WriteStartObject();
                w.WriteStartObject("FCTTIME");
                // For mday the integer division (10 + i) / 24 is 0 up to i = 13 and 1 from i = 14,
                // so the day moves from 6 to 7 in the same step in which hour wraps to 0.
                foreach (var (key, value) in new[]
                {
                    ("hour", Text(hour)), ("hour_padded", hour.ToString("00", CultureInfo.InvariantCulture)), ("min", "00"), ("min_unpadded", "0"),
                    ("sec", "0"), ("year", "2018"), ("mon", "9"), ("mon_padded", "09"), ("mon_abbrev", "Sep"), ("mday", Text(6 + (10 + i) / 24)),
                    ("mday_padded", "06"), ("yday", "248"), ("isdst", "1"), ("epoch", Text(Start + 3600L * (i + 1))),
                    ("pretty", "10:00 AM CEST on September 06, 2018"), ("civil", "10:00 AM"), ("month_name", "September"),
                    ("month_name_abbrev", "Sep"), ("weekday_name", "Thursday"), ("weekday_name_abbrev", "Thu"),
                    ("weekday_name_unlang", "Thursday"), ("ampm", hour < 12 ? "AM" : "PM"), ("tz", ""), ("age", ""), ("UTCDATE", ""),
                })
                {
                    w.WriteString(key, value);
                }
                w.WriteEndObject();
                Pair(w, "temp", "english", "61", "metric", "16");
                Pair(w, "dewpoint", "english", "48", "metric", "9");
                w.WriteString("condition", "Partly Cloudy");
                w.WriteString("icon", "partlycloudy");
                // Hours from 20 through 6 take the nt_ icon: it starts at i = 10 and ends at i =
                // 21, where hour is 7.
                w.WriteString("icon_url", hour is < 7 or >= 20 ? "http://icons.wxug.com/i/c/k/nt_partlycloudy.gif" : "http://icons.wxug.com/i/c/k/partlycloudy.gif");
                w.WriteString("fctcode", "2");
                w.WriteString("sky", Text(40 + i));
                Pair(w, "wspd", "english", "7", "metric", "11");
                Pair(w, "wdir", "dir", "SW", "degrees", "225");
                w.WriteString("wx", "Partly Cloudy");
                w.WriteString("uvi", "3");
                w.WriteString("humidity", "66");
                Pair(w, "windchill", "english", "-9999", "metric", "-9999");
                Pair(w, "heatindex", "english", "-9999", "metric", "-9999");
                Pair(w, "feelslike", "english", "61", "metric", "16");
                Pair(w, "snow", "english", "0.0", "metric", "0");
                Pair(w, "qpf", "english", "0.02", "metric", "1");
                w.WriteString("pop", "45");
                Pair(w, "mslp", "english", "29.98", "metric", "1015");
                w.WriteEndObject();
            }
            w.WriteEndArray();

            w.WriteStartObject("sun_phase");
            Pair(w, "sunrise", "hour", "6", "minute", "32");
            Pair(w, "sunset", "hour", "19", "minute", "48");
            w.WriteEndObject();

            w.WriteStartArray("alerts");
            // The loop value is itself the meteoalarm name. "Wind" fills the five meteoalarm
            // fields; the zero-length entry sends them as empty strings, so the keys stay present
            // and a parser meets both forms.
            foreach (var meteoalarm in new[] { "Wind", "" })
            {
                w.WriteStartObject();
                foreach (var (key, value) in new[]
                {
                    ("type", "WIN"), ("description", "Wind warning"), ("date", "10:00 AM CEST on September 6, 2018"), ("date_epoch", "1536220800"),
                    ("expires", "1:00 AM CEST on September 7, 2018"), ("expires_epoch", "1536274800"), ("message", "Gusts of 60 km/h."),
                    ("phenomena", "WI"), ("significance", "Y"), ("wtype_meteoalarm", meteoalarm.Length > 0 ? "1" : ""), ("wtype_meteoalarm_name", meteoalarm),
                    ("level_meteoalarm", meteoalarm.Length > 0 ? "2" : ""), ("level_meteoalarm_name", meteoalarm.Length > 0 ? "Yellow" : ""),
                    ("level_meteoalarm_description", meteoalarm.Length > 0 ? "Moderate wind." : ""), ("attribution", "Information provided by the weather service."),
                })
                {
                    w.WriteString(key, value);
                }
                w.WriteEndObject();
            }
            w.WriteEndArray();
        });
    }

    /// <summary>
    /// Writes properties only, into an object the caller has opened and will close, which lets the
    /// daily loop add its own fields after them. The index must not be negative, or the icon lookup
    /// throws. Remainders of different lengths make neighbouring points differ while keeping values
    /// in a bounded range.
    /// </summary>
    private static void DarkSkyPoint(Utf8JsonWriter w, long time, int i)
    {
        string[] icons = ["clear-day", "partly-cloudy-day", "cloudy", "rain", "wind", "fog", "clear-night", "partly-cloudy-night"];
        w.WriteNumber("time", time);
        w.WriteString("summary", "Partly Cloudy");
        w.WriteString("icon", icons[i % icons.Length]);
        // One point in four has precipitation: i = 3, 7, 11 and so on, which in the daily loop
        // means d = 3 and d = 7.
        w.WriteNumber("precipIntensity", i % 4 == 3 ? 1.27 : 0);
        w.WriteNumber("precipProbability", 0.05 + (i % 10) * 0.07);
        w.WriteString("precipType", "rain");
        // Both temperatures climb by the same 0.4 over twelve points and then start again, so the
        // apparent one stays about 1.1 lower.
        w.WriteNumber("temperature", 15.55 + (i % 12) * 0.4);
        w.WriteNumber("apparentTemperature", 14.45 + (i % 12) * 0.4);
        w.WriteNumber("dewPoint", 9.25);
        w.WriteNumber("humidity", 0.6 + (i % 7) * 0.03);
        w.WriteNumber("pressure", 1015.9);
        w.WriteNumber("windSpeed", 8 + (i % 5) * 2.5);
        w.WriteNumber("windGust", 18.5);
        // The remainder keeps the bearing below 360: i = 22 gives 354 and i = 23 wraps to 1.
        w.WriteNumber("windBearing", (200 + i * 7) % 360);
        // Sums are not rounded, so i = 1 goes out as 0.30000000000000004. Number lengths therefore
        // vary, which is part of what the parsers have to read.
        w.WriteNumber("cloudCover", 0.2 + (i % 8) * 0.1);
        w.WriteNumber("uvIndex", i % 6);
        w.WriteNumber("visibility", 16.093);
        w.WriteNumber("ozone", 300.4);
    }

    /// <summary>
    /// Both values are strings even when they look numeric; use Wind or direct calls where the body
    /// needs JSON numbers.
    /// </summary>
    private static void Pair(Utf8JsonWriter w, string name, string key1, string value1, string key2, string value2)
    {
        w.WriteStartObject(name);
        w.WriteString(key1, value1);
        w.WriteString(key2, value2);
        w.WriteEndObject();
    }

    /// <summary>
    /// Readings are constants, so maxwind and avewind come out equal on each day.
    /// </summary>
    private static void Wind(Utf8JsonWriter w, string name)
    {
        w.WriteStartObject(name);
        w.WriteNumber("mph", 8);
        w.WriteNumber("kph", 13);
        w.WriteString("dir", "SW");
        w.WriteNumber("degrees", 225);
        w.WriteEndObject();
    }

    /// <summary>
    /// The invariant culture keeps the body independent of the machine's locale. Int arguments
    /// widen to long, so indexes and epochs share this one method.
    /// </summary>
    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Opens and closes the root object, so body writes properties only. The writer checks
    /// structure by default: if body leaves an array open, the closing WriteEndObject throws
    /// InvalidOperationException.
    /// </summary>
    private static string Write(Action<Utf8JsonWriter> body)
    {
        using var stream = new MemoryStream();
        // The writer needs its own inner block, because disposing it flushes the buffered bytes
        // into the stream. Reading the stream before that would lose the end of the text.
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            body(writer);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
