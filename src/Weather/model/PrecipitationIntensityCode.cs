/*
 * Grades precipitation strength in forecasts; an unset property reads as None.
 */
namespace Weather.Model;

public enum PrecipitationIntensityCode
{
    None = 0,
    Light = 1,
    Medium = 2,
    Heavy = 3,
}
