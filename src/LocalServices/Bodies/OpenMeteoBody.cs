/*
 * Builds the JSON bodies of the forecast service from a Forecast. Two tables map each variable
 * name to its unit, its decimals and a function that reads the metric value. Write looks the
 * requested names up there, converts the values to the requested units and writes the current,
 * hourly and daily blocks, each with a units block before it. Names have to pass UnknownVariable
 * first, because Write indexes the tables directly and an unknown name throws. Error builds the
 * answer for a refused request.
 */
using System.Globalization;
using System.Text.Json;
using LocalServices.Synthesis;

namespace LocalServices.Bodies;

/// <summary>
/// The Open-Meteo forecast answer: the requested variables of the current quarter hour, and of every
/// hour and day from local midnight today, as arrays aligned with the block's local times.
/// </summary>
internal static class OpenMeteoBody
{
    /// <summary>
    /// Neither limit is applied in this class: Write takes the day count as given.
    /// </summary>
    public const int DefaultDays = 7;
    public const int MaxDays = 16;

    /// <summary>
    /// Local time without seconds or offset, such as 2026-10-20T15:45. Format it with the invariant
    /// culture, since ":" stands for the culture's own time separator.
    /// </summary>
    private const string TimeFormat = "yyyy-MM-dd'T'HH:mm";

    /// <summary>
    /// Decides both the label in WriteUnits and the conversion in Convert, so a new unit has to be
    /// considered in both.
    /// </summary>
    private enum Unit
    {
        Temperature,
        Percent,
        Precipitation,
        Pressure,
        Metres,
        Wind,
        Degrees,
        Code,
        Flag,
        None,
        Time,
    }

    // Each variable with its unit and its value in metric units, before conversion to the requested ones.
    private static readonly Dictionary<string, (Unit Unit, int Decimals, Func<HourWeather, double> Value)> HourVariables = new(StringComparer.Ordinal)
    {
        ["temperature_2m"] = (Unit.Temperature, 1, h => h.TemperatureC),
        ["relative_humidity_2m"] = (Unit.Percent, 0, h => h.Humidity),
        ["dew_point_2m"] = (Unit.Temperature, 1, h => h.DewPointC),
        ["apparent_temperature"] = (Unit.Temperature, 1, h => h.ApparentC),
        ["precipitation"] = (Unit.Precipitation, 2, h => h.PrecipitationMm),
        ["rain"] = (Unit.Precipitation, 2, h => h.Precipitation is PrecipitationKind.Rain or PrecipitationKind.FreezingRain && !h.Showers ? h.PrecipitationMm : 0),
        ["showers"] = (Unit.Precipitation, 2, h => h.Precipitation == PrecipitationKind.Rain && h.Showers ? h.PrecipitationMm : 0),
        ["snowfall"] = (Unit.Precipitation, 2, h => h.Precipitation == PrecipitationKind.Snow ? h.PrecipitationMm * 0.7 : 0),
        ["precipitation_probability"] = (Unit.Percent, 0, h => h.PrecipitationProbability),
        ["weather_code"] = (Unit.Code, 0, h => WeatherCodes.Wmo(h)),
        ["pressure_msl"] = (Unit.Pressure, 1, h => h.PressureHpa),
        ["cloud_cover"] = (Unit.Percent, 0, h => Math.Round(h.CloudCover * 100)),
        ["visibility"] = (Unit.Metres, 0, h => h.VisibilityKm * 1000),
        ["wind_speed_10m"] = (Unit.Wind, 1, h => h.WindMs),
        ["wind_direction_10m"] = (Unit.Degrees, 0, h => h.WindDegrees),
        ["wind_gusts_10m"] = (Unit.Wind, 1, h => h.GustMs),
        ["uv_index"] = (Unit.None, 2, h => h.Uv),
        ["is_day"] = (Unit.Flag, 0, h => h.IsDay ? 1 : 0),
    };

