/*
 * Maps a weather code, the time of day and the kind of precipitation to one of the pictures held
 * in its properties. getWeatherIcon settles most codes itself and hands rain and thunderstorms to
 * their own methods, which look at the cloudiness as well. A picture left unset comes back as
 * null, just as an unmatched code does, so callers must accept null.
 */
using Runtime.Rendering;
using Runtime.Scene;
using Weather.Model;

namespace Weather.WeatherAnimation;

/// <summary>Chooses the small weather icons of the hourly and daily lists; the pictures are set in the scene.</summary>
public sealed class WeatherIconFactoryScript : Component
{
    public Picture? clear { get; set; }

    public Picture? mostlysunny { get; set; }

    public Picture? partlysunny { get; set; }

    public Picture? mostlycloudy { get; set; }

    public Picture? nt_clear { get; set; }

    public Picture? nt_mostlysunny { get; set; }

    public Picture? nt_partlysunny { get; set; }

    public Picture? nt_mostlycloudy { get; set; }

    public Picture? cloudy { get; set; }

    public Picture? snow { get; set; }

    public Picture? sleet { get; set; }

    public Picture? rain { get; set; }

    public Picture? rain_light { get; set; }

    public Picture? rain_mostlycloudy { get; set; }

    public Picture? rain_nt_mostlycloudy { get; set; }

    public Picture? tstorms { get; set; }

    public Picture? tstorms_mostlycloudy { get; set; }

    public Picture? tstorms_nt_mostlycloudy { get; set; }

    public Picture? fog { get; set; }

    /// <summary>The icon of a weather code by day or night; none for <see cref="WeatherCode.Unknown"/>.</summary>
    public Picture? getWeatherIcon(WeatherCode weatherCode, bool day, PrecipitationIntensityCode precipIntensity, PrecipitationCloudinessCode precipCloudiness)
    {
        // Only the clear to mostly cloudy codes, rain and storms can differ by night; Cloudy, Fog,
        // Sleet and Snow give the same picture at any hour.
        return weatherCode switch
        {
            WeatherCode.Clear => day ? clear : nt_clear,
            WeatherCode.MostlySunny => day ? mostlysunny : nt_mostlysunny,
            WeatherCode.PartlyCloudy => day ? partlysunny : nt_partlysunny,
            WeatherCode.MostlyCloudy => day ? mostlycloudy : nt_mostlycloudy,
            WeatherCode.Cloudy => cloudy,
            WeatherCode.Fog or WeatherCode.PartlyFog => fog,
            WeatherCode.Sleet => sleet,
            WeatherCode.Snow => snow,
            WeatherCode.Rain or WeatherCode.FreezingRain => getRainIcon(day, precipIntensity, precipCloudiness),
            WeatherCode.Thunderstorm => getThunderstormIcon(day, precipIntensity, precipCloudiness),
            _ => null,
        };
    }

    /// <summary>Showers between clouds show the sun or moon; otherwise light rain has fewer drops.</summary>
    public Picture? getRainIcon(bool day, PrecipitationIntensityCode precipIntensity, PrecipitationCloudinessCode precipCloudiness)
    {
        // Cloudiness is tested before intensity, so light rain under a partly cloudy day sky gives
        // rain_mostlycloudy; rain_light is reached only for other cloudiness values.
        if (precipCloudiness is PrecipitationCloudinessCode.MostlyCloudy or PrecipitationCloudinessCode.PartlyCloudy)
        {
            return day ? rain_mostlycloudy : rain_nt_mostlycloudy;
        }
        return precipIntensity == PrecipitationIntensityCode.Light ? rain_light : rain;
    }

    public Picture? getThunderstormIcon(bool day, PrecipitationIntensityCode precipIntensity, PrecipitationCloudinessCode precipCloudiness)
    {
        // Narrower than the rain test: MostlyCloudy counts as a shower there, but here it falls
        // through to the plain tstorms picture.
        if (precipCloudiness == PrecipitationCloudinessCode.PartlyCloudy)
        {
            return day ? tstorms_mostlycloudy : tstorms_nt_mostlycloudy;
        }
        return tstorms;
    }
}
