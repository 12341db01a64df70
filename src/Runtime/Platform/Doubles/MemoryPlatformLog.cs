/*
 * Collects log messages in memory under a lock, so that several threads can log while another
 * reads.
 */
namespace Runtime.Platform.Doubles;

/// <summary>Keeps every log line, for assertions.</summary>
public sealed class MemoryPlatformLog : IPlatformLog
{
    private readonly object gate = new();
    private readonly List<string> lines = [];

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (gate)
            {
                // Returns a snapshot, which later Log or Clear calls do not change.
                return lines.ToArray();
            }
        }
    }

    public void Log(string message)
    {
        lock (gate)
        {
            lines.Add(message);
        }
    }

    public void Clear()
    {
        lock (gate)
        {
            lines.Clear();
        }
    }
}
