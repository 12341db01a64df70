namespace LocalServices.Synthesis;

/// <summary>
/// <see cref="Noise.At"/> along time at one fixed place. The spatial blend of each time node is
/// worked out once, so a forecast's hundreds of hours cost little more than a lerp each.
/// Gives exactly the values of <see cref="Noise.At"/>. Not for use from several threads.
/// </summary>
internal sealed class NoiseTrack
{
    private readonly int x0;
    private readonly int y0;
    private readonly double fx;
    private readonly double fy;
    private readonly double cellHours;
    private readonly uint seed;
    private int node = int.MinValue;
    private double here;
    private double next;

    public NoiseTrack(double latitude, double longitude, double cellDegrees, double cellHours, uint seed)
    {
        var x = latitude / cellDegrees;
        var y = longitude / cellDegrees;
        x0 = (int)Math.Floor(x);
        y0 = (int)Math.Floor(y);
        fx = Noise.Fade(x - x0);
        fy = Noise.Fade(y - y0);
        this.cellHours = cellHours;
        this.seed = seed;
    }

    public double At(double hours)
    {
        var z = hours / cellHours;
        var z0 = (int)Math.Floor(z);
        if (z0 != node)
        {
            here = z0 == node + 1 ? next : Node(z0);
            next = Node(z0 + 1);
            node = z0;
        }

        return Noise.Lerp(here, next, Noise.Fade(z - z0));
    }

    private double Node(int z) => Noise.Lerp(
        Noise.Lerp(Noise.Lattice(x0, y0, z, seed), Noise.Lattice(x0 + 1, y0, z, seed), fx),
        Noise.Lerp(Noise.Lattice(x0, y0 + 1, z, seed), Noise.Lattice(x0 + 1, y0 + 1, z, seed), fx),
        fy);
}
