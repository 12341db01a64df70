using System.Numerics;
using Runtime.Scene;
using Runtime.UI;

namespace Weather.WeatherAnimation.Pieces;

/// <summary>
/// Moves a set of falling particles (rain streaks or snowflakes) through an area: each falls at its own
/// speed, sways sideways when <see cref="swayAmplitude"/> is set, fades near the bottom, and starts again
/// at the top at a new random place. The random source is seeded, so a run can be repeated exactly.
/// </summary>
public sealed class PrecipitationMotion : Component
{
    private SpriteRenderer[] particles = [];
    private float[] baseX = [];
    private float[] speeds = [];
    private float[] phases = [];
    private byte[] alphas = [];
    private Random random = new(1);
    private float elapsed;

    public float left = -2f;
    public float right = 1.4f;
    public float top = 2.3f;
    public float bottom = -1.7f;

    /// <summary>Sideways movement per unit fallen (the slant of the rain).</summary>
    public float slant = 0.2f;

    public float swayAmplitude;

    public float swayPeriod = 4f;

    /// <summary>Height below the top and above the bottom over which the particles fade in and out.</summary>
    public float fadeHeight = 0.6f;

    /// <summary>Particles thin out towards the left edge over this width, so the area has no hard side.</summary>
    public float leftTaper = 0.9f;

    /// <summary>Takes the particles, each with its fall speed and full alpha, and scatters them through the area.</summary>
    public void setParticles(SpriteRenderer[] sprites, float[] fallSpeeds, int seed)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        ArgumentNullException.ThrowIfNull(fallSpeeds);
        particles = sprites;
        speeds = fallSpeeds;
        random = new Random(seed);
        baseX = new float[sprites.Length];
        phases = new float[sprites.Length];
        alphas = new byte[sprites.Length];
        for (var i = 0; i < sprites.Length; i++)
        {
            alphas[i] = sprites[i].Color.A;
            Respawn(i, top - (float)random.NextDouble() * (top - bottom));
        }
    }

    public int particleCount => particles.Length;

    protected override void Update()
    {
        var delta = Clock.DeltaTime;
        elapsed += delta;
        for (var i = 0; i < particles.Length; i++)
        {
            var transform = particles[i].Transform;
            var p = transform.LocalPosition;
            var y = p.Y - speeds[i] * delta;
            if (y < bottom)
            {
                Respawn(i, top + (y - bottom));
                continue;
            }
            Place(i, transform, y, p.Z);
        }
    }

    private void Respawn(int i, float y)
    {
        var u = (float)random.NextDouble();
        // More particles to the right: the left edge thins out instead of ending in a line.
        var width = right - left;
        var x = left + width * MathF.Sqrt(u);
        if (leftTaper <= 0f)
        {
            x = left + width * u;
        }
        baseX[i] = x + slant * (y - bottom);
        phases[i] = (float)random.NextDouble() * MathF.Tau;
        var transform = particles[i].Transform;
        Place(i, transform, y, transform.LocalPosition.Z);
    }

    private void Place(int i, Transform transform, float y, float z)
    {
        var x = baseX[i] - slant * (y - bottom);
        if (swayAmplitude > 0f)
        {
            x += swayAmplitude * MathF.Sin(MathF.Tau * elapsed / (swayPeriod * (0.8f + 0.4f * phases[i] / MathF.Tau)) + phases[i]);
        }
        var position = new Vector3(x, y, z);
        if (transform.LocalPosition != position)
        {
            transform.LocalPosition = position;
        }
        var fade = fadeHeight > 0f ? Math.Clamp(Math.Min(y - bottom, top - y) / fadeHeight, 0f, 1f) : 1f;
        var sideFade = leftTaper > 0f ? Math.Clamp((x - left) / leftTaper, 0f, 1f) : 1f;
        var a = (byte)MathF.Round(alphas[i] * fade * sideFade);
        var sprite = particles[i];
        if (sprite.Color.A != a)
        {
            sprite.Color = sprite.Color.WithAlpha(a);
        }
    }
}
