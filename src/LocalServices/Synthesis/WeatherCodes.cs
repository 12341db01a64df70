/*
 * Turns one modelled hour or day into the codes, icon names and phrases that several weather
 * services use. The public overloads for hours and days only flatten their input into plain
 * arguments, and a private method per vocabulary makes the choice for both. Those methods decide
 * in order of precedence: precipitation first, then fog, then wind or rain chance where the
 * vocabulary has them, and cloud cover last. Nothing is stored between calls, so the result
 * depends on the arguments alone. The cloud limits differ between vocabularies: a dry, calm,
 * fog-free hour with cover 0.78 is "cloudy" as a Dark Sky icon but "Mostly Cloudy" in the summary.
 */
namespace LocalServices.Synthesis;

/// <summary>The weather of an hour or a day in each service's codes and words.</summary>
internal static class WeatherCodes
{
    /// <summary>WetterOnline's six-character code: two for the sky, four for precipitation.</summary>
    public static string WetterOnline(HourWeather h) =>
        WetterOnlineSky(h.CloudCover, h.IsDay, h.Fog, h.PrecipitationMm > 0)
        + WetterOnlinePrecipitation(h.Precipitation, h.Intensity, h.Showers, h.Thunder);

    /// <summary>
    /// A day counts as daylight, and its yes-or-no fog becomes the dense kind, so the patchy fog
    /// codes come only from hours. Precipitation and thunder are dropped unless the day is wet,
    /// which keeps both halves of the code in agreement.
    /// </summary>
    public static string WetterOnline(DayWeather d) =>
        WetterOnlineSky(d.CloudCover, true, d.Fog ? FogKind.Dense : FogKind.None, d.IsWet)
        + WetterOnlinePrecipitation(d.IsWet ? d.Precipitation : PrecipitationKind.None, d.Intensity, d.Showers, d.Thunder && d.IsWet);

    /// <summary>Dark Sky icon name.</summary>
    public static string DarkSkyIcon(HourWeather h) =>
        DarkSkyIcon(h.Precipitation, h.PrecipitationMm >= 0.1, h.Thunder, h.Fog != FogKind.None, h.WindMs, h.CloudCover, h.IsDay);

    /// <summary>
    /// The kind can go in unfiltered here because the shared method ignores it when the wet flag is
    /// false.
    /// </summary>
    public static string DarkSkyIcon(DayWeather d) =>
        DarkSkyIcon(d.Precipitation, d.IsWet, d.Thunder && d.IsWet, d.Fog, d.MaxWindMs, d.CloudCover, true);

    /// <summary>Weather Underground icon name (without the night prefix).</summary>
    public static string WundergroundIcon(HourWeather h) =>
        WundergroundIcon(h.Precipitation, h.PrecipitationMm > 0, h.Thunder, h.Fog != FogKind.None, h.CloudCover, h.PrecipitationProbability);

    public static string WundergroundIcon(DayWeather d) =>
        WundergroundIcon(d.Precipitation, d.IsWet, d.Thunder && d.IsWet, d.Fog, d.CloudCover, d.PrecipitationProbability);

    /// <summary>The WMO code of an hour, as Open-Meteo sends it.</summary>
    public static int Wmo(HourWeather h) =>
        Wmo(h.Precipitation, h.Intensity, h.Showers, h.Thunder, h.Fog != FogKind.None, h.CloudCover);

    /// <summary>
    /// The shared method has no wet flag, so a dry day has to pass None as its kind; otherwise a
    /// leftover kind and intensity would yield a rain or snow code.
    /// </summary>
    public static int Wmo(DayWeather d) =>
        Wmo(d.IsWet ? d.Precipitation : PrecipitationKind.None, d.Intensity, d.Showers, d.Thunder && d.IsWet, d.Fog, d.CloudCover);

    /// <summary>English conditions text in the style of the services' summaries.</summary>
    public static string Summary(HourWeather h) =>
        Summary(h.Precipitation, h.Intensity, h.Thunder, h.Fog != FogKind.None, h.CloudCover, h.WindMs, h.IsDay);

    public static string Summary(DayWeather d) =>
        Summary(d.IsWet ? d.Precipitation : PrecipitationKind.None, d.Intensity, d.Thunder && d.IsWet, d.Fog, d.CloudCover, d.MaxWindMs, true);

