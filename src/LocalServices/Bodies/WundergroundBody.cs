/*
 * Turns a forecast into the UTF-8 JSON of a Weather Underground answer, or writes the error answer
 * in the same envelope. Forecast hands its arguments to Write, which opens the root object, echoes
 * the requested features and then calls one section writer per feature. The section writers share
 * one forward-only Utf8JsonWriter, so each must close the objects it opens before the next one
 * starts. Units are converted here: the model holds Celsius, metres per second, millimetres and
 * hectopascals, and the English values are computed from them. No state is kept between calls.
 */
using System.Globalization;
using System.Text.Json;
using LocalServices.Gazetteer;
using LocalServices.Synthesis;

namespace LocalServices.Bodies;

/// <summary>The Weather Underground combined answer: astronomy, conditions, forecast10day, hourly and alerts.</summary>
internal static class WundergroundBody
{
    /// <summary>
    /// Upper bound for forecast10day, applied with Take, so a forecast holding fewer days gives a
    /// shorter list and no error.
    /// </summary>
    public const int ForecastDays = 10;
    /// <summary>
    /// Entries in the hourly list, not counting the current hour: WriteHourly asks for one more
    /// than this and drops the first.
    /// </summary>
    public const int HourlyEntries = 36;
    public const string TermsOfService = "/weather/api/d/terms.html";

    /// <summary>The features this server knows how to answer.</summary>
    public static readonly string[] KnownFeatures = ["astronomy", "conditions", "forecast10day", "forecast", "hourly", "alerts"];

    /// <summary>
    /// The static lambda can't capture anything, so all that Write needs travels in the state
    /// tuple. A new argument must be added to both the tuple and the lambda's call.
    /// </summary>
    public static byte[] Forecast(Forecast forecast, ISet<string> features, string language, GazetteerPlace? place, string baseUrl) =>
        JsonBody.Write((forecast, features, language, place, baseUrl), static (w, s) => Write(w, s.forecast, s.features, s.language, s.place, s.baseUrl));

    /// <summary>The service's error answer, sent with status 200.</summary>
    public static byte[] Error(string type, string description) => JsonBody.Write((type, description), static (w, s) =>
    {
        w.WriteStartObject();
        w.WriteStartObject("response");
        w.WriteString("version", "0.1");
        w.WriteString("termsofService", TermsOfService);
        // An error names no features, yet the empty object is still written, so "response" has the
        // same leading keys as in a successful answer.
        w.WriteStartObject("features");
        w.WriteEndObject();
        w.WriteStartObject("error");
        w.WriteString("type", s.type);
        w.WriteString("description", s.description);
        w.WriteEndObject();
        w.WriteEndObject();
        w.WriteEndObject();
    });

    /// <summary>
    /// The order of the sections is set by the tests below, not by the order of the request. A set
    /// without any known feature gives a root object holding just "response".
    /// </summary>
    private static void Write(Utf8JsonWriter w, Forecast f, ISet<string> features, string language, GazetteerPlace? place, string baseUrl)
    {
        // Looked up once here, as the forecast and hourly sections need the same day and month
        // names.
        var names = WundergroundLanguage.Names(language);
        w.WriteStartObject();
        w.WriteStartObject("response");
        w.WriteString("version", "0.1");
        w.WriteString("termsofService", TermsOfService);
        w.WriteStartObject("features");
        // Walking KnownFeatures and not the caller's set gives the echo a fixed order and drops
        // names this server doesn't know. Whether case matters is up to the comparer of the set
        // passed in.
        foreach (var feature in KnownFeatures.Where(features.Contains))
        {
            w.WriteNumber(feature, 1);
        }

        w.WriteEndObject();
        w.WriteEndObject();

        if (features.Contains("conditions"))
        {
            WriteConditions(w, f, place, baseUrl);
        }

        // Both features fill the same "forecast" key, so they share one call; two calls would
        // write the key twice. With both requested, the ten days win over the four.
        if (features.Contains("forecast10day") || features.Contains("forecast"))
        {
            WriteForecast(w, f, features.Contains("forecast10day") ? ForecastDays : 4, names, language, baseUrl);
        }

        if (features.Contains("hourly"))
        {
            WriteHourly(w, f, names, language, baseUrl);
        }

        if (features.Contains("astronomy"))
        {
            WriteAstronomy(w, f);
        }

        if (features.Contains("alerts"))
        {
            WriteAlerts(w, f, place);
        }

        w.WriteEndObject();
    }

