namespace Runtime.UI;

/// <summary>
/// A move from one state (null: from any state) to another, blending over <paramref name="Duration"/> seconds.
/// It fires when the boolean parameter has the wanted value (when one is named) and, when an exit time is
/// given, once the source state has played that fraction of its clip.
/// </summary>
public sealed record AnimatorTransition(string? From, string To, string? Parameter, bool Value, float Duration, float? ExitTime = null);
