/*
 * Translates a compact weather code into a condition, a precipitation strength, a cloudiness and a
 * day flag. parseWeatherCode cuts the text after its second character, looks both parts up in
 * private switches and lets precipitation outrank the sky. parseCode2, parseCode4 and parseIsDay
 * offer the single lookups to callers that hold only one part, and add the handling of null.
 * Nothing is stored between calls, and unknown parts are answered with a default rather than an
 * exception.
 */
using Weather.Model;

namespace Weather.Engine.WeatherProviders.WetterOnline;

/// <summary>
/// Decodes the service's weather code: two characters of sky followed by four of precipitation,
/// for example "wbs1__" (partly cloudy by day, light showers).
/// </summary>
public static class WetterOnlineCodeParseHelper
{
    /// <summary>
    /// Sky parts are matched exactly, including case. The day and night members of a pair give the
    /// same condition and differ only in isDay; FOG has a single code, which counts as day.
    /// </summary>
    public const string CLEAR_SKY_DAY = "so";
    public const string CLEAR_SKY_NIGHT = "mo";
    public const string MOSTLY_SUNNY_DAY = "ms";
    public const string MOSTLY_SUNNY_NIGHT = "mm";
    public const string VARIOUS_CLOUDS_DAY = "wb";
    public const string VARIOUS_CLOUDS_NIGHT = "mb";
    public const string CLOUDY_DAY = "bw";
    public const string CLOUDY_NIGHT = "mw";
    public const string OVERCAST_SKY_DAY = "bd";
    public const string OVERCAST_SKY_NIGHT = "md";
    public const string FOG = "nb";
    public const string PARTLY_FOG_DAY = "ns";
    public const string PARTLY_FOG_NIGHT = "nm";

    /// <summary>
    /// The underscores are part of the match: "r1__" is light rain, while a bare "r1" is not
    /// recognised. These must stay compile-time constants, because the switch below uses them as
    /// patterns.
    /// </summary>
    public const string NO_PRECIPITATION = "____";
    public const string RAIN_1 = "r1__";
    public const string RAIN_2 = "r2__";
    public const string RAIN_3 = "r3__";
    public const string SHOWERS_1 = "s1__";
    public const string SHOWERS_2 = "s2__";
    public const string SHOWERS_3 = "s3__";
    public const string SLEET_1 = "sr1_";
    public const string SLEET_2 = "sr2_";
    public const string SLEET_3 = "sr3_";
    public const string SLEET_SHOWERS_1 = "srs1";
    public const string SLEET_SHOWERS_2 = "srs2";
    public const string SLEET_SHOWERS_3 = "srs3";
    public const string SNOW_1 = "sn1_";
    public const string SNOW_2 = "sn2_";
    public const string SNOW_3 = "sn3_";
    public const string SNOW_SHOWERS_1 = "sns1";
    public const string SNOW_SHOWERS_2 = "sns2";
    public const string SNOW_SHOWERS_3 = "sns3";
    public const string THUNDERSTORM_1 = "g1__";
    public const string THUNDERSTORM_2 = "g2__";
    public const string THUNDERSTORM_3 = "g3__";
    public const string THUNDER_WITH_SNOW = "sg__";
    public const string FREEZING_RAIN_1 = "gr1_";
    public const string FREEZING_RAIN_2 = "gr2_";
    public const string FREEZING_RAIN_3 = "gr3_";

    /// <summary>
    /// Decodes a whole code. An absent or empty code gives a fresh result; a one-character code
    /// has no sky part and makes the answer unusable, so it throws <see cref="FormatException"/>.
    /// </summary>
    public static CodeParseResult parseWeatherCode(string? wm)
    {
        var result = new CodeParseResult();
        if (string.IsNullOrEmpty(wm))
        {
            return result;
        }
        // Two characters are the minimum for the slice below. A code of exactly two passes: its
        // precipitation part is then empty, matches nothing, and the sky decides.
        if (wm.Length < 2)
        {
            throw new FormatException("Invalid weather code: " + wm);
        }

        // Read in place: this runs for every hour and day of an answer.
        var code2 = wm.AsSpan(0, 2);
        var skyCode = skyWeatherCode(code2);
        // The second part is everything after the sky, not just four characters, so a code longer
        // than six characters matches no precipitation and falls back to its sky.
        var (precipitationCode, intensity) = precipitation(wm.AsSpan(2));

        // With precipitation the sky only supplies the cloudiness: "wbs1__" gives Rain, Light,
        // PartlyCloudy and day, and "mbs1__" the same at night.
        if (precipitationCode != WeatherCode.Unknown)
        {
            result.WeatherCode = precipitationCode;
            result.PrecipitationIntensityCode = intensity;
            // Clear, mostly sunny, foggy and unknown skies all end as Cloudy here, so "sos1__" is
            // light rain under a Cloudy setting.
            result.PrecipitationCloudinessCode = skyCode switch
            {
                WeatherCode.MostlyCloudy => PrecipitationCloudinessCode.MostlyCloudy,
                WeatherCode.PartlyCloudy => PrecipitationCloudinessCode.PartlyCloudy,
                _ => PrecipitationCloudinessCode.Cloudy,
            };
        }
        else
        {
            // Strength and cloudiness keep the defaults of a fresh result: "mo____" sets only
            // Clear and, below, night.
            result.WeatherCode = skyCode;
        }
        // The flag depends on the sky part alone, whichever branch ran.
        result.IsDay = isDay(code2);
        return result;
    }

