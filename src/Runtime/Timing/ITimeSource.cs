namespace Runtime.Timing;

/// <summary>A monotonic source of seconds since the program started.</summary>
public interface ITimeSource
{
    double Seconds { get; }
}
