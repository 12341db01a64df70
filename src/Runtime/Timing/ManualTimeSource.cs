namespace Runtime.Timing;

/// <summary>Time that moves only when told to, so tests can step frames with exact durations.</summary>
public sealed class ManualTimeSource : ITimeSource
{
    public double Seconds { get; set; }

    public void Advance(double seconds) => Seconds += seconds;
}
