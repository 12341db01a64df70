using Runtime.Timing;

namespace Weather.View.Controls;

/// <summary>A restartable stopwatch over the frame clock's real time (monotonic, double precision).</summary>
public sealed class ControlTimer
{
    private readonly FrameClock clock;
    private double startSeconds;

    public ControlTimer(FrameClock clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        this.clock = clock;
    }

    public void Restart() => startSeconds = clock.RealtimeSinceStartupAsDouble;

    public float ElapsedSeconds => (float)(clock.RealtimeSinceStartupAsDouble - startSeconds);
}
