namespace Runtime.Platform.Desktop;

/// <summary>Log lines to standard error and appended to a log file, each with a UTC time stamp in the file.</summary>
public sealed class FilePlatformLog : IPlatformLog, IDisposable
{
    private readonly object gate = new();
    private StreamWriter? file;

    public FilePlatformLog(string? path, bool echoToStandardError = true)
    {
        EchoToStandardError = echoToStandardError;
        Path = path;
        if (path != null)
        {
            try
            {
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
                file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Standard error still gets every line.
                FileProblem = e is UnauthorizedAccessException ? "permission denied" : e.Message.TrimEnd('.');
            }
        }
    }

    public string? Path { get; }

    /// <summary>Why the log file could not be opened (lines then go to standard error only); null when it is written.</summary>
    public string? FileProblem { get; }

    public bool EchoToStandardError { get; }

    public void Log(string message)
    {
        lock (gate)
        {
            if (EchoToStandardError)
            {
                Console.Error.WriteLine(message);
            }
            file?.WriteLine($"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {message}");
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            // Lines logged after this (by a component still running elsewhere) go to standard error only.
            file?.Dispose();
            file = null;
        }
    }
}
