using Weather.Languages;
using Weather.Model;

namespace Weather.Engine.WeatherProviders;

/// <summary>The short conditions text of a weather code in the chosen language.</summary>
public static class ConditionsHelper
{
    /// <summary>The text for the code, or null for <see cref="WeatherCode.Unknown"/> and any value outside the list.</summary>
    public static string? getConditionsText(WeatherCode weatherCode, LanguageManager languageManager)
    {
        var texts = languageManager.getLanguageTexts();
        return weatherCode switch
        {
            WeatherCode.Clear or WeatherCode.MostlySunny => texts.weather_clear,
            WeatherCode.PartlyCloudy => texts.weather_partly_cloudy,
            WeatherCode.MostlyCloudy => texts.weather_mostly_cloudy,
            WeatherCode.Cloudy => texts.weather_cloudy,
            WeatherCode.Fog or WeatherCode.PartlyFog => texts.weather_fog,
            WeatherCode.Rain or WeatherCode.Sleet or WeatherCode.FreezingRain => texts.weather_rain,
            WeatherCode.Snow => texts.weather_snow,
            WeatherCode.Thunderstorm => texts.weather_thunderstorm,
            _ => null,
        };
    }
}
