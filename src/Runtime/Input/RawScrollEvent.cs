namespace Runtime.Input;

/// <summary>
/// A wheel or trackpad scroll as the host saw it: the pointer in screen pixels (origin bottom left) and the
/// amount in notches (y &gt; 0 away from the user, x &gt; 0 to the right). <paramref name="Precise"/> marks a
/// smooth trackpad amount rather than whole wheel notches; <paramref name="Shift"/> a held Shift key, which
/// turns a plain vertical wheel into a horizontal one.
/// </summary>
public readonly record struct RawScrollEvent(float X, float Y, float DeltaX, float DeltaY, bool Precise = false, bool Shift = false);
