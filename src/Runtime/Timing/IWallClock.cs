namespace Runtime.Timing;

/// <summary>The calendar clock.</summary>
public interface IWallClock
{
    /// <summary>Local time.</summary>
    DateTime Now { get; }

    DateTime UtcNow { get; }

    /// <summary>Local time in 100 ns ticks.</summary>
    long NowTicks => Now.Ticks;
}
