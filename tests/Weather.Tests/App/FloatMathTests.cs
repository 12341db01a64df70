/*
 * Checks the tolerance of the approximate comparisons for single floats and for points, with pairs
 * just inside and just outside the limit.
 */
using System.Numerics;
using Weather.App;

namespace Weather.Tests.App;

public class FloatMathTests
{
    /// <summary>
    /// For 1000 and 1000.0009 the limit is about 0.001, so 0.0009 passes and 0.002 does not. Near
    /// zero a relative limit vanishes, and only a few denormal steps are allowed: 1e-44 is about
    /// seven.
    /// </summary>
    [Theory]
    [InlineData(1000f, 1000.0009f, true)]
    [InlineData(1000f, 1000.002f, false)]
    [InlineData(-400f, -400.0003f, true)]
    [InlineData(0f, 1e-44f, true)]
    [InlineData(0f, 1e-40f, false)]
    [InlineData(0f, 1e-30f, false)]
    [InlineData(-0f, 0f, true)]
    public void Floats_are_equal_within_a_millionth_of_the_larger_or_a_few_denormals(float a, float b, bool equal)
    {
        Assert.Equal(equal, FloatMath.Approximately(a, b));
        // Swapping the arguments must not change the answer.
        Assert.Equal(equal, FloatMath.Approximately(b, a));
    }

    /// <summary>
    /// 0.000011 squared is 1.21e-10, above the limit; 0.000009 squared is 8.1e-11, below it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, true)]
    [InlineData(100f, 100f, 100f, 100.000009f, true)]
    [InlineData(0f, 0f, 0.000011f, 0f, false)]
    [InlineData(0f, 0f, 0.000009f, 0f, true)]
    public void Points_are_equal_when_their_squared_distance_is_below_1e_10(float ax, float ay, float bx, float by, bool equal)
    {
        Assert.Equal(equal, FloatMath.Approximately(new Vector2(ax, ay), new Vector2(bx, by)));
    }
}