    /// <summary>
    /// Sunrise and sunset return null here because their text needs the forecast's local time;
    /// Write handles them through Unit.Time. The Max and Min entries need at least one hour in the
    /// day, as they throw on an empty sequence.
    /// </summary>
    private static readonly Dictionary<string, (Unit Unit, int Decimals, Func<DayWeather, double?> Value)> DayVariables = new(StringComparer.Ordinal)
    {
        ["weather_code"] = (Unit.Code, 0, d => WeatherCodes.Wmo(d)),
        ["temperature_2m_max"] = (Unit.Temperature, 1, d => d.HighC),
        ["temperature_2m_min"] = (Unit.Temperature, 1, d => d.LowC),
        ["apparent_temperature_max"] = (Unit.Temperature, 1, d => d.Hours.Max(h => h.ApparentC)),
        ["apparent_temperature_min"] = (Unit.Temperature, 1, d => d.Hours.Min(h => h.ApparentC)),
        ["sunrise"] = (Unit.Time, 0, _ => null),
        ["sunset"] = (Unit.Time, 0, _ => null),
        ["precipitation_sum"] = (Unit.Precipitation, 2, d => d.PrecipitationMm),
        ["precipitation_hours"] = (Unit.None, 1, d => d.Hours.Count(h => h.PrecipitationMm > 0)),
        ["precipitation_probability_max"] = (Unit.Percent, 0, d => d.PrecipitationProbability),
        ["wind_speed_10m_max"] = (Unit.Wind, 1, d => d.MaxWindMs),
        ["wind_gusts_10m_max"] = (Unit.Wind, 1, d => d.Hours.Max(h => h.GustMs)),
        ["wind_direction_10m_dominant"] = (Unit.Degrees, 0, d => d.WindDegrees),
        ["uv_index_max"] = (Unit.None, 2, d => d.MaxUv),
        ["sunshine_duration"] = (Unit.None, 0, d => d.SunshineHours * 3600),
    };

    /// <summary>The first variable of a comma-separated list that the service does not know; none when all are known.</summary>
    public static string? UnknownVariable(IReadOnlyList<string> variables, bool daily) =>
        variables.FirstOrDefault(v => daily ? !DayVariables.ContainsKey(v) : !HourVariables.ContainsKey(v));

    /// <summary>
    /// A null or empty list leaves its block out. The arguments travel as a tuple so that the
    /// lambda can stay static and capture nothing.
    /// </summary>
    public static byte[] Forecast(Forecast forecast, int days, OpenMeteoUnits units, IReadOnlyList<string>? current, IReadOnlyList<string>? hourly, IReadOnlyList<string>? daily) =>
        JsonBody.Write((forecast, days, units, current, hourly, daily), static (w, s) => Write(w, s.forecast, s.days, s.units, s.current, s.hourly, s.daily));

    /// <summary>The service's error answer, sent with status 400.</summary>
    public static byte[] Error(string reason) => JsonBody.Write(reason, static (w, r) =>
    {
        w.WriteStartObject();
        w.WriteBoolean("error", true);
        w.WriteString("reason", r);
        w.WriteEndObject();
    });

