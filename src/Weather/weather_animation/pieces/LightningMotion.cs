using Runtime.Scene;
using Runtime.UI;

namespace Weather.WeatherAnimation.Pieces;

/// <summary>
/// Lightning: every few seconds, at seeded random times, the sky flashes (a quick rise, a second smaller
/// flicker, a slow fade) and one of the bolts shows at a random place for a moment.
/// </summary>
public sealed class LightningMotion : Component
{
    private const float FlashLength = 0.9f;
    private const float BoltLength = 0.22f;
    private SpriteRenderer? flash;
    private SpriteRenderer[] bolts = [];
    private Random random = new(1);
    private float untilStrike;
    private float sinceStrike = float.MaxValue;
    private int bolt = -1;

    public float minInterval = 3f;
    public float maxInterval = 8f;
    public float left = -1.1f;
    public float right = 1.1f;

    /// <summary>The flash and bolt sprites to drive and the seed of their timing.</summary>
    public void setSprites(SpriteRenderer flashSprite, SpriteRenderer[] boltSprites, int seed)
    {
        ArgumentNullException.ThrowIfNull(boltSprites);
        flash = flashSprite;
        bolts = boltSprites;
        random = new Random(seed);
        untilStrike = 1.2f + (float)random.NextDouble() * 2f;
        SetAlpha(flash, 0);
        foreach (var sprite in bolts)
        {
            SetAlpha(sprite, 0);
        }
    }

    /// <summary>Strikes so far (for tests).</summary>
    public int strikeCount { get; private set; }

    protected override void Update()
    {
        var delta = Clock.DeltaTime;
        untilStrike -= delta;
        if (untilStrike <= 0f && bolts.Length > 0)
        {
            Strike();
        }
        sinceStrike += delta;
        if (flash != null)
        {
            SetAlpha(flash, (byte)MathF.Round(FlashEnvelope(sinceStrike) * 255f));
        }
        if (bolt >= 0)
        {
            var t = sinceStrike / BoltLength;
            SetAlpha(bolts[bolt], t >= 1f ? (byte)0 : (byte)MathF.Round((t < 0.35f ? 1f : 1f - (t - 0.35f) / 0.65f) * 255f));
            if (t >= 1f)
            {
                bolt = -1;
            }
        }
    }

    private void Strike()
    {
        strikeCount++;
        untilStrike = minInterval + (float)random.NextDouble() * (maxInterval - minInterval);
        sinceStrike = 0f;
        if (bolt >= 0)
        {
            SetAlpha(bolts[bolt], 0);
        }
        bolt = random.Next(bolts.Length);
        var transform = bolts[bolt].Transform;
        var p = transform.LocalPosition;
        transform.LocalPosition = p with { X = left + (float)random.NextDouble() * (right - left) };
    }

    // A sharp rise, a second flicker, then a slow fade; nothing after the flash's length.
    private static float FlashEnvelope(float t)
    {
        if (t >= FlashLength)
        {
            return 0f;
        }
        var first = t < 0.05f ? t / 0.05f : MathF.Exp(-(t - 0.05f) * 9f);
        var second = t < 0.16f ? 0f : 0.7f * MathF.Exp(-(t - 0.16f) * 5f) * Math.Min(1f, (t - 0.16f) / 0.04f);
        var fadeOut = Math.Clamp((FlashLength - t) / 0.2f, 0f, 1f);
        return Math.Min(1f, (0.75f * first + 0.6f * second) * fadeOut);
    }

    private static void SetAlpha(SpriteRenderer? sprite, byte a)
    {
        if (sprite != null && sprite.Color.A != a)
        {
            sprite.Color = sprite.Color.WithAlpha(a);
        }
    }
}
