using System.Numerics;
using Runtime.Scene;
using Runtime.UI;

namespace Weather.WeatherAnimation.Pieces;

/// <summary>
/// Carries a sprite sideways across a span at a steady, slow speed with a faint rise and fall (a cloud, a fog
/// band). It fades in at one end and out at the other, so it re-enters unseen; different speeds per sprite
/// keep the sky from ever showing the same picture twice.
/// </summary>
public sealed class DriftMotion : Component
{
    private SpriteRenderer? sprite;
    private Transform? transform;
    private float baseY;
    private float elapsed;

    /// <summary>World units per second; negative drifts left.</summary>
    public float speed = 0.05f;

    public float minX = -3f;

    public float maxX = 3f;

    /// <summary>How far from either end the sprite fades.</summary>
    public float fadeWidth = 0.8f;

    /// <summary>The sprite's alpha away from the ends, 0..1.</summary>
    public float alpha = 1f;

    public float bobAmplitude = 0.03f;

    public float bobPeriod = 23f;

    protected override void Start()
    {
        transform = Transform.Of(SceneObject);
        sprite = GetComponent<SpriteRenderer>();
        baseY = transform.LocalPosition.Y;
        Step(0f);
    }

    protected override void Update() => Step(Clock.DeltaTime);

    private void Step(float delta)
    {
        if (transform == null)
        {
            return;
        }
        elapsed += delta;
        var span = maxX - minX;
        var local = transform.LocalPosition;
        var x = local.X + speed * delta;
        if (span > 0f)
        {
            x = minX + ((x - minX) % span + span) % span;
        }
        // Each sprite's speed gives its rise and fall a phase of its own.
        var y = baseY + bobAmplitude * MathF.Sin(MathF.Tau * elapsed / bobPeriod + speed * 40f);
        var position = new Vector3(x, y, local.Z);
        if (position != local)
        {
            transform.LocalPosition = position;
        }
        if (sprite != null)
        {
            var edge = Math.Min(x - minX, maxX - x);
            var fade = fadeWidth > 0f ? Math.Clamp(edge / fadeWidth, 0f, 1f) : 1f;
            fade = fade * fade * (3f - 2f * fade);
            var a = (byte)MathF.Round(alpha * fade * 255f);
            if (sprite.Color.A != a)
            {
                sprite.Color = sprite.Color.WithAlpha(a);
            }
        }
    }
}
