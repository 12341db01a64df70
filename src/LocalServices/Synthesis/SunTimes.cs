namespace LocalServices.Synthesis;

/// <summary>
/// Sunrise and sunset of one local day in UTC. Both are absent on a day of polar night
/// (<see cref="PolarNight"/>) or polar day (<see cref="PolarDay"/>).
/// </summary>
internal readonly record struct SunTimes(DateTimeOffset? Sunrise, DateTimeOffset? Sunset, bool PolarDay, bool PolarNight);
