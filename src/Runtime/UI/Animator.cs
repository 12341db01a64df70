/*
 * Runs a state machine on frame time and writes the resulting pose to the object's transform,
 * sprite colour or canvas group. OnEnable calls Restart, which enters the default state; Update
 * then calls Advance, which moves the clocks, finishes a running blend, looks for a new transition
 * when none runs, and ends in Apply. Apply samples the current and next states, mixes them and
 * hands the results to Write. The fields transition and next are set and cleared together, and
 * while both are null the current state plays alone.
 */
using Runtime.Scene;

namespace Runtime.UI;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: it is in one named state at a time, playing that
/// state's clip; when a transition's condition holds it blends into the next state over the transition's
/// duration, and only when the blend is complete does the next state become the current one. Transitions are
/// not interrupted. Enabling the animator (showing its object) starts it again in the default state with
/// the parameters at their defaults, and applies that state's pose at once.
/// </summary>
public sealed class Animator : Component
{
    private static readonly AnimatedProperty[] AllProperties = Enum.GetValues<AnimatedProperty>();
    /// <summary>
    /// Holds only what SetBool stored; GetBool falls back to the controller's default for other
    /// names, so clearing this resets the parameters without touching the shared controller.
    /// </summary>
    private readonly Dictionary<string, bool> values = new(StringComparer.Ordinal);
    /// <summary>
    /// Filled once, before the first write, and kept across restarts, so a pose left by an earlier
    /// run is not taken for the rest pose.
    /// </summary>
    private readonly Dictionary<AnimatedProperty, float> rest = [];
    private AnimatorController? controller;
    private AnimatorState? current;
    private AnimatorState? next;
    private AnimatorTransition? transition;
    /// <summary>
    /// Not wrapped for looping clips, since TrySample does that: 5 seconds into a 2 second loop
    /// this is 5 and NormalizedTime is 2.5.
    /// </summary>
    private float stateTime;
    private float nextTime;
    private float transitionTime;
    private bool restCaptured;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            // Before Awake the controller is only stored, and OnEnable starts it later. After
            // that, assigning even the same controller restarts play and drops the parameter
            // values.
            if (Awoken)
            {
                Restart();
            }
        }
    }

    /// <summary>Time scale of the animator (1: real time).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The current state's name; during a transition still the state it leaves.</summary>
    public string? CurrentStateName => current?.Name;

    /// <summary>The state a running transition goes to, or null.</summary>
    public string? NextStateName => transition == null ? null : next?.Name;

    public bool IsInTransition => transition != null;

    /// <summary>Seconds the current state has played.</summary>
    public float CurrentStateTime => stateTime;

    /// <summary>Fraction of the current clip played (may pass 1; 1 for a state without a clip).</summary>
    public float NormalizedTime => current?.Clip is { Length: > 0 } clip ? stateTime / clip.Length : 1f;

    public bool IsInState(string name) => current?.Name == name;

    public void SetBool(string name, bool value)
    {
        // Without a controller there is nothing to check the name against, so the value is stored
        // as it is.
        if (controller != null && !controller.Parameters.ContainsKey(name))
        {
            Platform.Log.Log($"Animator on '{SceneObject.Name}' has no parameter {name}");
            return;
        }
        values[name] = value;
    }

    public bool GetBool(string name) =>
        values.TryGetValue(name, out var value) ? value : controller != null && controller.Parameters.TryGetValue(name, out var d) && d;

    /// <summary>Moves time on by <paramref name="seconds"/> and applies the pose (Update does this with the frame time).</summary>
    public void Advance(float seconds)
    {
        if (current == null)
        {
            return;
        }
        // A negative Speed counts as 0, so the animator stands still instead of running backwards.
        seconds = Math.Max(0f, seconds * Speed);
        stateTime += seconds * current.Speed;
        if (transition != null && next != null)
        {
            // The blend runs on the animator's time alone, while each clip also follows its
            // state's speed: with Speed 2, a next state at speed 0.5 and a 0.1 second step, the
            // blend moves 0.2 and the next clip 0.1.
            transitionTime += seconds;
            nextTime += seconds * next.Speed;
            // A hair of tolerance: frame times are differences of float clock readings.
            if (transitionTime >= transition.Duration - 1e-4f)
            {
                current = next;
                // The new state carries on from where the blend brought its clip; starting at 0
                // would make the pose jump back.
                stateTime = nextTime;
                next = null;
                transition = null;
            }
        }
        // Also reached right after a blend completes, so the following transition can start in the
        // same step. It starts with weight 0, so this step still shows the state being left.
        if (transition == null)
        {
            TryStartTransition();
        }
        Apply();
    }

    protected internal override void OnEnable() => Restart();

    protected internal override void Update() => Advance(Clock.DeltaTime);

    private void Restart()
    {
        // Values set while the animator was disabled are dropped here too, so set parameters after
        // enabling it.
        values.Clear();
        transition = null;
        next = null;
        stateTime = 0f;
        current = null;
        // With no controller, or a default name that matches no state, current stays null, and
        // Advance and Apply do nothing.
        if (controller?.DefaultState is { } name && controller.States.TryGetValue(name, out var state))
        {
            current = state;
            Apply();
        }
    }

    /// <summary>
    /// Takes the first transition, in the order they were added, that passes all checks, so earlier
    /// ones have priority. At most one starts per call. The parameter is only read, not reset: it
    /// keeps its value until SetBool or a restart changes it.
    /// </summary>
    private void TryStartTransition()
    {
        if (controller == null || current == null)
        {
            return;
        }
        foreach (var candidate in controller.Transitions)
        {
            if (candidate.From != null && candidate.From != current.Name)
            {
                continue;
            }
            // While its condition holds, a transition from any state would otherwise enter its own
            // target again and again. One that names its source may still lead back to the same
            // state.
            if (candidate.From == null && candidate.To == current.Name)
            {
                continue;
            }
            // With neither condition there is nothing to wait for, so such a transition does not
            // fire.
            if (candidate.Parameter == null && candidate.ExitTime == null)
            {
                continue;
            }
            if (candidate.Parameter != null && GetBool(candidate.Parameter) != candidate.Value)
            {
                continue;
            }
            // For a 2 second clip an exit time of 0.75 passes once stateTime reaches 1.5. A state
            // without a clip counts as 1, so exit times up to 1 pass at once.
            if (candidate.ExitTime is { } exit && NormalizedTime < exit)
            {
                continue;
            }
            if (!controller.States.TryGetValue(candidate.To, out var target))
            {
                continue;
            }
            // No blend: the target becomes current at once, and the Apply that follows in Advance
            // already shows its first pose.
            if (candidate.Duration <= 0f)
            {
                current = target;
                stateTime = 0f;
                return;
            }
            transition = candidate;
            next = target;
            nextTime = 0f;
            transitionTime = 0f;
            return;
        }
    }

    private void Apply()
    {
        if (current == null)
        {
            return;
        }
        // Must come before any Write, or the animator's own output would be stored as the rest
        // pose.
        if (!restCaptured)
        {
            // The pose the object had before the animator first drove it: used where a clip leaves a property alone.
            restCaptured = true;
            CaptureRest();
        }
        var weight = transition is { Duration: > 0 } running ? Math.Clamp(transitionTime / running.Duration, 0f, 1f) : 0f;
        foreach (var property in AllProperties)
        {
            var drivenNow = current.Clip?.Curves.ContainsKey(property) == true;
            var drivenNext = transition != null && next?.Clip?.Curves.ContainsKey(property) == true;
            // A property that no state drives is left to other code. One driven only by another
            // state is still written, with its rest value: if only a closing state fades Alpha to
            // 0, returning to the open state brings the old alpha back.
            if (!drivenNow && !drivenNext && !AnyStateDrives(property))
            {
                continue;
            }
            var value = Sample(current, stateTime, property);
            if (transition != null && next != null)
            {
                // Linear mix: from 0.2 towards 1 at weight 0.25 gives 0.4.
                value += (Sample(next, nextTime, property) - value) * weight;
            }
            Write(property, value);
        }
    }

    private bool AnyStateDrives(AnimatedProperty property)
    {
        if (controller == null)
        {
            return false;
        }
        foreach (var state in controller.States.Values)
        {
            if (state.Clip != null && state.Clip.Curves.ContainsKey(property))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The rest value stands in when the state has no clip or its clip has no curve for the
    /// property, so blends always have two values to mix.
    /// </summary>
    private float Sample(AnimatorState state, float time, AnimatedProperty property) =>
        state.Clip != null && state.Clip.TrySample(property, time, out var value) ? value : rest.GetValueOrDefault(property, Read(property));

    private void CaptureRest()
    {
        foreach (var property in AllProperties)
        {
            rest[property] = Read(property);
        }
    }

    /// <summary>
    /// Looks components up without adding any; a missing one yields a neutral value, 1 for scale
    /// and alpha and 0 for the others.
    /// </summary>
    private float Read(AnimatedProperty property)
    {
        var transform = SceneObject.GetComponent<Transform>();
        var rect = transform as RectTransform;
        return property switch
        {
            AnimatedProperty.PositionX => rect?.AnchoredPosition.X ?? transform?.LocalPosition.X ?? 0f,
            AnimatedProperty.PositionY => rect?.AnchoredPosition.Y ?? transform?.LocalPosition.Y ?? 0f,
            AnimatedProperty.ScaleX => transform?.LocalScale.X ?? 1f,
            AnimatedProperty.ScaleY => transform?.LocalScale.Y ?? 1f,
            AnimatedProperty.Rotation => transform?.LocalRotation ?? 0f,
            AnimatedProperty.Alpha => SceneObject.GetComponent<CanvasGroup>()?.Alpha
                ?? (SceneObject.GetComponent<SpriteRenderer>() is { } sprite ? sprite.Color.A / 255f : 1f),
            _ => 0f,
        };
    }

    private void Write(AnimatedProperty property, float value)
    {
        // Keeps the last good value on the object when a curve yields NaN or infinity.
        if (!float.IsFinite(value))
        {
            return;
        }
        var transform = property == AnimatedProperty.Alpha ? null : Transform.Of(SceneObject);
        var rect = transform as RectTransform;
        switch (property)
        {
            // The RectTransform cases must stay above the plain position cases, which would
            // otherwise take them first. Each write replaces one axis and keeps the other.
            case AnimatedProperty.PositionX when rect != null:
                rect.AnchoredPosition = rect.AnchoredPosition with { X = value };
                break;
            case AnimatedProperty.PositionY when rect != null:
                rect.AnchoredPosition = rect.AnchoredPosition with { Y = value };
                break;
            case AnimatedProperty.PositionX:
                transform!.LocalPosition = transform.LocalPosition with { X = value };
                break;
            case AnimatedProperty.PositionY:
                transform!.LocalPosition = transform.LocalPosition with { Y = value };
                break;
            case AnimatedProperty.ScaleX:
                transform!.LocalScale = transform.LocalScale with { X = value };
                break;
            case AnimatedProperty.ScaleY:
                transform!.LocalScale = transform.LocalScale with { Y = value };
                break;
            case AnimatedProperty.Rotation:
                transform!.LocalRotation = value;
                break;
            case AnimatedProperty.Alpha:
                if (SceneObject.GetComponent<SpriteRenderer>() is { } sprite && SceneObject.GetComponent<RectTransform>() == null)
                {
                    // Clamped before the cast because a curve may leave 0 to 1: 1.2 gives 306,
                    // stored as 255, and 0.5 gives 128.
                    sprite.Color = sprite.Color.WithAlpha((byte)Math.Clamp(MathF.Round(value * 255f), 0, 255));
                }
                else
                {
                    // Adds a CanvasGroup on the first write if the object has none; its setter
                    // limits the value to 0 to 1.
                    CanvasGroup.Of(SceneObject).Alpha = value;
                }
                break;
        }
    }
}
