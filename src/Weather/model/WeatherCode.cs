/*
 * Classifies weather for all forecasts; FormatHelper.isWeatherCodePrecipitation accepts exactly
 * the values 8 to 12.
 */
namespace Weather.Model;

public enum WeatherCode
{
    Unknown = 0,
    Clear = 1,
    MostlySunny = 2,
    PartlyCloudy = 3,
    MostlyCloudy = 4,
    Cloudy = 5,
    Fog = 6,
    PartlyFog = 7,
    Rain = 8,
    Sleet = 9,
    Snow = 10,
    Thunderstorm = 11,
    FreezingRain = 12,
}
