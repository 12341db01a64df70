using System.Collections;
using Runtime.Scene;

namespace Runtime.Routines;

/// <summary>
/// A running routine. Yield null to wait one frame, a <see cref="WaitForSeconds"/>, <see cref="WaitForEndOfFrame"/>
/// or <see cref="WaitUntil"/>, another IEnumerator to run it to its end first, or a Routine to wait for it.
/// </summary>
public sealed class Routine
{
    internal Routine(Component host, IEnumerator body)
    {
        Host = host;
        Stack.Push(body);
    }

    public Component Host { get; }

    /// <summary>Ended: ran to completion, was stopped, or threw.</summary>
    public bool IsDone { get; internal set; }

    internal Stack<IEnumerator> Stack { get; } = new();

    internal RoutineWait Wait { get; set; }

    /// <summary>First frame in which the routine may resume.</summary>
    internal long ResumeFrame { get; set; }

    internal float ResumeTime { get; set; }

    internal Func<bool>? Condition { get; set; }

    internal Routine? Awaited { get; set; }
}
