/*
 * Pins down when routines resume, how they end and what stops them. Recorder components serve as
 * hosts: StartRoutine runs a body up to its first yield at once, and each StepFrame then resumes
 * whatever is due. Bodies are local iterators that write to a captured list or counter, so the
 * tests can compare order and counts. Scene.Routines.Count shows whether finished or stopped
 * routines have been let go.
 */
using System.Collections;
using Runtime.Routines;

namespace Runtime.Tests.Core;

public sealed class RoutineTests
{
    [Fact]
    public void Waits_for_frames_seconds_and_the_end_of_the_frame_resume_when_they_should()
    {
        using var t = new TestScene();
        var host = t.Scene.CreateObject("Host").AddComponent(new Recorder([], "h"));
        var log = new List<string>();
        t.Host.StepFrame(); // frame 1 at time 0

        host.StartRoutine(Body());
        // No frame has passed since StartRoutine, so the body ran up to its first yield inside
        // that call.
        Assert.Equal(["start@1"], log);

        t.Host.StepFrame(0.1f); // frame 2, t = 0.1
        // Yielding null resumes in the next frame, and the end-of-frame wait that follows is met
        // later in that same frame.
        Assert.Equal(["start@1", "next@2", "end@2"], log);

        t.Host.StepFrame(0.1f); // frame 3, t = 0.2: the 0.15 s wait that began at 0.1 is not over
        Assert.Equal(3, log.Count);
        t.Host.StepFrame(0.1f); // frame 4, t = 0.3
        // The wait is due at 0.25 s, and this is the first frame past that. Nested runs up to its
        // own first yield in the same frame, hence nested@4.
        Assert.Equal(["start@1", "next@2", "end@2", "seconds@4", "nested@4"], log);
        t.Host.StepFrames(3);
        // Once Nested finishes, the outer body goes on in the same frame, so both entries carry
        // frame 5.
        Assert.Equal("nested-done@5", log[5]);
        Assert.Equal("after-nested@5", log[6]);
        Assert.Equal(0, t.Scene.Routines.Count);

        IEnumerator Body()
        {
            log.Add($"start@{t.Scene.Clock.FrameCount}");
            yield return null;
            log.Add($"next@{t.Scene.Clock.FrameCount}");
            yield return WaitForEndOfFrame.Instance;
            log.Add($"end@{t.Scene.Clock.FrameCount}");
            yield return new WaitForSeconds(0.15f);
            log.Add($"seconds@{t.Scene.Clock.FrameCount}");
            yield return Nested();
            log.Add($"after-nested@{t.Scene.Clock.FrameCount}");
        }

        IEnumerator Nested()
        {
            log.Add($"nested@{t.Scene.Clock.FrameCount}");
            yield return null;
            log.Add($"nested-done@{t.Scene.Clock.FrameCount}");
        }
    }

    [Fact]
    public void End_of_frame_routines_run_after_drawing_and_before_destroyed_objects_go()
    {
        using var t = new TestScene();
        var order = new List<string>();
        var host = t.Scene.CreateObject("Host").AddComponent(new Recorder(order, "h"));
        var doomed = t.Scene.CreateObject("Doomed");
        doomed.AddComponent(new Recorder(order, "d"));
        t.Host.StepFrame();
        order.Clear();

        // The routine is already waiting when Doomed is marked, so its resumption and the removal
        // fall in the same frame and their order can be compared.
        host.StartRoutine(AtEnd());
        t.Scene.Destroy(doomed);
        t.Host.StepFrame();
        // An object waiting to be destroyed no longer updates.
        Assert.Equal(["h.Update", "end-of-frame", "d.OnDisable", "d.OnDestroy"], order.Where(e => e != "h.Start"));

        IEnumerator AtEnd()
        {
            yield return WaitForEndOfFrame.Instance;
            order.Add("end-of-frame");
        }
    }