    /// <summary>Dark Sky's precipType, or none when nothing falls.</summary>
    public static string? PrecipType(PrecipitationKind kind) => kind switch
    {
        PrecipitationKind.Rain => "rain",
        PrecipitationKind.Snow => "snow",
        PrecipitationKind.Sleet or PrecipitationKind.FreezingRain => "sleet",
        _ => null,
    };

    /// <summary>The 16-point compass abbreviation of a direction.</summary>
    public static string Compass16(int degrees)
    {
        string[] names = ["N", "NNE", "NE", "ENE", "E", "ESE", "SE", "SSE", "S", "SSW", "SW", "WSW", "W", "WNW", "NW", "NNW"];
        // Adding 360 after the first remainder brings negative bearings into 0 to 359. The last
        // remainder wraps the top half-sector back to north: 350 / 22.5 = 15.6 rounds to 16, which
        // becomes index 0.
        return names[(int)Math.Round(((degrees % 360) + 360) % 360 / 22.5) % 16];
    }

    /// <summary>WetterOnline's lower-case letters of an eight-point direction, "o" for east; "0" when calm.</summary>
    public static string WetterOnlineDirection(int degrees, double speedMs)
    {
        // Calm is tested first because a bearing means nothing without wind.
        if (speedMs <= 0)
        {
            return "0";
        }

        string[] names = ["n", "no", "o", "so", "s", "sw", "w", "nw"];
        // Same wrapping as in the 16-point compass with 45° sectors: 338 / 45 = 7.51 rounds to 8
        // and wraps to "n", while 337 stays "nw".
        return names[(int)Math.Round(((degrees % 360) + 360) % 360 / 45.0) % 8];
    }

    /// <summary>Beaufort force of a wind speed.</summary>
    public static int Beaufort(double ms)
    {
        // Entry i is the lowest speed of force i + 1, so the force equals the number of limits
        // reached: 8.0 m/s passes five and gives 5. The list must stay ascending, and its length
        // caps the result at 12.
        double[] limits = [0.3, 1.6, 3.4, 5.5, 8.0, 10.8, 13.9, 17.2, 20.8, 24.5, 28.5, 32.7];
        var force = 0;
        while (force < limits.Length && ms >= limits[force])
        {
            force++;
        }

        return force;
    }

    private static string WetterOnlineSky(double cloud, bool isDay, FogKind fog, bool wet)
    {
        // Fog replaces the sky letters only in dry weather; when wet, the cloud cover is shown
        // beside the precipitation part.
        if (!wet && fog == FogKind.Dense)
        {
            return "nb";
        }

        if (!wet && fog == FogKind.Patches)
        {
            return isDay ? "ns" : "nm";
        }

        // Arms are tried from the top, so each limit belongs to the band above it: exactly 0.3
        // gives "wb" or "mb".
        return cloud switch
        {
            < 0.1 => isDay ? "so" : "mo",
            < 0.3 => isDay ? "ms" : "mm",
            < 0.55 => isDay ? "wb" : "mb",
            < 0.8 => isDay ? "bw" : "mw",
            _ => isDay ? "bd" : "md",
        };
    }

    private static string WetterOnlinePrecipitation(PrecipitationKind kind, int intensity, bool showers, bool thunder)
    {
        // Every branch returns exactly four characters, padded with underscores, since the caller
        // appends them to the two sky letters to make six.
        if (kind == PrecipitationKind.None || intensity == 0)
        {
            return "____";
        }

        var n = Math.Clamp(intensity, 1, 3);
        // Thunder outranks showers and kind: sleet and freezing rain share the rain codes, and
        // only snow has its own, without a strength.
        if (thunder)
        {
            return kind == PrecipitationKind.Snow ? "sg__" : $"g{n}__";
        }

        return kind switch
        {
            PrecipitationKind.Rain => showers ? $"s{n}__" : $"r{n}__",
            PrecipitationKind.Sleet => showers ? $"srs{n}" : $"sr{n}_",
            PrecipitationKind.Snow => showers ? $"sns{n}" : $"sn{n}_",
            PrecipitationKind.FreezingRain => $"gr{n}_",
            _ => "____",
        };
    }

