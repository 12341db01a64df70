/*
 * Selects the wind unit in Settings; a fresh instance has MilesPerHour.
 */
namespace Weather.Model;

public enum WindUnit
{
    MilesPerHour = 0,
    KilometersPerHour = 1,
    MetersPerSecond = 2,
    Knots = 3,
}
