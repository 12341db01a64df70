using Runtime.Rendering;
using Runtime.Scene;
using Runtime.UI;

namespace Weather.WeatherAnimation.Pieces;

/// <summary>
/// Lets a sprite's alpha rise and fall gently (a glow, a halo, a fog band). Two waves of unrelated periods
/// add up, so the pattern never visibly repeats.
/// </summary>
public sealed class BreathingMotion : Component
{
    private SpriteRenderer? sprite;
    private float elapsed;

    /// <summary>The middle alpha, 0..1.</summary>
    public float alpha = 0.8f;

    /// <summary>How far the alpha moves up and down, 0..1.</summary>
    public float depth = 0.15f;

    public float period = 7.3f;

    public float phase;

    protected override void Start() => sprite = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        if (sprite == null)
        {
            return;
        }
        elapsed += Clock.DeltaTime;
        var wave = 0.62f * MathF.Sin(MathF.Tau * elapsed / period + phase) + 0.38f * MathF.Sin(MathF.Tau * elapsed / (period * 1.618f) + phase * 2.3f);
        var a = (byte)MathF.Round(Math.Clamp(alpha + depth * wave, 0f, 1f) * 255f);
        if (sprite.Color.A != a)
        {
            sprite.Color = sprite.Color.WithAlpha(a);
        }
    }
}
