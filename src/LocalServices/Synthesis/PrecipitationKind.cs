namespace LocalServices.Synthesis;

/// <summary>What falls from the sky in an hour or on a day.</summary>
internal enum PrecipitationKind
{
    None,
    Rain,
    Sleet,
    Snow,
    FreezingRain,
}
