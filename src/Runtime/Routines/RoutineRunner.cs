/*
 * Drives iterator bodies as cooperative routines, each held as a stack of enumerators with the
 * innermost on top. Start runs a body at once up to its first wait; after that the two resume
 * passes find routines whose wait is over and hand them to Step, which advances the stack until
 * SetWait records a new wait or Stop ends the routine. Completion, exceptions and outside stops
 * all go through Stop. Both passes share one snapshot buffer, so one must finish before another
 * begins.
 */
using System.Collections;
using Runtime.Scene;

namespace Runtime.Routines;

/// <summary>Resumes the scene's routines: once per frame after the updates, and again after drawing for end-of-frame waits.</summary>
public sealed class RoutineRunner
{
    private readonly World scene;
    private readonly List<Routine> running = [];
    private readonly List<Routine> resumeSnapshot = [];
    private bool inEndOfFramePhase;

    internal RoutineRunner(World scene)
    {
        this.scene = scene;
    }

    public int Count => running.Count;

    /// <summary>
    /// Runs the body synchronously up to its first wait, so a body that never waits is already done
    /// when this returns. The routine joins the list before stepping because Stop, which may run
    /// during that step, has to find it there.
    /// </summary>
    internal Routine Start(Component host, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(host, body);
        if (!host.IsActiveAndEnabled)
        {
            // Nothing runs on an inactive host.
            routine.IsDone = true;
            return routine;
        }
        running.Add(routine);
        Step(routine);
        return routine;
    }

    /// <summary>
    /// IsDone is set before the bodies are disposed, so a finally block that stops the same routine
    /// again returns at the guard.
    /// </summary>
    internal void Stop(Routine routine)
    {
        if (routine.IsDone)
        {
            return;
        }
        routine.IsDone = true;
        running.Remove(routine);
        Release(routine);
    }

    internal void StopAll(Component host)
    {
        if (running.Count == 0)
        {
            return;
        }
        // Copied to an array because Stop removes from the list being filtered.
        foreach (var routine in running.Where(r => r.Host == host).ToArray())
        {
            Stop(routine);
        }
    }

    /// <summary>
    /// Disposes what the routine was running, innermost first, so that its finally blocks run and what it
    /// held (an HTTP request, say) is released even when it was stopped half-way.
    /// </summary>
    private void Release(Routine routine)
    {
        while (routine.Stack.Count > 0)
        {
            var body = routine.Stack.Pop();
            if (body is IDisposable disposable)
            {
                // A throwing Dispose is logged and the loop goes on, so the outer bodies still get
                // released.
                try
                {
                    disposable.Dispose();
                }
                catch (Exception e)
                {
                    scene.LogException(routine.Host, "routine", e);
                }
            }
        }
    }

    /// <summary>Resumes every routine whose wait is over (all but end-of-frame waits).</summary>
    public void ResumeFrame()
    {
        // A kept buffer rather than a copy per frame: routines started meanwhile wait for the next pass.
        resumeSnapshot.Clear();
        resumeSnapshot.AddRange(running);
        for (var i = 0; i < resumeSnapshot.Count; i++)
        {
            var routine = resumeSnapshot[i];
            // IsDone is checked again here because a routine stepped earlier in this pass may have
            // stopped this one.
            if (!routine.IsDone && IsReady(routine))
            {
                Step(routine);
            }
        }
        resumeSnapshot.Clear();
    }

    /// <summary>Resumes the routines waiting for the end of this frame.</summary>
    public void ResumeEndOfFrame()
    {
        inEndOfFramePhase = true;
        try
        {
            resumeSnapshot.Clear();
            resumeSnapshot.AddRange(running);
            for (var i = 0; i < resumeSnapshot.Count; i++)
            {
                var routine = resumeSnapshot[i];
                if (!routine.IsDone && routine.Wait == RoutineWait.EndOfFrame && scene.Clock.FrameCount >= routine.ResumeFrame)
                {
                    Step(routine);
                }
            }
            resumeSnapshot.Clear();
        }
        finally
        {
            inEndOfFramePhase = false;
        }
    }

    /// <summary>
    /// Waiting on a routine has no frame check: if the awaited one ends earlier in the same pass,
    /// the waiter resumes in that pass, otherwise in the next. End-of-frame waits fall to the
    /// default and stay asleep here.
    /// </summary>
    private bool IsReady(Routine routine)
    {
        var frame = scene.Clock.FrameCount;
        return routine.Wait switch
        {
            RoutineWait.NextFrame => frame >= routine.ResumeFrame,
            RoutineWait.Seconds => frame >= routine.ResumeFrame && scene.Clock.Time >= routine.ResumeTime,
            RoutineWait.Condition => frame >= routine.ResumeFrame && SafeCondition(routine),
            RoutineWait.Routine => routine.Awaited!.IsDone,
            _ => false,
        };
    }

    private bool SafeCondition(Routine routine)
    {
        try
        {
            return routine.Condition!();
        }
        catch (Exception e)
        {
            scene.LogException(routine.Host, "routine", e);
            // A condition that throws ends the routine; otherwise it would be evaluated and logged
            // again on later passes.
            Stop(routine);
            return false;
        }
    }

    private void Step(Routine routine)
    {
        while (!routine.IsDone)
        {
            var top = routine.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                scene.LogException(routine.Host, "routine", e);
                Stop(routine);
                return;
            }
            // The body may have stopped its own routine during MoveNext; Release has then emptied
            // the stack, and the Pop below would throw.
            if (routine.IsDone)
            {
                return;
            }
            if (!moved)
            {
                routine.Stack.Pop();
                if (routine.Stack.Count == 0)
                {
                    Stop(routine);
                    return;
                }
                // The finished body's parent continues within the same call, so nesting costs no
                // extra frame.
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                routine.Stack.Push(nested);
                continue;
            }
            SetWait(routine, top.Current);
            return;
        }
    }

    private void SetWait(Routine routine, object? instruction)
    {
        var frame = scene.Clock.FrameCount;
        switch (instruction)
        {
            case WaitForSeconds seconds:
                routine.Wait = RoutineWait.Seconds;
                routine.ResumeFrame = frame + 1;
                // At time 2.0 a wait of 0.5 gives 2.5; a wait of zero still lasts until the next
                // frame.
                routine.ResumeTime = scene.Clock.Time + seconds.Seconds;
                break;
            case WaitForEndOfFrame:
                routine.Wait = RoutineWait.EndOfFrame;
                // Yielded before the end-of-frame pass of frame 10, this resumes in that pass;
                // yielded during it, the value is 11, so a looping body runs once per frame.
                routine.ResumeFrame = inEndOfFramePhase ? frame + 1 : frame;
                break;
            case WaitUntil until:
                routine.Wait = RoutineWait.Condition;
                routine.Condition = until.Condition;
                routine.ResumeFrame = frame + 1;
                break;
            case Routine other:
                routine.Wait = RoutineWait.Routine;
                routine.Awaited = other;
                break;
            // Null and any unrecognised value wait one frame.
            default:
                routine.Wait = RoutineWait.NextFrame;
                routine.ResumeFrame = frame + 1;
                break;
        }
    }
}
