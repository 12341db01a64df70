/*
 * Tells place search sources apart by explicit numbers, 0 to 3.
 */
namespace Weather.Model;

public enum PlaceSearchSource
{
    WU = 0,
    AccuWeather = 1,
    GeoNames = 2,
    OpenMeteo = 3,
}