    /// <summary>
    /// Names are written in the order requested, and a name listed twice is written twice, as the
    /// writer does not check for duplicate keys.
    /// </summary>
    private static void Write(Utf8JsonWriter w, Forecast f, int dayCount, OpenMeteoUnits u, IReadOnlyList<string>? current, IReadOnlyList<string>? hourly, IReadOnlyList<string>? daily)
    {
        // A forecast with fewer days than asked for gives shorter arrays, not an error. The hourly
        // and daily blocks both use this array, so they cover the same days.
        var days = f.Days.Take(dayCount).ToArray();
        w.WriteStartObject();
        w.Number("latitude", f.Latitude, 4);
        w.Number("longitude", f.Longitude, 4);
        w.WriteNumber("generationtime_ms", 0.1);
        w.WriteNumber("utc_offset_seconds", (int)f.Offset.TotalSeconds);
        w.WriteString("timezone", f.Time.ZoneName);
        w.WriteString("timezone_abbreviation", Abbreviation(f.Offset));

        if (current is { Count: > 0 })
        {
            w.WriteStartObject("current_units");
            w.WriteString("time", "iso8601");
            w.WriteString("interval", "seconds");
            WriteUnits(w, current, HourVariables, u);
            w.WriteEndObject();
            w.WriteStartObject("current");
            var local = f.LocalNow;
            // The current block stands for the quarter hour the request falls in.
            var quarter = new DateTime(local.Year, local.Month, local.Day, local.Hour, local.Minute / 15 * 15, 0, DateTimeKind.Unspecified);
            // Integer division drops the minutes past the quarter: 15:52 gives 52 / 15 * 15 = 45,
            // so 15:45. Only the time is rounded down; the values come from f.Current.
            w.WriteString("time", quarter.ToString(TimeFormat, CultureInfo.InvariantCulture));
            // The length of that quarter hour in seconds.
            w.WriteNumber("interval", 900);
            foreach (var name in current)
            {
                var (unit, decimals, value) = HourVariables[name];
                // Rounding follows conversion, so the decimals count in the unit that is sent, not
                // in the metric one.
                w.Number(name, Convert(unit, value(f.Current), u), decimals);
            }

            w.WriteEndObject();
        }

        if (hourly is { Count: > 0 })
        {
            w.WriteStartObject("hourly_units");
            w.WriteString("time", "iso8601");
            WriteUnits(w, hourly, HourVariables, u);
            w.WriteEndObject();
            w.WriteStartObject("hourly");
            w.WriteStartArray("time");
            foreach (var day in days)
            {
                // The index serves as the local hour, so Hours must start at midnight and run in
                // order. More than 24 entries would make TimeOnly throw.
                for (var h = 0; h < day.Hours.Length; h++)
                {
                    w.WriteStringValue(day.Date.ToDateTime(new TimeOnly(h, 0)).ToString(TimeFormat, CultureInfo.InvariantCulture));
                }
            }

            w.WriteEndArray();
            foreach (var name in hourly)
            {
                var (unit, decimals, value) = HourVariables[name];
                w.WriteStartArray(name);
                // The same nesting as for the times above keeps the arrays aligned: with 24-hour
                // days, entry 30 is the second day at 06:00. Skipping an hour in one of them would
                // shift everything after it.
                foreach (var day in days)
                {
                    foreach (var hour in day.Hours)
                    {
                        w.NumberValue(Convert(unit, value(hour), u), decimals);
                    }
                }

                w.WriteEndArray();
            }

            w.WriteEndObject();
        }

        if (daily is { Count: > 0 })
        {
            w.WriteStartObject("daily_units");
            w.WriteString("time", "iso8601");
            WriteUnits(w, daily, DayVariables, u);
            w.WriteEndObject();
            w.WriteStartObject("daily");
            w.WriteStartArray("time");
            foreach (var day in days)
            {
                w.WriteStringValue(day.Date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
            }

            w.WriteEndArray();
            foreach (var name in daily)
            {
                var (unit, decimals, value) = DayVariables[name];
                w.WriteStartArray(name);
                foreach (var day in days)
                {
                    // This branch never calls the table's function. Any Time variable other than
                    // sunrise is read as sunset, so a further one needs its own case here.
                    if (unit == Unit.Time)
                    {
                        // No sunrise or sunset in polar day or night: the entry is null, keeping its place.
                        var instant = name == "sunrise" ? day.Sun.Sunrise : day.Sun.Sunset;
                        if (instant is { } sun)
                        {
                            w.WriteStringValue(f.ToLocal(sun).DateTime.ToString(TimeFormat, CultureInfo.InvariantCulture));
                        }
                        else
                        {
                            w.WriteNullValue();
                        }
                    }
                    else
                    {
                        // A missing value is written as 0, unlike a missing sunrise or sunset,
                        // which stays null.
                        w.NumberValue(Convert(unit, value(day) ?? 0, u), decimals);
                    }
                }

                w.WriteEndArray();
            }

            w.WriteEndObject();
        }

        w.WriteEndObject();
    }

    /// <summary>
    /// Generic in the value function's type, which goes unused here, so that the hour and day
    /// tables can share it.
    /// </summary>
    private static void WriteUnits<T>(Utf8JsonWriter w, IReadOnlyList<string> names, Dictionary<string, (Unit Unit, int Decimals, T Value)> variables, OpenMeteoUnits u)
    {
        foreach (var name in names)
        {
            w.WriteString(name, variables[name].Unit switch
            {
                Unit.Temperature => u.TemperatureText,
                Unit.Percent => "%",
                Unit.Precipitation => u.PrecipitationText,
                Unit.Pressure => "hPa",
                Unit.Metres => "m",
                Unit.Wind => u.WindText,
                Unit.Degrees => "°",
                Unit.Code => "wmo code",
                Unit.Time => "iso8601",
                _ => string.Empty,
            });
        }
    }

    /// <summary>
    /// Only these three kinds depend on the request; pressure, visibility and the rest are sent as
    /// the tables give them.
    /// </summary>
    private static double Convert(Unit unit, double value, OpenMeteoUnits u) => unit switch
    {
        Unit.Temperature => u.Temperature(value),
        Unit.Precipitation => u.Precipitation(value),
        Unit.Wind => u.WindSpeed(value),
        _ => value,
    };

    /// <summary>
    /// Minutes appear only when there are some: two hours give GMT+2, minus three and a half give
    /// GMT-3:30. Duration removes the sign first, as Hours and Minutes would otherwise both carry a
    /// minus.
    /// </summary>
    private static string Abbreviation(TimeSpan offset)
    {
        if (offset == TimeSpan.Zero)
        {
            return "GMT";
        }

        var sign = offset < TimeSpan.Zero ? "-" : "+";
        var a = offset.Duration();
        return a.Minutes == 0 ? $"GMT{sign}{a.Hours}" : $"GMT{sign}{a.Hours}:{a.Minutes:00}";
    }
}
