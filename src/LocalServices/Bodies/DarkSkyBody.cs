/*
 * Turns a forecast into one JSON object with current, hourly, daily, alert and flag blocks.
 * Forecast passes its arguments as state to JsonBody.Write, and Write then emits the blocks in
 * order from two lists cut once at the start. WritePoint serves both the current and the hourly
 * data, WriteDay the daily data, and the two summary methods build the sentences. Values arrive in
 * metric units and pass through the UnitSystem just before they are written. The forecast must
 * hold at least one hour and one day.
 */
using System.Text.Json;
using LocalServices.Gazetteer;
using LocalServices.Synthesis;

namespace LocalServices.Bodies;

/// <summary>The Dark Sky forecast answer.</summary>
internal static class DarkSkyBody
{
    public const int HourlyPoints = 48;
    public const int DailyPoints = 8;

    public static byte[] Forecast(Forecast forecast, UnitSystem units, GazetteerPlace? place, string baseUrl) =>
        JsonBody.Write((forecast, units, place, baseUrl), static (w, s) => Write(w, s.forecast, s.units, s.place, s.baseUrl));

    private static void Write(Utf8JsonWriter w, Forecast f, UnitSystem u, GazetteerPlace? place, string baseUrl)
    {
        // These lists feed the data arrays, the summaries and the alert search alike, so the texts
        // always describe the same hours and days that are sent. A shorter forecast simply gives
        // shorter arrays.
        var hours = f.HoursFromNow(HourlyPoints).ToList();
        var days = f.Days.Take(DailyPoints).ToList();

        w.WriteStartObject();
        w.Number("latitude", f.Latitude, 4);
        w.Number("longitude", f.Longitude, 4);
        w.WriteString("timezone", f.Time.ZoneName);
        w.WriteNumber("offset", f.Offset.TotalHours);

        w.WriteStartObject("currently");
        // The current point is stamped with the time of the request, not with the start of its
        // hour, which is why WritePoint takes the time separately.
        WritePoint(w, f.Current, u, f.Now.ToUnixTimeSeconds());
        w.WriteEndObject();

        w.WriteStartObject("hourly");
        w.WriteString("summary", HourlySummary(hours));
        // The most frequent icon wins. On a tie it is the one that appears first, because grouping
        // keeps the order of appearance and the sort is stable. First throws on an empty list.
        w.WriteString("icon", hours.GroupBy(h => WeatherCodes.DarkSkyIcon(h)).OrderByDescending(g => g.Count()).First().Key);
        w.WriteStartArray("data");
        foreach (var hour in hours)
        {
            w.WriteStartObject();
            WritePoint(w, hour, u, hour.Time.ToUnixTimeSeconds());
            w.WriteEndObject();
        }

        w.WriteEndArray();
        w.WriteEndObject();

        w.WriteStartObject("daily");
        w.WriteString("summary", DailySummary(days));
        // One wet day outweighs any number of dry ones: the first wet day sets the icon, and only
        // a fully dry list falls back to its first day.
        w.WriteString("icon", WeatherCodes.DarkSkyIcon(days.FirstOrDefault(d => d.IsWet) ?? days[0]));
        w.WriteStartArray("data");
        foreach (var day in days)
        {
            WriteDay(w, day, u);
        }

        w.WriteEndArray();
        w.WriteEndObject();

        // Like the service, no alerts key at all when nothing is severe.
        var alerts = SevereWeather.Find(hours);
        // The search sees only the hourly list, so severe weather that shows up later in the daily
        // block raises no alert.
        if (alerts.Count > 0)
        {
            w.WriteStartArray("alerts");
            foreach (var alert in alerts)
            {
                w.WriteStartObject();
                w.WriteString("title", alert.Title);
                w.WriteStartArray("regions");
                // The region goes from fine to coarse: the first-level division if it has a name,
                // else the country, and a fixed text when no place is known.
                w.WriteStringValue(place is null ? "Local area" : place.Admin1Name.Length > 0 ? place.Admin1Name : place.CountryName);
                w.WriteEndArray();
                w.WriteString("severity", alert.Severity);
                w.WriteNumber("time", alert.Start.ToUnixTimeSeconds());
                w.WriteNumber("expires", alert.End.ToUnixTimeSeconds());
                w.WriteString("description", alert.Description);
                w.WriteString("uri", $"{baseUrl}/alerts/{alert.Type.ToLowerInvariant()}/{alert.Start.ToUnixTimeSeconds()}");
                w.WriteEndObject();
            }

            w.WriteEndArray();
        }

        w.WriteStartObject("flags");
        w.WriteStartArray("sources");
        w.WriteStringValue("local");
        w.WriteEndArray();
        w.WriteNumber("nearest-station", 0);
        w.WriteString("units", u.Name);
        w.WriteEndObject();
        w.WriteEndObject();
    }