    [Fact]
    public void Destroying_the_host_stops_its_routines_and_other_hosts_keep_theirs()
    {
        using var t = new TestScene();
        var a = t.Scene.CreateObject("A");
        var hostA = a.AddComponent(new Recorder([], "a"));
        var hostB = t.Scene.CreateObject("B").AddComponent(new Recorder([], "b"));
        int ticksA = 0, ticksB = 0;
        // Starting them alternately mixes the two hosts' routines, so stopping A's must not skip
        // or drop any of B's in between.
        for (var i = 0; i < 25; i++)
        {
            hostA.StartRoutine(Forever(() => ticksA++));
            hostB.StartRoutine(Forever(() => ticksB++));
        }
        t.Host.StepFrame();
        t.Scene.Destroy(a);
        t.Host.StepFrame();
        // Taken after the frame that removes A, so any later tick would come from a routine that
        // outlived its host.
        var afterDestroy = ticksA;
        t.Host.StepFrames(2);
        Assert.Equal(afterDestroy, ticksA);
        // Each of B's routines ticks once at its start and once in each of the four frames.
        Assert.Equal(25 * 5, ticksB);
        Assert.Equal(25, t.Scene.Routines.Count);
    }

    [Fact]
    public void A_stopped_routine_runs_its_finally_blocks_inner_first()
    {
        using var t = new TestScene();
        var obj = t.Scene.CreateObject("Host");
        var host = obj.AddComponent(new Recorder([], "h"));
        var released = new List<string>();
        host.StartRoutine(Outer());
        t.Host.StepFrame();
        Assert.Empty(released);
        // No frame is stepped after this: deactivating the host stops the routine at once, and the
        // nested iterator's finally block runs before that of the one waiting on it.
        obj.SetActive(false);
        Assert.Equal(["inner", "outer"], released);

        IEnumerator Outer()
        {
            try
            {
                yield return Inner();
            }
            finally
            {
                released.Add("outer");
            }
        }

        IEnumerator Inner()
        {
            try
            {
                while (true)
                {
                    yield return null;
                }
            }
            finally
            {
                released.Add("inner");
            }
        }
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_ends_alone()
    {
        using var t = new TestScene();
        var host = t.Scene.CreateObject("Thrower").AddComponent(new Recorder([], "x"));
        var other = 0;
        // The body yields once before throwing, so the exception arises during a frame and not
        // inside StartRoutine.
        var routine = host.StartRoutine(Throws());
        host.StartRoutine(Forever(() => other++));
        t.Host.StepFrames(2);
        Assert.True(routine.IsDone);
        // One tick at the start and one in each of two frames: the throw in the first frame cost
        // the other routine nothing.
        Assert.Equal(3, other);
        Assert.Contains(t.Log.Lines, l => l.Contains("'Thrower'", StringComparison.Ordinal) && l.Contains("broken routine", StringComparison.Ordinal));

        static IEnumerator Throws()
        {
            yield return null;
            throw new InvalidOperationException("broken routine");
        }
    }

    [Fact]
    public void A_routine_on_an_inactive_host_does_not_run()
    {
        using var t = new TestScene();
        var obj = t.Scene.CreateObject("Off");
        var host = obj.AddComponent(new Recorder([], "o"));
        obj.SetActive(false);
        var ran = false;
        // An inactive host still gets a routine object back, but it is already done and its body
        // was never entered.
        var routine = host.StartRoutine(Once(() => ran = true));
        Assert.False(ran);
        Assert.True(routine.IsDone);
    }

    /// <summary>
    /// Ticks before yielding, so starting it counts as the first tick; it ends only when stopped.
    /// </summary>
    private static IEnumerator Forever(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    /// <summary>
    /// The yield break makes this an iterator, so act runs only when something advances it, not
    /// when Once is called.
    /// </summary>
    private static IEnumerator Once(Action act)
    {
        act();
        yield break;
    }
}
