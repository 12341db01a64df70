/*
 * Turns a time into a value: Evaluate finds the two keyframes around the time, and Apply shapes
 * the fraction between them. The constructor sorts the keys and rejects an empty list, which the
 * search and the reads of the first and last key rely on.
 */
namespace Runtime.UI;

/// <summary>Keyframes in time order with an easing between each pair; before the first and after the last the value holds.</summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] keys;

    public AnimationCurve(Ease ease, params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0)
        {
            throw new ArgumentException("A curve needs at least one keyframe.", nameof(keys));
        }
        // Sorts into a new array, so the caller's own array keeps its order; keys with equal times
        // stay in the order given.
        this.keys = keys.OrderBy(k => k.Time).ToArray();
        Ease = ease;
    }

    public Ease Ease { get; }

    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>
    /// Counted from time 0, not from the first key.
    /// </summary>
    public float Duration => keys[^1].Time;

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }
        for (var i = 1; i < keys.Length; i++)
        {
            // The first key not before the time ends the segment: with linear keys (0, 10) and (2,
            // 20), time 0.5 gives t = 0.25 and the value 12.5.
            if (time <= keys[i].Time)
            {
                var a = keys[i - 1];
                var b = keys[i];
                var span = b.Time - a.Time;
                var t = span <= 0 ? 1f : (time - a.Time) / span;
                return a.Value + (b.Value - a.Value) * Apply(Ease, t);
            }
        }
        return keys[^1].Value;
    }

    public static float Apply(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.EaseIn => t * t * t,
            Ease.EaseOut => 1f - MathF.Pow(1f - t, 3f),
            Ease.EaseInOut => t * t * (3f - 2f * t),
            _ => t,
        };
    }
}
