namespace Runtime.Platform;

/// <summary>The platform's diagnostic log: one line per call.</summary>
public interface IPlatformLog
{
    void Log(string message);
}
