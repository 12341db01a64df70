using Runtime.Rendering;
using Runtime.Scene;
using Weather.Model;

namespace Weather.Background;

/// <summary>Chooses the full-screen picture of a weather code by day or night (the pictures are set in the scene).</summary>
public sealed class BackgroundImageFactoryScript : Component
{
    public Picture? clear;
    public Picture? partlyCloudy;
    public Picture? mostlyCloudy;
    public Picture? cloudy;
    public Picture? clearNight;
    public Picture? partlyCloudyNight;
    public Picture? mostlyCloudyNight;
    public Picture? snow;
    public Picture? rain;
    public Picture? tstorms;
    public Picture? fog;
    public Picture? days;

    /// <summary>Null for <see cref="WeatherCode.Unknown"/> and any value the pictures do not cover.</summary>
    public Picture? getWeatherBackgroundImage(WeatherCode weatherCode, bool day) => weatherCode switch
    {
        WeatherCode.Clear or WeatherCode.MostlySunny => day ? clear : clearNight,
        WeatherCode.PartlyCloudy => day ? partlyCloudy : partlyCloudyNight,
        WeatherCode.MostlyCloudy => day ? mostlyCloudy : mostlyCloudyNight,
        WeatherCode.Cloudy => cloudy,
        WeatherCode.Fog or WeatherCode.PartlyFog => fog,
        WeatherCode.Rain or WeatherCode.Sleet or WeatherCode.FreezingRain => rain,
        WeatherCode.Snow => snow,
        WeatherCode.Thunderstorm => tstorms,
        _ => null,
    };

    public Picture? getDaysBackgroundImage() => days;

    /// <summary>Sets the twelve painted pictures drawn in code.</summary>
    public void useDefaultPictures()
    {
        clear = BackgroundPictures.Clear;
        partlyCloudy = BackgroundPictures.PartlyCloudy;
        mostlyCloudy = BackgroundPictures.MostlyCloudy;
        cloudy = BackgroundPictures.Cloudy;
        clearNight = BackgroundPictures.ClearNight;
        partlyCloudyNight = BackgroundPictures.PartlyCloudyNight;
        mostlyCloudyNight = BackgroundPictures.MostlyCloudyNight;
        snow = BackgroundPictures.Snow;
        rain = BackgroundPictures.Rain;
        tstorms = BackgroundPictures.Thunderstorms;
        fog = BackgroundPictures.Fog;
        days = BackgroundPictures.Days;
    }
}