    /// <summary>
    /// Writes the fields into an object the caller has already opened and will close. Percentages
    /// become fractions, so a humidity of 65 is sent as 0.65.
    /// </summary>
    private static void WritePoint(Utf8JsonWriter w, HourWeather h, UnitSystem u, long time)
    {
        w.WriteNumber("time", time);
        w.WriteString("summary", WeatherCodes.Summary(h));
        w.WriteString("icon", WeatherCodes.DarkSkyIcon(h));
        w.Number("precipIntensity", u.Precipitation(h.PrecipitationMm), 4);
        w.Number("precipProbability", h.PrecipitationProbability / 100.0, 2);
        if (WeatherCodes.PrecipType(h.Precipitation) is { } type)
        {
            w.WriteString("precipType", type);
        }

        w.Number("temperature", u.Temperature(h.TemperatureC), 2);
        w.Number("apparentTemperature", u.Temperature(h.ApparentC), 2);
        w.Number("dewPoint", u.Temperature(h.DewPointC), 2);
        w.Number("humidity", h.Humidity / 100.0, 2);
        w.Number("pressure", h.PressureHpa, 1);
        w.Number("windSpeed", u.WindSpeed(h.WindMs), 2);
        w.Number("windGust", u.WindSpeed(h.GustMs), 2);
        // Calm air has no direction, so the key is left out instead of sending a meaningless 0,
        // which would read as north.
        if (h.WindMs > 0)
        {
            w.WriteNumber("windBearing", h.WindDegrees);
        }

        w.Number("cloudCover", h.CloudCover, 2);
        w.WriteNumber("uvIndex", h.Uv);
        w.Number("visibility", u.Distance(h.VisibilityKm), 3);
        // A made-up but repeatable value: a sine over the days since 1970 keeps it between 260 and
        // 340, with a full swing about every 69 days.
        w.Number("ozone", 300 + 40 * Math.Sin(h.Time.ToUnixTimeSeconds() / 86400.0 / 11), 1);
    }

