namespace Runtime.UI;

/// <summary>A named state of an animator controller and the clip it plays (none: the object's rest pose).</summary>
public sealed record AnimatorState(string Name, AnimationClip? Clip, float Speed = 1f);
