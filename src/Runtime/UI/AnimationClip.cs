using System.Numerics;

namespace Runtime.UI;

/// <summary>Curves over time that move, fade, scale or turn the animator's object. Built in code, shared by any number of animators.</summary>
public sealed class AnimationClip
{
    private readonly Dictionary<AnimatedProperty, AnimationCurve> curves = [];
    private readonly float length0;

    public AnimationClip(string name, float length = 0f, bool loop = false)
    {
        Name = name;
        length0 = Math.Max(0f, length);
        Loop = loop;
    }

    public string Name { get; }

    public bool Loop { get; }

    /// <summary>The given length, or the longest curve when that is longer.</summary>
    public float Length => Math.Max(length0, curves.Count == 0 ? 0f : curves.Values.Max(c => c.Duration));

    public IReadOnlyDictionary<AnimatedProperty, AnimationCurve> Curves => curves;

    public AnimationClip SetCurve(AnimatedProperty property, AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        curves[property] = curve;
        return this;
    }

    /// <summary>Moves from one position to another over <paramref name="duration"/> seconds.</summary>
    public AnimationClip Move(Vector2 from, Vector2 to, float duration, Ease ease = Ease.EaseInOut)
    {
        SetCurve(AnimatedProperty.PositionX, new AnimationCurve(ease, new Keyframe(0, from.X), new Keyframe(duration, to.X)));
        return SetCurve(AnimatedProperty.PositionY, new AnimationCurve(ease, new Keyframe(0, from.Y), new Keyframe(duration, to.Y)));
    }

    public AnimationClip Fade(float from, float to, float duration, Ease ease = Ease.Linear) =>
        SetCurve(AnimatedProperty.Alpha, new AnimationCurve(ease, new Keyframe(0, from), new Keyframe(duration, to)));

    public AnimationClip Scale(Vector2 from, Vector2 to, float duration, Ease ease = Ease.EaseInOut)
    {
        SetCurve(AnimatedProperty.ScaleX, new AnimationCurve(ease, new Keyframe(0, from.X), new Keyframe(duration, to.X)));
        return SetCurve(AnimatedProperty.ScaleY, new AnimationCurve(ease, new Keyframe(0, from.Y), new Keyframe(duration, to.Y)));
    }

    public AnimationClip Rotate(float fromDegrees, float toDegrees, float duration, Ease ease = Ease.Linear) =>
        SetCurve(AnimatedProperty.Rotation, new AnimationCurve(ease, new Keyframe(0, fromDegrees), new Keyframe(duration, toDegrees)));

    /// <summary>The property's value at a time of the clip (wrapped when looping); false when the clip does not drive it.</summary>
    public bool TrySample(AnimatedProperty property, float time, out float value)
    {
        if (!curves.TryGetValue(property, out var curve))
        {
            value = 0;
            return false;
        }
        var length = Length;
        if (Loop && length > 0)
        {
            time %= length;
        }
        value = curve.Evaluate(time);
        return true;
    }
}
