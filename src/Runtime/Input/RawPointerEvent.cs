namespace Runtime.Input;

/// <summary>A pointer change as the host saw it: screen pixels with the origin at the bottom left.</summary>
public readonly record struct RawPointerEvent(int PointerId, PointerPhase Phase, float X, float Y);