    private static void WriteDay(Utf8JsonWriter w, DayWeather d, UnitSystem u)
    {
        // MaxBy keeps the first of equal hours, so the times below are the earliest at which the
        // peak is reached. The day needs at least one hour, as Max, Min and Average further down
        // throw on an empty sequence.
        var wettest = d.Hours.MaxBy(h => h.PrecipitationMm)!;
        var gustiest = d.Hours.MaxBy(h => h.GustMs)!;
        w.WriteStartObject();
        w.WriteNumber("time", d.Start.ToUnixTimeSeconds());
        w.WriteString("summary", WeatherCodes.Summary(d) + " throughout the day.");
        w.WriteString("icon", WeatherCodes.DarkSkyIcon(d));
        // Sunrise and sunset are tested separately, so a day that has only one of them still sends
        // that one.
        if (d.Sun.Sunrise is { } rise)
        {
            w.WriteNumber("sunriseTime", rise.ToUnixTimeSeconds());
        }

        if (d.Sun.Sunset is { } set)
        {
            w.WriteNumber("sunsetTime", set.ToUnixTimeSeconds());
        }

        w.Number("moonPhase", SolarCalculator.MoonPhase(d.Start.AddHours(12)), 2);
        // The day's total becomes a mean hourly rate: 12 mm gives 0.5 mm per hour, sent as 0.0197
        // when the units are inches.
        w.Number("precipIntensity", u.Precipitation(d.PrecipitationMm / 24), 4);
        w.Number("precipIntensityMax", u.Precipitation(d.MaxPrecipitationMm), 4);
        // On a dry day every hour ties at zero and wettest is merely the first hour, so its time
        // would mean nothing.
        if (d.MaxPrecipitationMm > 0)
        {
            w.WriteNumber("precipIntensityMaxTime", wettest.Time.ToUnixTimeSeconds());
        }

        w.Number("precipProbability", d.PrecipitationProbability / 100.0, 2);
        if (d.IsWet && WeatherCodes.PrecipType(d.Precipitation) is { } type)
        {
            w.WriteString("precipType", type);
        }

        w.Number("temperatureHigh", u.Temperature(d.HighC), 2);
        w.WriteNumber("temperatureHighTime", d.HighTime.ToUnixTimeSeconds());
        w.Number("temperatureLow", u.Temperature(d.LowC), 2);
        w.WriteNumber("temperatureLowTime", d.LowTime.ToUnixTimeSeconds());
        w.Number("apparentTemperatureHigh", u.Temperature(d.Hours.Max(h => h.ApparentC)), 2);
        w.Number("apparentTemperatureLow", u.Temperature(d.Hours.Min(h => h.ApparentC)), 2);
        w.Number("dewPoint", u.Temperature(d.DewPointC), 2);
        w.Number("humidity", d.Humidity / 100.0, 2);
        w.Number("pressure", d.PressureHpa, 1);
        w.Number("windSpeed", u.WindSpeed(d.WindMs), 2);
        w.Number("windGust", u.WindSpeed(gustiest.GustMs), 2);
        w.WriteNumber("windGustTime", gustiest.Time.ToUnixTimeSeconds());
        if (d.WindMs > 0)
        {
            w.WriteNumber("windBearing", d.WindDegrees);
        }

        w.Number("cloudCover", d.CloudCover, 2);
        w.WriteNumber("uvIndex", d.MaxUv);
        w.WriteNumber("uvIndexTime", d.MaxUvTime.ToUnixTimeSeconds());
        // The average is taken in kilometres and capped afterwards: a mean of 20 km is 12.4 miles
        // and is sent as 10.
        w.Number("visibility", u.Distance(d.Hours.Average(h => h.VisibilityKm)), 3);
        // The Min and Max keys repeat the values and times of Low and High, so a change to one
        // pair has to be made to the other.
        w.Number("temperatureMin", u.Temperature(d.LowC), 2);
        w.WriteNumber("temperatureMinTime", d.LowTime.ToUnixTimeSeconds());
        w.Number("temperatureMax", u.Temperature(d.HighC), 2);
        w.WriteNumber("temperatureMaxTime", d.HighTime.ToUnixTimeSeconds());
        w.WriteEndObject();
    }

    private static string HourlySummary(List<HourWeather> hours)
    {
        // Only the first 24 of the hours count, to match the words of the dry sentence: rain that
        // begins in hour 30 still gives "for the next day".
        var wet = hours.Take(24).FirstOrDefault(h => h.PrecipitationMm > 0);
        return wet is null
            ? WeatherCodes.Summary(hours[0]) + " for the next day."
            : WeatherCodes.Summary(wet) + " starting " + wet.Time.ToString("HH:00", System.Globalization.CultureInfo.InvariantCulture) + " UTC.";
    }

    private static string DailySummary(List<DayWeather> days)
    {
        // The weather named is that of the first wet day, while the count covers all of them, for
        // example "on 3 of the next 8 days". The total is the real list length, which can be below
        // 8.
        var wetDays = days.Count(d => d.IsWet);
        return wetDays == 0 ? "No precipitation throughout the week." : $"{WeatherCodes.Summary(days.First(d => d.IsWet))} on {wetDays} of the next {days.Count} days.";
    }
}
