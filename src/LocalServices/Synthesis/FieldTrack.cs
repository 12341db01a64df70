namespace LocalServices.Synthesis;

/// <summary><see cref="Noise.Field"/> along time at one fixed place, from two <see cref="NoiseTrack"/>s.</summary>
internal sealed class FieldTrack(double latitude, double longitude, double cellDegrees, double cellHours, uint seed)
{
    private readonly NoiseTrack coarse = new(latitude, longitude, cellDegrees, cellHours, seed);
    private readonly NoiseTrack fine = new(latitude, longitude, cellDegrees / Noise.FineCells, cellHours / Noise.FineHours, seed ^ Noise.FineSeed);

    public double At(double hours) => Noise.Stretch(coarse.At(hours), fine.At(hours));
}
