/*
 * Attaches an icon factory component to a given scene object and fills its picture fields from the
 * shared art classes. The weather and precipitation methods are independent, so a caller can use
 * either one or both, in any order, on the same or different objects. Each returns the filled
 * component.
 */
using Runtime.Scene;
using Weather.Scenes.Art;
using Weather.View.Precipitation;
using Weather.WeatherAnimation;

namespace Weather.Scenes.Panels;

/// <summary>Puts the two icon factories on a scene object with the shared pictures set.</summary>
public static class WeatherIconFactoryTemplate
{
    /// <summary>
    /// The pictures are assigned only after AddComponent returns, so code that runs while the
    /// component is being added does not see them yet.
    /// </summary>
    public static WeatherIconFactoryScript AddWeatherIcons(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var factory = target.AddComponent<WeatherIconFactoryScript>();
        factory.clear = WeatherIconPictures.Clear;
        factory.mostlysunny = WeatherIconPictures.MostlySunny;
        factory.partlysunny = WeatherIconPictures.PartlySunny;
        factory.mostlycloudy = WeatherIconPictures.MostlyCloudy;
        // Fields with nt in their name take the Night pictures, here and in the rain and tstorms
        // groups below; swapping a pair would show a day picture for a night condition.
        factory.nt_clear = WeatherIconPictures.NightClear;
        factory.nt_mostlysunny = WeatherIconPictures.NightMostlySunny;
        factory.nt_partlysunny = WeatherIconPictures.NightPartlySunny;
        factory.nt_mostlycloudy = WeatherIconPictures.NightMostlyCloudy;
        factory.cloudy = WeatherIconPictures.Cloudy;
        factory.snow = WeatherIconPictures.Snow;
        factory.sleet = WeatherIconPictures.Sleet;
        factory.rain = WeatherIconPictures.Rain;
        factory.rain_light = WeatherIconPictures.RainLight;
        factory.rain_mostlycloudy = WeatherIconPictures.RainMostlyCloudy;
        factory.rain_nt_mostlycloudy = WeatherIconPictures.RainNightMostlyCloudy;
        factory.tstorms = WeatherIconPictures.Thunderstorms;
        factory.tstorms_mostlycloudy = WeatherIconPictures.ThunderstormsMostlyCloudy;
        factory.tstorms_nt_mostlycloudy = WeatherIconPictures.ThunderstormsNightMostlyCloudy;
        factory.fog = WeatherIconPictures.Fog;
        return factory;
    }

    /// <summary>
    /// Fills five steps from empty through levels 1 to 3 to full. It makes no check for an existing
    /// factory, so each call asks the target for another component.
    /// </summary>
    public static PrecipitationIconFactoryScript AddPrecipitationIcons(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var factory = target.AddComponent<PrecipitationIconFactoryScript>();
        factory.precipitationEmpty = PrecipitationPictures.Empty;
        factory.precipitation1 = PrecipitationPictures.Level1;
        factory.precipitation2 = PrecipitationPictures.Level2;
        factory.precipitation3 = PrecipitationPictures.Level3;
        factory.precipitationFull = PrecipitationPictures.Full;
        return factory;
    }
}
