/*
 * Selects which condition the runner tests before resuming a routine.
 */
namespace Runtime.Routines;

internal enum RoutineWait
{
    NextFrame,
    Seconds,
    EndOfFrame,
    Condition,
    Routine,
}
