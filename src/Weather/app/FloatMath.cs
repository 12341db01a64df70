using System.Numerics;

namespace Weather.App;

/// <summary>Approximate equality of floats and points, for positions that went through float arithmetic.</summary>
public static class FloatMath
{
    private const float SmallestPositive = 1.401298E-45f;

    /// <summary>True when a and b differ by less than a millionth of the larger, or by a few denormals near zero.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), SmallestPositive * 8f);

    /// <summary>True when the two points are closer than 1e-5 (squared distance below 1e-10).</summary>
    public static bool Approximately(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 1e-10f;
}
