/*
 * Collects the state graph that Animator reads while it plays. Each Add method returns the
 * controller so calls can be chained, and states and parameters must be added before the
 * transitions that name them. Play position and current parameter values live in each Animator,
 * which is what lets several share one controller.
 */
namespace Runtime.UI;

/// <summary>States, boolean parameters and transitions, defined once and shared by every animator that uses them.</summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, bool> parameters = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimatorState> states = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> transitions = [];

    public AnimatorController(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>The state an animator starts in (the first state added, unless set).</summary>
    public string? DefaultState { get; set; }

    public IReadOnlyDictionary<string, bool> Parameters => parameters;

    public IReadOnlyDictionary<string, AnimatorState> States => states;

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public AnimatorController AddBool(string name, bool defaultValue = false)
    {
        parameters[name] = defaultValue;
        return this;
    }

    public AnimatorController AddState(string name, AnimationClip? clip, float speed = 1f)
    {
        // Adding a name again replaces the state, while DefaultState keeps the name it already
        // had.
        states[name] = new AnimatorState(name, clip, speed);
        DefaultState ??= name;
        return this;
    }

    public AnimatorController AddTransition(string? from, string to, string? parameter, bool value, float duration, float? exitTime = null)
    {
        // Checked here so that a misspelt name fails during setup instead of giving a transition
        // that silently never fires.
        if (!states.ContainsKey(to) || (from != null && !states.ContainsKey(from)))
        {
            throw new ArgumentException($"Transition {from ?? "any"} -> {to} names a state that was not added.");
        }
        if (parameter != null && !parameters.ContainsKey(parameter))
        {
            throw new ArgumentException($"Transition {from ?? "any"} -> {to} names the unknown parameter {parameter}.");
        }
        // A negative duration becomes 0, which Animator treats as an immediate switch. List order
        // matters: the first matching transition wins.
        transitions.Add(new AnimatorTransition(from, to, parameter, value, Math.Max(0f, duration), exitTime));
        return this;
    }
}