    /// <summary>
    /// Writes the current hour as "current_observation". A null place is allowed: the name fields
    /// become empty texts, while the coordinates and weather still come from the forecast.
    /// </summary>
    private static void WriteConditions(Utf8JsonWriter w, Forecast f, GazetteerPlace? place, string baseUrl)
    {
        var c = f.Current;
        var local = f.LocalNow;
        var icon = WeatherCodes.WundergroundIcon(c);
        var us = place?.CountryCode == "US";
        var city = place?.Name ?? string.Empty;
        // The region name is the state inside the US and the country elsewhere.
        var stateName = place is null ? string.Empty : us ? place.Admin1Name : place.CountryName;
        // A US place gets its state code, as in "Denver, CO"; another gets the country name, as in
        // "Paris, France". Without a region name the city stands alone, and without a city the
        // text is empty. The null-forgiving place! holds because us is true just for a non-null
        // place.
        var full = city.Length == 0 ? string.Empty : stateName.Length == 0 ? city : $"{city}, {(us ? place!.Admin1Code : stateName)}";
        // The time of the weather data, which is kept apart from the clock time in local: the
        // observation fields use this one, the local_time and local_epoch fields use the other.
        var observed = f.ToLocal(f.Current.Time);

        w.WriteStartObject("current_observation");
        w.WriteStartObject("display_location");
        w.WriteString("full", full);
        w.WriteString("city", city);
        w.WriteString("state", us ? place!.Admin1Code : string.Empty);
        w.WriteString("state_name", stateName);
        w.WriteString("country", place?.CountryCode ?? string.Empty);
        w.WriteString("country_iso3166", place?.CountryCode ?? string.Empty);
        w.WriteString("zip", "00000");
        w.WriteString("magic", "1");
        // Derives a five-digit station number from the last five digits of the place id: 2950159
        // gives "50159" and 5000042 gives "00042". Different places can share a number, so it
        // can't serve as a key.
        w.WriteString("wmo", place is null ? "99999" : (place.GeonameId % 100000).ToString("00000", CultureInfo.InvariantCulture));
        w.FixedText("latitude", f.Latitude, 6);
        w.FixedText("longitude", f.Longitude, 6);
        w.WriteString("elevation", "0.0");
        w.WriteEndObject();
        w.WriteString("station_id", "LOCAL");
        w.WriteString("observation_time", "Last Updated on " + observed.ToString("MMMM d, h:mm tt", CultureInfo.InvariantCulture) + " " + PlaceClock.ShortName(f.Offset));
        w.WriteString("observation_time_rfc822", Rfc822(observed));
        w.WriteString("observation_epoch", observed.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture));
        w.WriteString("local_time_rfc822", Rfc822(local));
        w.WriteString("local_epoch", f.Now.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture));
        w.WriteString("local_tz_short", PlaceClock.ShortName(f.Offset));
        w.WriteString("local_tz_long", f.Time.ZoneName);
        w.WriteString("local_tz_offset", OffsetText(f.Offset));
        w.WriteString("weather", WeatherCodes.Summary(c));
        // Fahrenheit is worked out from the unrounded Celsius value, and each is rounded on
        // output: 20.0 C gives 68.0 F.
        var tf = c.TemperatureC * 1.8 + 32;
        w.WriteString("temperature_string", Invariant($"{tf:0.0} F ({c.TemperatureC:0.0} C)"));
        w.Number("temp_f", tf, 1);
        w.Number("temp_c", c.TemperatureC, 1);
        w.WriteString("relative_humidity", Invariant($"{c.Humidity}%"));
        // Metres per second to miles and kilometres per hour: 10 m/s is 22.4 mph and 36 kph. The
        // gust fields repeat the same factors.
        var mph = c.WindMs * 2.2369363;
        var kph = c.WindMs * 3.6;
        // Without wind the text is "Calm" and the direction "Variable", but wind_degrees below
        // still carries the model's number.
        w.WriteString("wind_string", c.WindMs <= 0 ? "Calm" : Invariant($"From the {WeatherCodes.Compass16(c.WindDegrees)} at {mph:0.0} MPH Gusting to {c.GustMs * 2.2369363:0.0} MPH"));
        w.WriteString("wind_dir", c.WindMs <= 0 ? "Variable" : WindDirectionText(c.WindDegrees));
        w.WriteNumber("wind_degrees", c.WindDegrees);
        w.Number("wind_mph", mph, 1);
        w.NumberText("wind_gust_mph", c.GustMs * 2.2369363, 1);
        w.Number("wind_kph", kph, 1);
        w.NumberText("wind_gust_kph", c.GustMs * 3.6, 1);
        w.NumberText("pressure_mb", c.PressureHpa, 0);
        // Hectopascals to inches of mercury: 1013.25 becomes 29.92.
        w.FixedText("pressure_in", c.PressureHpa * 0.0295299830714, 2);
        w.WriteString("pressure_trend", "0");
        var df = c.DewPointC * 1.8 + 32;
        w.WriteString("dewpoint_string", Invariant($"{df:0} F ({c.DewPointC:0} C)"));
        w.Number("dewpoint_f", df, 0);
        w.Number("dewpoint_c", c.DewPointC, 0);
        // Heat index applies from 27 C up, wind chill at 10 C or below with wind above 4.8 kph, so
        // the two can't both hold. Each reports the same apparent temperature, or "NA" when its
        // condition fails. At 5 C, a wind of 2 m/s (7.2 kph) gives a wind chill, while 1 m/s (3.6
        // kph) gives "NA". WriteHourly repeats these limits, so change them together.
        var hot = c.TemperatureC >= 27;
        var cold = c.TemperatureC <= 10 && kph > 4.8;
        w.WriteString("heat_index_string", hot ? Invariant($"{c.ApparentC * 1.8 + 32:0} F ({c.ApparentC:0} C)") : "NA");
        w.WriteString("heat_index_f", hot ? Invariant($"{c.ApparentC * 1.8 + 32:0}") : "NA");
        w.WriteString("heat_index_c", hot ? Invariant($"{c.ApparentC:0}") : "NA");
        w.WriteString("windchill_string", cold ? Invariant($"{c.ApparentC * 1.8 + 32:0} F ({c.ApparentC:0} C)") : "NA");
        w.WriteString("windchill_f", cold ? Invariant($"{c.ApparentC * 1.8 + 32:0}") : "NA");
        w.WriteString("windchill_c", cold ? Invariant($"{c.ApparentC:0}") : "NA");
        w.WriteString("feelslike_string", Invariant($"{c.ApparentC * 1.8 + 32:0.0} F ({c.ApparentC:0.0} C)"));
        w.NumberText("feelslike_f", c.ApparentC * 1.8 + 32, 1);
        w.NumberText("feelslike_c", c.ApparentC, 1);
        // Visibility is capped at 10 miles and at 16.1 km, which is the same distance rounded: 20
        // km would be 12.4 miles and is written as 10 and 16.1.
        w.FixedText("visibility_mi", Math.Min(c.VisibilityKm / 1.609344, 10), 1);
        w.FixedText("visibility_km", Math.Min(c.VisibilityKm, 16.1), 1);
        w.WriteString("solarradiation", "--");
        w.WriteString("UV", c.Uv.ToString(CultureInfo.InvariantCulture));
        w.FixedText("precip_1hr_in", c.PrecipitationMm / 25.4, 2);
        w.NumberText("precip_1hr_metric", c.PrecipitationMm, 0);
        // Adds the hours of the first day up to and including the current one, hence the + 1:
        // index 14 sums 15 entries. The forecast must hold at least one day.
        var today = f.Days[0].Hours.Take(f.CurrentHourIndex + 1).Sum(h => h.PrecipitationMm);
        w.FixedText("precip_today_in", today / 25.4, 2);
        w.NumberText("precip_today_metric", today, 0);
        w.WriteString("icon", icon);
        w.WriteString("icon_url", IconUrl(baseUrl, icon, c.IsDay));
        w.WriteString("forecast_url", baseUrl + "/q/" + Coordinates(f));
        w.WriteEndObject();
    }

    /// <summary>
    /// Writes the same days twice: as text with two half-day entries each, and as figures with one
    /// entry each. The text periods count from 0 and the figure periods from 1, so four days give 0
    /// to 7 and 1 to 4.
    /// </summary>
    private static void WriteForecast(Utf8JsonWriter w, Forecast f, int dayCount, DateTimeFormatInfo names, string language, string baseUrl)
    {
        var days = f.Days.Take(dayCount).ToList();
        var local = f.LocalNow;
        w.WriteStartObject("forecast");

        w.WriteStartObject("txt_forecast");
        w.WriteString("date", local.ToString("h:mm tt", CultureInfo.InvariantCulture) + " " + PlaceClock.ShortName(f.Offset));
        w.WriteStartArray("forecastday");
        // Declared outside the loop over days so that the number runs on from one day to the next.
        var period = 0;
        foreach (var day in days)
        {
            for (var half = 0; half < 2; half++)
            {
                // The day half is hours 7 to 18 and the night half is hour 19 to the end of the
                // same day; hours 0 to 6 belong to neither. The ranges throw if a day has fewer
                // than 19 hours, and the Max and Min calls below need at least one hour in each
                // half.
                var hours = half == 0 ? day.Hours[7..19] : day.Hours[19..];
                // The wettest hour speaks for the half if it has any precipitation, so a short
                // shower isn't hidden by dry hours. Otherwise the middle one is taken: index 6 of
                // the twelve day hours is 13:00, and index 2 of five night hours is 21:00.
                var representative = hours.MaxBy(h => h.PrecipitationMm) is { PrecipitationMm: > 0 } wet ? wet : hours[hours.Length / 2];
                var icon = WeatherCodes.WundergroundIcon(representative);
                var weekday = names.GetDayName(day.Date.DayOfWeek);
                // Holds the maximum in the day half but the minimum in the night half, matching
                // the "High" and "Low" labels in the texts below.
                var high = half == 0 ? hours.Max(h => h.TemperatureC) : hours.Min(h => h.TemperatureC);
                var summary = WeatherCodes.Summary(representative);
                w.WriteStartObject();
                w.WriteNumber("period", period++);
                w.WriteString("icon", icon);
                // The half decides between day and night icon, not the IsDay flag of the
                // representative hour.
                w.WriteString("icon_url", IconUrl(baseUrl, icon, half == 0));
                w.WriteString("title", WundergroundLanguage.Text(half == 0 ? weekday : weekday + " Night", language));
                w.WriteString("fcttext", Invariant($"{summary}. {(half == 0 ? "High" : "Low")} {high * 1.8 + 32:0}F."));
                w.WriteString("fcttext_metric", Invariant($"{summary}. {(half == 0 ? "High" : "Low")} {high:0}C."));
                w.WriteString("pop", hours.Max(h => h.PrecipitationProbability).ToString(CultureInfo.InvariantCulture));
                w.WriteEndObject();
            }
        }

        w.WriteEndArray();
        w.WriteEndObject();

        w.WriteStartObject("simpleforecast");
        w.WriteStartArray("forecastday");
        for (var i = 0; i < days.Count; i++)
        {
            var day = days[i];
            // Each day is stamped 19 hours after its start. The fixed "hour", "min", "sec" and
            // "ampm" values below describe this same moment, so a change to the 19 has to be made
            // there too.
            var evening = day.Start.AddHours(19);
            var icon = WeatherCodes.WundergroundIcon(day);
            // The windiest hour supplies both speed and direction for "maxwind", while "avewind"
            // uses the day's own values. The null-forgiving mark holds because the ranges taken
            // above already fail on a day without hours.
            var maxWindHour = day.Hours.MaxBy(h => h.WindMs)!;
            w.WriteStartObject();
            w.WriteStartObject("date");
            w.WriteString("epoch", evening.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture));
            w.WriteString("pretty", evening.ToString("h:mm tt", CultureInfo.InvariantCulture) + " " + PlaceClock.ShortName(f.Offset) + " on " + evening.ToString("MMMM dd, yyyy", CultureInfo.InvariantCulture));
            w.WriteNumber("day", day.Date.Day);
            w.WriteNumber("month", day.Date.Month);
            w.WriteNumber("year", day.Date.Year);
            // DayOfYear starts at 1 and this field at 0, so 1 January is written as 0.
            w.WriteNumber("yday", day.Date.DayOfYear - 1);
            w.WriteNumber("hour", 19);
            w.WriteString("min", "00");
            w.WriteNumber("sec", 0);
            w.WriteString("isdst", "0");
            w.WriteString("monthname", WundergroundLanguage.Text(names.GetMonthName(day.Date.Month), language));
            w.WriteString("monthname_short", WundergroundLanguage.Text(names.GetAbbreviatedMonthName(day.Date.Month), language));
            w.WriteString("weekday_short", WundergroundLanguage.Text(names.GetAbbreviatedDayName(day.Date.DayOfWeek), language));
            w.WriteString("weekday", WundergroundLanguage.Text(names.GetDayName(day.Date.DayOfWeek), language));
            w.WriteString("ampm", "PM");
            w.WriteString("tz_short", PlaceClock.ShortName(f.Offset));
            w.WriteString("tz_long", f.Time.ZoneName);
            w.WriteEndObject();
            w.WriteNumber("period", i + 1);
            w.WriteStartObject("high");
            w.NumberText("fahrenheit", day.HighC * 1.8 + 32, 0);
            w.NumberText("celsius", day.HighC, 0);
            w.WriteEndObject();
            w.WriteStartObject("low");
            w.NumberText("fahrenheit", day.LowC * 1.8 + 32, 0);
            w.NumberText("celsius", day.LowC, 0);
            w.WriteEndObject();
            w.WriteString("conditions", WeatherCodes.Summary(day));
            w.WriteString("icon", icon);
            w.WriteString("icon_url", IconUrl(baseUrl, icon, true));
            w.WriteString("skyicon", string.Empty);
            w.WriteNumber("pop", day.PrecipitationProbability);
            // The whole day includes hours 0 to 6, which the day and night amounts below leave
            // out, so it can be larger than their sum.
            WriteAmount(w, "qpf_allday", day.Hours);
            WriteAmount(w, "qpf_day", day.Hours[7..19]);
            WriteAmount(w, "qpf_night", day.Hours[19..]);
            // Adds the precipitation of the snow hours and counts each millimetre of it as one
            // centimetre of snow. A sum of 5 is therefore written as 5.0 cm and, divided by 2.54,
            // as 2.0 in.
            var snow = day.Hours.Where(h => h.Precipitation == PrecipitationKind.Snow).Sum(h => h.PrecipitationMm);
            w.WriteStartObject("snow_allday");
            w.Number("in", snow / 2.54, 1);
            w.Number("cm", snow, 1);
            w.WriteEndObject();
            WriteWind(w, "maxwind", maxWindHour.WindMs, maxWindHour.WindDegrees);
            WriteWind(w, "avewind", day.WindMs, day.WindDegrees);
            w.WriteNumber("avehumidity", day.Humidity);
            w.WriteNumber("maxhumidity", day.MaxHumidity);
            w.WriteNumber("minhumidity", day.MinHumidity);
            w.WriteEndObject();
        }

        w.WriteEndArray();
        w.WriteEndObject();
        w.WriteEndObject();
    }

    /// <summary>
    /// Writes the hours that follow the current one as a top-level array. If the forecast runs out
    /// early, the array is shorter.
    /// </summary>
    private static void WriteHourly(Utf8JsonWriter w, Forecast f, DateTimeFormatInfo names, string language, string baseUrl)
    {
        w.WriteStartArray("hourly_forecast");

        // The hours after the current one.
        foreach (var h in f.HoursFromNow(HourlyEntries + 1).Skip(1))
        {
            // Calendar fields are taken from the place's local time, so day and weekday change at
            // its own midnight. The epoch below comes from h.Time, as it is independent of the
            // offset.
            var local = f.ToLocal(h.Time);
            var icon = WeatherCodes.WundergroundIcon(h);
            w.WriteStartObject();
            w.WriteStartObject("FCTTIME");
            w.WriteString("hour", local.Hour.ToString(CultureInfo.InvariantCulture));
            w.WriteString("hour_padded", local.ToString("HH", CultureInfo.InvariantCulture));
            w.WriteString("min", "00");
            w.WriteString("min_unpadded", "0");
            w.WriteString("sec", "0");
            w.WriteString("year", local.Year.ToString(CultureInfo.InvariantCulture));
            w.WriteString("mon", local.Month.ToString(CultureInfo.InvariantCulture));
            w.WriteString("mon_padded", local.ToString("MM", CultureInfo.InvariantCulture));
            w.WriteString("mon_abbrev", WundergroundLanguage.Text(names.GetAbbreviatedMonthName(local.Month), language));
            w.WriteString("mday", local.Day.ToString(CultureInfo.InvariantCulture));
            w.WriteString("mday_padded", local.ToString("dd", CultureInfo.InvariantCulture));
            w.WriteString("yday", (local.DayOfYear - 1).ToString(CultureInfo.InvariantCulture));
            w.WriteString("isdst", "0");
            w.WriteString("epoch", h.Time.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture));
            w.WriteString("pretty", local.ToString("h:mm tt", CultureInfo.InvariantCulture) + " " + PlaceClock.ShortName(f.Offset) + " on " + local.ToString("MMMM dd, yyyy", CultureInfo.InvariantCulture));
            w.WriteString("civil", local.ToString("h:mm tt", CultureInfo.InvariantCulture));
            w.WriteString("month_name", WundergroundLanguage.Text(names.GetMonthName(local.Month), language));
            w.WriteString("month_name_abbrev", WundergroundLanguage.Text(names.GetAbbreviatedMonthName(local.Month), language));
            w.WriteString("weekday_name", WundergroundLanguage.Text(names.GetDayName(local.DayOfWeek), language));
            w.WriteString("weekday_name_abbrev", WundergroundLanguage.Text(names.GetAbbreviatedDayName(local.DayOfWeek), language));
            // Comes from the invariant culture and so stays English whatever language was asked
            // for, unlike the two weekday names above.
            w.WriteString("weekday_name_unlang", CultureInfo.InvariantCulture.DateTimeFormat.GetDayName(local.DayOfWeek));
            w.WriteString("ampm", local.Hour < 12 ? "AM" : "PM");
            w.WriteString("tz", string.Empty);
            w.WriteString("age", string.Empty);
            w.WriteString("UTCDATE", string.Empty);
            w.WriteEndObject();
            Pair(w, "temp", h.TemperatureC * 1.8 + 32, h.TemperatureC, 0);
            Pair(w, "dewpoint", h.DewPointC * 1.8 + 32, h.DewPointC, 0);
            w.WriteString("condition", WeatherCodes.Summary(h));
            w.WriteString("icon", icon);
            w.WriteString("icon_url", IconUrl(baseUrl, icon, h.IsDay));
            // Derived from the icon, so the code and the picture can't disagree.
            w.WriteString("fctcode", FctCode(icon).ToString(CultureInfo.InvariantCulture));
            // Cloud cover is a fraction and is written as a whole percentage: 0.4 becomes "40".
            w.WriteString("sky", ((int)Math.Round(h.CloudCover * 100)).ToString(CultureInfo.InvariantCulture));
            Pair(w, "wspd", h.WindMs * 2.2369363, h.WindMs * 3.6, 0);
            w.WriteStartObject("wdir");
            w.WriteString("dir", WeatherCodes.Compass16(h.WindDegrees));
            w.WriteString("degrees", h.WindDegrees.ToString(CultureInfo.InvariantCulture));
            w.WriteEndObject();
            w.WriteString("wx", WeatherCodes.Summary(h));
            w.WriteString("uvi", h.Uv.ToString(CultureInfo.InvariantCulture));
            w.WriteString("humidity", h.Humidity.ToString(CultureInfo.InvariantCulture));
            // The same limits as in WriteConditions.
            var cold = h.TemperatureC <= 10 && h.WindMs * 3.6 > 4.8;
            var hot = h.TemperatureC >= 27;
            // Where a wind chill or heat index doesn't apply, both units carry -9999 here, whereas
            // the current conditions write "NA".
            Pair(w, "windchill", cold ? h.ApparentC * 1.8 + 32 : -9999, cold ? h.ApparentC : -9999, 0);
            Pair(w, "heatindex", hot ? h.ApparentC * 1.8 + 32 : -9999, hot ? h.ApparentC : -9999, 0);
            Pair(w, "feelslike", h.ApparentC * 1.8 + 32, h.ApparentC, 0);
            w.WriteStartObject("qpf");
            w.FixedText("english", h.PrecipitationMm / 25.4, 2);
            w.NumberText("metric", h.PrecipitationMm, 0);
            w.WriteEndObject();
            // As in the daily figures, a millimetre of precipitation in a snow hour counts as a
            // centimetre of snow; any other kind of precipitation gives 0.
            var snow = h.Precipitation == PrecipitationKind.Snow ? h.PrecipitationMm : 0;
            w.WriteStartObject("snow");
            w.FixedText("english", snow / 2.54, 1);
            w.NumberText("metric", snow, 0);
            w.WriteEndObject();
            w.WriteString("pop", h.PrecipitationProbability.ToString(CultureInfo.InvariantCulture));
            // Inches of mercury need two decimals to be of use, while hectopascals are written
            // whole, hence the separate count for the metric side.
            Pair(w, "mslp", h.PressureHpa * 0.0295299830714, h.PressureHpa, 2, 0);
            w.WriteEndObject();
        }

        w.WriteEndArray();
    }

    /// <summary>
    /// Adds two top-level objects, both with the sunrise and sunset of the forecast's first day;
    /// the moon values are computed for the current moment.
    /// </summary>
    private static void WriteAstronomy(Utf8JsonWriter w, Forecast f)
    {
        var today = f.Days[0];
        var local = f.LocalNow;
        // A fraction of the lunar cycle: 0 is new moon and 0.5 is full moon, as the formula below
        // and MoonPhaseName both require.
        var phase = SolarCalculator.MoonPhase(f.Now);
        w.WriteStartObject("moon_phase");
        // The lit share follows a cosine over the cycle: phase 0 gives 0, 0.25 gives 50 and 0.5
        // gives 100.
        w.WriteString("percentIlluminated", ((int)Math.Round(50 * (1 - Math.Cos(2 * Math.PI * phase)))).ToString(CultureInfo.InvariantCulture));
        // Scales the phase by the mean length of a lunar month in days and drops the fraction: 0.5
        // gives 14.77, written as "14".
        w.WriteString("ageOfMoon", ((int)Math.Floor(phase * 29.530588853)).ToString(CultureInfo.InvariantCulture));
        w.WriteString("phaseofMoon", MoonPhaseName(phase));
        w.WriteString("hemisphere", f.Latitude >= 0 ? "North" : "South");
        WriteClock(w, "current_time", local);
        WriteSun(w, "sunrise", today.Sun.Sunrise, f);
        WriteSun(w, "sunset", today.Sun.Sunset, f);
        w.WriteEndObject();
        w.WriteStartObject("sun_phase");
        WriteSun(w, "sunrise", today.Sun.Sunrise, f);
        WriteSun(w, "sunset", today.Sun.Sunset, f);
        w.WriteEndObject();
    }

    /// <summary>
    /// Looks for alerts in the next 48 hours of the forecast. With none found, the array is written
    /// empty, so a client that asked for alerts still finds the key.
    /// </summary>
    private static void WriteAlerts(Utf8JsonWriter w, Forecast f, GazetteerPlace? place)
    {
        var alerts = SevereWeather.Find(f.HoursFromNow(48).ToList());
        // A null place counts as not European.
        var european = place?.ContinentCode == "EU";
        w.WriteStartArray("alerts");
        foreach (var alert in alerts)
        {
            var start = f.ToLocal(alert.Start);
            var end = f.ToLocal(alert.End);
            w.WriteStartObject();
            // Alert types must have at least three characters, or this range throws. "phenomena"
            // below takes the first two of the same code: "TSW" gives "TS".
            w.WriteString("type", alert.Type[..3]);
            w.WriteString("description", alert.Title);
            w.WriteString("date", start.ToString("h:mm tt", CultureInfo.InvariantCulture) + " " + PlaceClock.ShortName(f.Offset) + " on " + start.ToString("MMMM d, yyyy", CultureInfo.InvariantCulture));
            w.WriteString("date_epoch", alert.Start.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture));
            w.WriteString("expires", end.ToString("h:mm tt", CultureInfo.InvariantCulture) + " " + PlaceClock.ShortName(f.Offset) + " on " + end.ToString("MMMM d, yyyy", CultureInfo.InvariantCulture));
            w.WriteString("expires_epoch", alert.End.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture));
            w.WriteString("tz_short", PlaceClock.ShortName(f.Offset));
            w.WriteString("tz_long", f.Time.ZoneName);
            w.WriteString("message", alert.Description);
            w.WriteString("phenomena", alert.Type[..2]);
            w.WriteString("significance", alert.Severity switch { "warning" => "W", "watch" => "A", _ => "Y" });
            // Both branches write the same five keys, with empty texts outside Europe, so the
            // shape of an alert doesn't depend on the place. Add a new key to both.
            if (european)
            {
                w.WriteString("wtype_meteoalarm", MeteoalarmType(alert.Type).ToString(CultureInfo.InvariantCulture));
                w.WriteString("wtype_meteoalarm_name", MeteoalarmName(alert.Type));
                w.WriteString("level_meteoalarm", alert.Level.ToString(CultureInfo.InvariantCulture));
                // Levels other than 3 and 4 are named "Yellow", while the number itself is written
                // above unchanged.
                w.WriteString("level_meteoalarm_name", alert.Level switch { 4 => "Red", 3 => "Orange", _ => "Yellow" });
                w.WriteString("level_meteoalarm_description", alert.Description);
            }
            else
            {
                w.WriteString("wtype_meteoalarm", string.Empty);
                w.WriteString("wtype_meteoalarm_name", string.Empty);
                w.WriteString("level_meteoalarm", string.Empty);
                w.WriteString("level_meteoalarm_name", string.Empty);
                w.WriteString("level_meteoalarm_description", string.Empty);
            }

            w.WriteString("attribution", european ? "Information provided by the local weather service." : "Information provided by the National Weather Service.");
            w.WriteEndObject();
        }

        w.WriteEndArray();
    }

    /// <summary>
    /// Takes a UTC time, or null, and writes it as local hour and minute.
    /// </summary>
    private static void WriteSun(Utf8JsonWriter w, string name, DateTimeOffset? utc, Forecast f)
    {
        // Where the sun does not rise or set that day, the times are empty texts.
        w.WriteStartObject(name);
        if (utc is { } time)
        {
            // The ranges below rely on a text with a two-digit hour, one separator and the
            // minutes. "06:05" becomes hour "6", as the parse drops the leading zero, and minute
            // "05".
            var text = WetterOnlineBody.ClockText(f.ToLocal(time));
            w.WriteString("hour", int.Parse(text[..2], CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture));
            w.WriteString("minute", text[3..]);
        }
        else
        {
            w.WriteString("hour", string.Empty);
            w.WriteString("minute", string.Empty);
        }

        w.WriteEndObject();
    }

    /// <summary>
    /// Gives the same form as WriteSun, with a plain hour and a padded minute: five past six is "6"
    /// and "05".
    /// </summary>
    private static void WriteClock(Utf8JsonWriter w, string name, DateTimeOffset local)
    {
        w.WriteStartObject(name);
        w.WriteString("hour", local.Hour.ToString(CultureInfo.InvariantCulture));
        w.WriteString("minute", local.ToString("mm", CultureInfo.InvariantCulture));
        w.WriteEndObject();
    }

    /// <summary>
    /// Sums whichever slice of the day the caller passes and writes it in both units; 25.4 mm is 1
    /// inch.
    /// </summary>
    private static void WriteAmount(Utf8JsonWriter w, string name, HourWeather[] hours)
    {
        var mm = hours.Sum(h => h.PrecipitationMm);
        w.WriteStartObject(name);
        w.Number("in", mm / 25.4, 2);
        w.Number("mm", mm, 0);
        w.WriteEndObject();
    }

    /// <summary>
    /// Expects metres per second and converts to both units. At zero speed the direction reads
    /// "Variable", though the degrees are still written.
    /// </summary>
    private static void WriteWind(Utf8JsonWriter w, string name, double ms, int degrees)
    {
        w.WriteStartObject(name);
        w.Number("mph", ms * 2.2369363, 0);
        w.Number("kph", ms * 3.6, 0);
        w.WriteString("dir", ms <= 0 ? "Variable" : WindDirectionText(degrees));
        w.WriteNumber("degrees", degrees);
        w.WriteEndObject();
    }

    /// <summary>
    /// The English value comes before the metric one; both are doubles, so the compiler won't
    /// notice a swap. A negative metricDecimals means that the metric side uses the same number of
    /// decimals as the English side.
    /// </summary>
    private static void Pair(Utf8JsonWriter w, string name, double english, double metric, int decimals, int metricDecimals = -1)
    {
        w.WriteStartObject(name);
        w.NumberText("english", english, decimals);
        w.NumberText("metric", metric, metricDecimals < 0 ? decimals : metricDecimals);
        w.WriteEndObject();
    }

    /// <summary>
    /// The format ends in a space because the offset is appended as text, giving an ending such as
    /// "14:00:00 +0100". A "zzz" in the format would put a colon into the offset.
    /// </summary>
    private static string Rfc822(DateTimeOffset local) =>
        local.ToString("ddd, dd MMM yyyy HH:mm:ss ", CultureInfo.InvariantCulture) + OffsetText(local.Offset);

    /// <summary>
    /// Custom TimeSpan formats leave out the sign, so it is written by hand and Duration supplies
    /// the absolute value: minus three and a half hours gives "-0330" and zero gives "+0000".
    /// </summary>
    private static string OffsetText(TimeSpan offset) =>
        (offset < TimeSpan.Zero ? "-" : "+") + offset.Duration().ToString("hhmm", CultureInfo.InvariantCulture);

    /// <summary>
    /// Invariant formatting matters here: a culture with a decimal comma would make the separator
    /// between the two numbers ambiguous. Up to six decimals are kept and trailing zeros dropped,
    /// as in "52.52,13.405".
    /// </summary>
    private static string Coordinates(Forecast f) => Invariant($"{f.Latitude:0.######},{f.Longitude:0.######}");

    /// <summary>
    /// Night pictures differ by a prefix: "rain" leads to "rain.gif" by day and "nt_rain.gif" by
    /// night.
    /// </summary>
    private static string IconUrl(string baseUrl, string icon, bool isDay) => $"{baseUrl}/i/c/k/{(isDay ? string.Empty : "nt_")}{icon}.gif";

    /// <summary>The service spells out the four cardinal directions.</summary>
    private static string WindDirectionText(int degrees) => WeatherCodes.Compass16(degrees) switch
    {
        "N" => "North",
        "E" => "East",
        "S" => "South",
        "W" => "West",
        var other => other,
    };

    /// <summary>
    /// The names must match those WeatherCodes.WundergroundIcon returns, since an unmatched one
    /// silently gets the code of "cloudy".
    /// </summary>
    private static int FctCode(string icon) => icon switch
    {
        "clear" => 1,
        "mostlysunny" => 2,
        "partlycloudy" => 2,
        "mostlycloudy" => 3,
        "cloudy" => 4,
        "fog" => 6,
        "chancerain" => 12,
        "rain" => 13,
        "tstorms" => 15,
        "sleet" => 18,
        "snow" => 21,
        _ => 4,
    };

    /// <summary>
    /// Groups the alert types into Meteoalarm numbers. MeteoalarmName groups them in the same way,
    /// so a new type needs an arm in both, or its number and name will no longer belong together.
    /// </summary>
    private static int MeteoalarmType(string type) => type switch
    {
        "HWW" or "WIA" => 1,
        "WSW" or "ISW" => 2,
        "TSW" or "TSA" => 3,
        "HEA" => 5,
        "WCW" => 6,
        "FFA" => 10,
        _ => 13,
    };

    /// <summary>
    /// The text for the number from MeteoalarmType; the final arm, "Other", pairs with 13.
    /// </summary>
    private static string MeteoalarmName(string type) => type switch
    {
        "HWW" or "WIA" => "Wind",
        "WSW" or "ISW" => "Snow/Ice",
        "TSW" or "TSA" => "Thunderstorms",
        "HEA" => "Extreme high temperature",
        "WCW" => "Extreme low temperature",
        "FFA" => "Rain",
        _ => "Other",
    };

    /// <summary>
    /// The arms are tried from top to bottom, so each needs just its upper bound. New moon lies on
    /// both sides of the wrap-around and takes both ends: 0.98 and 0.01 give the same name. The
    /// main phases are bands of 0.03 either side of the exact point, so 0.25 is "First Quarter" and
    /// 0.3 is already "Waxing Gibbous".
    /// </summary>
    private static string MoonPhaseName(double phase) => phase switch
    {
        < 0.03 or >= 0.97 => "New Moon",
        < 0.22 => "Waxing Crescent",
        < 0.28 => "First Quarter",
        < 0.47 => "Waxing Gibbous",
        < 0.53 => "Full Moon",
        < 0.72 => "Waning Gibbous",
        < 0.78 => "Last Quarter",
        _ => "Waning Crescent",
    };

    /// <summary>
    /// The FormattableString parameter keeps the interpolated text unformatted until this call.
    /// With a string parameter, the numbers would already have been written in the current culture,
    /// perhaps with a decimal comma.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