    /// <summary>The sky part to a condition; anything unknown is <see cref="WeatherCode.Unknown"/>.</summary>
    public static WeatherCode parseCode2(string? code2) => code2 == null ? WeatherCode.Unknown : skyWeatherCode(code2);

    /// <summary>
    /// Matching a character span against constant strings compares contents, so no substring has to
    /// be allocated for the lookup.
    /// </summary>
    private static WeatherCode skyWeatherCode(ReadOnlySpan<char> code2) => code2 switch
    {
        CLEAR_SKY_DAY or CLEAR_SKY_NIGHT => WeatherCode.Clear,
        MOSTLY_SUNNY_DAY or MOSTLY_SUNNY_NIGHT => WeatherCode.MostlySunny,
        VARIOUS_CLOUDS_DAY or VARIOUS_CLOUDS_NIGHT => WeatherCode.PartlyCloudy,
        CLOUDY_DAY or CLOUDY_NIGHT => WeatherCode.MostlyCloudy,
        OVERCAST_SKY_DAY or OVERCAST_SKY_NIGHT => WeatherCode.Cloudy,
        FOG => WeatherCode.Fog,
        PARTLY_FOG_DAY or PARTLY_FOG_NIGHT => WeatherCode.PartlyFog,
        _ => WeatherCode.Unknown,
    };

    /// <summary>
    /// The precipitation part to a condition and its strength. A result whose code is
    /// <see cref="WeatherCode.Unknown"/> means "no precipitation": the sky part decides.
    /// </summary>
    public static CodeParseResult parseCode4(string? code4)
    {
        // Null gets the same pair as an unrecognised text. Cloudiness is left at its default,
        // because it needs the sky part, which this method does not receive.
        var (code, intensity) = code4 == null ? (WeatherCode.Unknown, PrecipitationIntensityCode.None) : precipitation(code4);
        return new CodeParseResult { WeatherCode = code, PrecipitationIntensityCode = intensity };
    }

    /// <summary>
    /// Steady and shower forms are merged: "r2__" and "s2__" both give medium rain. Thunder with
    /// snow has no strength digit and is reported as a light thunderstorm. The default arm also
    /// takes "____", and its Unknown is the signal that makes parseWeatherCode use the sky.
    /// </summary>
    private static (WeatherCode, PrecipitationIntensityCode) precipitation(ReadOnlySpan<char> code4) =>
        code4 switch
        {
            RAIN_1 or SHOWERS_1 => (WeatherCode.Rain, PrecipitationIntensityCode.Light),
            RAIN_2 or SHOWERS_2 => (WeatherCode.Rain, PrecipitationIntensityCode.Medium),
            RAIN_3 or SHOWERS_3 => (WeatherCode.Rain, PrecipitationIntensityCode.Heavy),
            SLEET_1 or SLEET_SHOWERS_1 => (WeatherCode.Sleet, PrecipitationIntensityCode.Light),
            SLEET_2 or SLEET_SHOWERS_2 => (WeatherCode.Sleet, PrecipitationIntensityCode.Medium),
            SLEET_3 or SLEET_SHOWERS_3 => (WeatherCode.Sleet, PrecipitationIntensityCode.Heavy),
            SNOW_1 or SNOW_SHOWERS_1 => (WeatherCode.Snow, PrecipitationIntensityCode.Light),
            SNOW_2 or SNOW_SHOWERS_2 => (WeatherCode.Snow, PrecipitationIntensityCode.Medium),
            SNOW_3 or SNOW_SHOWERS_3 => (WeatherCode.Snow, PrecipitationIntensityCode.Heavy),
            THUNDERSTORM_1 or THUNDER_WITH_SNOW => (WeatherCode.Thunderstorm, PrecipitationIntensityCode.Light),
            THUNDERSTORM_2 => (WeatherCode.Thunderstorm, PrecipitationIntensityCode.Medium),
            THUNDERSTORM_3 => (WeatherCode.Thunderstorm, PrecipitationIntensityCode.Heavy),
            FREEZING_RAIN_1 => (WeatherCode.FreezingRain, PrecipitationIntensityCode.Light),
            FREEZING_RAIN_2 => (WeatherCode.FreezingRain, PrecipitationIntensityCode.Medium),
            FREEZING_RAIN_3 => (WeatherCode.FreezingRain, PrecipitationIntensityCode.Heavy),
            _ => (WeatherCode.Unknown, PrecipitationIntensityCode.None),
        };

    /// <summary>Only the six night sky codes are night; everything else, unknown codes included, is day.</summary>
    public static bool parseIsDay(string? code2) => code2 == null || isDay(code2);

    /// <summary>
    /// A new night code has to be added here as well as to skyWeatherCode; otherwise its condition
    /// is right but it is shown as day.
    /// </summary>
    private static bool isDay(ReadOnlySpan<char> code2) => code2 switch
    {
        OVERCAST_SKY_NIGHT or CLOUDY_NIGHT or VARIOUS_CLOUDS_NIGHT
            or MOSTLY_SUNNY_NIGHT or CLEAR_SKY_NIGHT or PARTLY_FOG_NIGHT => false,
        _ => true,
    };
}
