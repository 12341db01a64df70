/*
 * Distinguishes press, movement and release in the RawPointerEvent that carries it.
 */
namespace Runtime.Input;

public enum PointerPhase
{
    Down,
    Move,
    Up,
}
