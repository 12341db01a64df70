/*
 * Maps a weather code to one or two scene templates and instantiates them under the given parent.
 * WeatherAnimationManager calls createWeatherAnimation when a screen opens, after hiding the
 * parent's old children and marking them for destruction, because the code here only adds pieces.
 * The templates all pass through instantiate, which skips unset ones, so the remaining pieces of a
 * weather still appear.
 */
using Runtime.Scene;
using Weather.Model;

namespace Weather.WeatherAnimation;

/// <summary>Composes the animation of a weather code from the piece templates set in the scene.</summary>
public sealed class WeatherAnimationFactoryScript : Component
{
    public SceneTemplate? sun;
    public SceneTemplate? moon;
    public SceneTemplate? sunBehindManyClouds;
    public SceneTemplate? moonBehindManyClouds;
    public SceneTemplate? clearClouds;
    public SceneTemplate? mostlySunnyClouds;
    public SceneTemplate? partlyCloudyClouds;
    public SceneTemplate? mostlyCloudyClouds;
    public SceneTemplate? cloudyClouds;
    public SceneTemplate? rain;
    public SceneTemplate? snow;
    public SceneTemplate? lightning;
    public SceneTemplate? fog;

    /// <summary>Creates the pieces of the weather under <paramref name="parent"/>, back to front; unknown codes create nothing.</summary>
    public void createWeatherAnimation(SceneObject? parent, WeatherCode weatherCode, bool day)
    {
        // The day flag matters only for the codes from Clear to MostlyCloudy; the others create
        // the same pieces by day and night. Call order sets the layering, so the sun or moon must
        // be created before its clouds.
        switch (weatherCode)
        {
            case WeatherCode.Clear:
                instantiate(day ? sun : moon, parent);
                instantiate(clearClouds, parent);
                break;
            case WeatherCode.MostlySunny:
                instantiate(day ? sun : moon, parent);
                instantiate(mostlySunnyClouds, parent);
                break;
            case WeatherCode.PartlyCloudy:
                instantiate(day ? sun : moon, parent);
                instantiate(partlyCloudyClouds, parent);
                break;
            case WeatherCode.MostlyCloudy:
                // This code has its own sun and moon templates instead of the pair shared by the
                // three cases above.
                instantiate(day ? sunBehindManyClouds : moonBehindManyClouds, parent);
                instantiate(mostlyCloudyClouds, parent);
                break;
            case WeatherCode.Cloudy:
                instantiate(cloudyClouds, parent);
                break;
            case WeatherCode.Fog:
            case WeatherCode.PartlyFog:
                instantiate(fog, parent);
                break;
            case WeatherCode.Snow:
                instantiate(snow, parent);
                break;
            case WeatherCode.Thunderstorm:
                // Reuses the rain template, with the lightning created second so that it lies in
                // front.
                instantiate(rain, parent);
                instantiate(lightning, parent);
                break;
            // Sleet and freezing rain have no template of their own and show plain rain.
            case WeatherCode.Rain:
            case WeatherCode.Sleet:
            case WeatherCode.FreezingRain:
                instantiate(rain, parent);
                break;
        }
    }

    /// <summary>A fresh copy of the template under the parent; nothing when either is missing.</summary>
    public SceneObject? instantiate(SceneTemplate? template, SceneObject? parent)
    {
        // Null is an accepted result here: createWeatherAnimation ignores it, so an unset template
        // costs only its own piece.
        if (template == null || parent == null)
        {
            return null;
        }
        return template.Instantiate(parent);
    }
}
