namespace LocalServices.Synthesis;

/// <summary>
/// Smooth, repeatable value noise over (latitude, longitude, time): nearby places and
/// neighbouring hours get similar values, and the same inputs always give the same value.
/// </summary>
internal static class Noise
{
    /// <summary>Noise in [0, 1) at a point of a lattice with the given cell sizes.</summary>
    public static double At(double latitude, double longitude, double hours, double cellDegrees, double cellHours, uint seed)
    {
        var x = latitude / cellDegrees;
        var y = longitude / cellDegrees;
        var z = hours / cellHours;
        var x0 = (int)Math.Floor(x);
        var y0 = (int)Math.Floor(y);
        var z0 = (int)Math.Floor(z);
        var fx = Fade(x - x0);
        var fy = Fade(y - y0);
        var fz = Fade(z - z0);

        var c000 = Lattice(x0, y0, z0, seed);
        var c100 = Lattice(x0 + 1, y0, z0, seed);
        var c010 = Lattice(x0, y0 + 1, z0, seed);
        var c110 = Lattice(x0 + 1, y0 + 1, z0, seed);
        var c001 = Lattice(x0, y0, z0 + 1, seed);
        var c101 = Lattice(x0 + 1, y0, z0 + 1, seed);
        var c011 = Lattice(x0, y0 + 1, z0 + 1, seed);
        var c111 = Lattice(x0 + 1, y0 + 1, z0 + 1, seed);

        var a = Lerp(Lerp(c000, c100, fx), Lerp(c010, c110, fx), fy);
        var b = Lerp(Lerp(c001, c101, fx), Lerp(c011, c111, fx), fy);
        return Lerp(a, b, fz);
    }

    /// <summary>
    /// Two octaves of <see cref="At"/>, stretched so that values spread over [0, 1] rather than
    /// crowding around 0.5.
    /// </summary>
    public static double Field(double latitude, double longitude, double hours, double cellDegrees, double cellHours, uint seed)
    {
        return Stretch(At(latitude, longitude, hours, cellDegrees, cellHours, seed),
            At(latitude, longitude, hours, cellDegrees / FineCells, cellHours / FineHours, seed ^ FineSeed));
    }

    internal const double FineCells = 2.3;
    internal const double FineHours = 2.7;
    internal const uint FineSeed = 0x5bd1e995u;

    /// <summary>Blends the coarse and the fine octave of a field.</summary>
    internal static double Stretch(double coarse, double fine)
    {
        var n = 0.65 * coarse + 0.35 * fine;
        return Math.Clamp(0.5 + (n - 0.5) * 2.2, 0, 1);
    }

    internal static double Lattice(int x, int y, int z, uint seed)
    {
        unchecked
        {
            var h = seed * 0x9E3779B1u;
            h ^= (uint)x * 0x85EBCA77u;
            h = (h << 13) | (h >> 19);
            h ^= (uint)y * 0xC2B2AE3Du;
            h = (h << 13) | (h >> 19);
            h ^= (uint)z * 0x27D4EB2Fu;
            h ^= h >> 15;
            h *= 0x2C1B3C6Du;
            h ^= h >> 12;
            h *= 0x297A2D39u;
            h ^= h >> 15;
            return h / 4294967296.0;
        }
    }

    internal static double Fade(double t) => t * t * (3 - 2 * t);

    internal static double Lerp(double a, double b, double t) => a + (b - a) * t;
}
