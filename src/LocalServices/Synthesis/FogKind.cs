/*
 * Grades an hour's fog; anything but None counts towards a foggy day.
 */
namespace LocalServices.Synthesis;

internal enum FogKind
{
    None,
    Patches,
    Dense,
}
