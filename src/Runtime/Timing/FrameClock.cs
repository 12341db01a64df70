namespace Runtime.Timing;

/// <summary>
/// Time as the frame loop sees it: every reader in one frame gets the same frame time, taken once at the
/// start of the frame.
/// </summary>
public sealed class FrameClock
{
    private readonly ITimeSource source;
    private double startSeconds;
    private bool started;

    public FrameClock(ITimeSource source)
    {
        this.source = source;
    }

    /// <summary>Seconds from the first frame to the start of the current frame.</summary>
    public float Time { get; private set; }

    /// <summary>Seconds between the start of the previous frame and the start of this one (0 in the first frame).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Frames begun so far; 1 during the first frame.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Seconds since start, read now rather than at the start of the frame.</summary>
    public float RealtimeSinceStartup => started ? (float)(source.Seconds - startSeconds) : 0f;

    /// <summary>The same in double precision, for measuring short intervals late in a long run.</summary>
    public double RealtimeSinceStartupAsDouble => started ? source.Seconds - startSeconds : 0d;

    /// <summary>Called by the frame loop at the start of each frame.</summary>
    public void BeginFrame()
    {
        var now = source.Seconds;
        if (!started)
        {
            started = true;
            startSeconds = now;
        }
        var time = (float)(now - startSeconds);
        DeltaTime = FrameCount == 0 ? 0f : Math.Max(0f, time - Time);
        Time = time;
        FrameCount++;
    }
}
