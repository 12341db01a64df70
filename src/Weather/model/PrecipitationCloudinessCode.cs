/*
 * Grades cloudiness beside a WeatherCode; an unset property reads as None.
 */
namespace Weather.Model;

public enum PrecipitationCloudinessCode
{
    None = 0,
    Cloudy = 1,
    MostlyCloudy = 2,
    PartlyCloudy = 3,
}
