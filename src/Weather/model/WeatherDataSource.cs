/*
 * Tags a WeatherResponse with its service; unset, it reads WeatherUnderground.
 */
namespace Weather.Model;

public enum WeatherDataSource
{
    WeatherUnderground = 0,
    DarkSky = 1,
    WetterOnline = 2,
    OpenMeteo = 3,
}