    private static int Wmo(PrecipitationKind kind, int intensity, bool showers, bool thunder, bool fog, double cloud)
    {
        if (kind != PrecipitationKind.None && intensity > 0)
        {
            var n = Math.Clamp(intensity, 1, 3);
            if (thunder)
            {
                // 96 and 99 would claim hail, which the model does not make.
                return 95;
            }

            // The codes have no sleet: wet snow is reported as snow.
            return kind switch
            {
                PrecipitationKind.Snow or PrecipitationKind.Sleet => showers ? (n == 3 ? 86 : 85) : 69 + 2 * n,
                PrecipitationKind.FreezingRain => n == 3 ? 67 : 66,
                _ => showers ? 79 + n : 59 + 2 * n,
            };
        }

        if (fog)
        {
            return 45;
        }

        return cloud switch
        {
            < 0.1 => 0,
            < 0.3 => 1,
            < 0.75 => 2,
            _ => 3,
        };
    }

    private static string DarkSkyIcon(PrecipitationKind kind, bool wet, bool thunder, bool fog, double windMs, double cloud, bool isDay)
    {
        // Callers set what counts as wet: at least 0.1 mm for an hour, the day's own flag for a
        // day. Anything less falls through to fog, wind and cloud.
        if (wet && kind != PrecipitationKind.None)
        {
            return thunder ? "thunderstorm" : kind switch
            {
                PrecipitationKind.Snow => "snow",
                PrecipitationKind.Sleet or PrecipitationKind.FreezingRain => "sleet",
                _ => "rain",
            };
        }

        if (fog)
        {
            return "fog";
        }

        if (windMs >= 11)
        {
            return "wind";
        }

        return cloud switch
        {
            < 0.2 => isDay ? "clear-day" : "clear-night",
            < 0.75 => isDay ? "partly-cloudy-day" : "partly-cloudy-night",
            _ => "cloudy",
        };
    }

    private static string WundergroundIcon(PrecipitationKind kind, bool wet, bool thunder, bool fog, double cloud, int pop)
    {
        if (wet && kind != PrecipitationKind.None)
        {
            return thunder ? "tstorms" : kind switch
            {
                PrecipitationKind.Snow => "snow",
                PrecipitationKind.Sleet or PrecipitationKind.FreezingRain => "sleet",
                _ => "rain",
            };
        }

        if (fog)
        {
            return "fog";
        }

        // Reached only when dry and free of fog; a chance of 30 % or more then hides the cloud
        // cover, even under a clear sky.
        if (pop >= 30)
        {
            return "chancerain";
        }

        return cloud switch
        {
            < 0.1 => "clear",
            < 0.3 => "mostlysunny",
            < 0.55 => "partlycloudy",
            < 0.8 => "mostlycloudy",
            _ => "cloudy",
        };
    }

    private static string Summary(PrecipitationKind kind, int intensity, bool thunder, bool fog, double cloud, double windMs, bool isDay)
    {
        if (kind != PrecipitationKind.None && intensity > 0)
        {
            // Strength 2 is the unmarked middle. The prefix is not used for thunder, which has its
            // own wording.
            var strength = intensity switch { 1 => "Light ", 3 => "Heavy ", _ => string.Empty };
            if (thunder)
            {
                return kind == PrecipitationKind.Snow ? "Thundersnow" : intensity == 3 ? "Heavy Thunderstorms" : "Thunderstorms";
            }

            return strength + kind switch
            {
                PrecipitationKind.Snow => "Snow",
                PrecipitationKind.Sleet => "Sleet",
                PrecipitationKind.FreezingRain => "Freezing Rain",
                _ => "Rain",
            };
        }

        if (fog)
        {
            return "Fog";
        }

        var sky = cloud switch
        {
            < 0.1 => "Clear",
            < 0.3 => isDay ? "Mostly Sunny" : "Mostly Clear",
            < 0.55 => "Partly Cloudy",
            < 0.8 => "Mostly Cloudy",
            _ => "Overcast",
        };
        // Wind is mentioned only in dry, fog-free weather: cover 0.2 by day at 12 m/s gives "Windy
        // and Mostly Sunny".
        return windMs >= 11 ? (sky == "Overcast" ? "Windy and Overcast" : "Windy and " + sky) : sky;
    }
}
