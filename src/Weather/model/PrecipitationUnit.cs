/*
 * Selects the precipitation unit in Settings; a fresh instance has inches.
 */
namespace Weather.Model;

public enum PrecipitationUnit
{
    inches = 0,
    mm = 1,
}
