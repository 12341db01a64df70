using System.Diagnostics;

namespace TestSupport;

/// <summary>
/// The machine's display, or a private Xvfb server when there is none. Xvfb says when it accepts connections
/// (a socket can exist before, which a loaded machine shows), on a number no other run is likely to take, and
/// it is terminated rather than killed, so it leaves no lock or socket behind.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private static int counter;

    private readonly int depth;
    private Process? server;

    /// <summary>Starts the display (a class fixture gets one this way).</summary>
    public VirtualDisplay()
        : this(24)
    {
    }

    private VirtualDisplay(int depth)
    {
        this.depth = depth;
        if (!OperatingSystem.IsLinux())
        {
            SkipReason = "the window test runs on Linux only";
            return;
        }
        var xvfb = new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists);
        if (xvfb == null)
        {
            var existing = Environment.GetEnvironmentVariable("DISPLAY");
            if (string.IsNullOrEmpty(existing))
            {
                SkipReason = "no display and no Xvfb installed (apt-get install xvfb)";
            }
            else if (depth != 24)
            {
                SkipReason = $"a {depth}-bit display needs Xvfb (apt-get install xvfb)";
            }
            Name = existing ?? "";
            return;
        }
        for (var attempt = 0; attempt < 8 && Name.Length == 0; attempt++)
        {
            TryStart(xvfb, FreeNumber());
        }
        if (Name.Length == 0)
        {
            SkipReason = "Xvfb did not start";
        }
    }

    /// <summary>The DISPLAY value, such as ":3".</summary>
    public string Name { get; private set; } = "";

    /// <summary>Why the window tests cannot run here; null when they can.</summary>
    public string? SkipReason { get; private set; }

    public static VirtualDisplay Start() => new();

    /// <summary>A private display of another colour depth (16 bits: the window surface is RGB565).</summary>
    public static VirtualDisplay Start(int depth) => new(depth);

    // Far from the numbers a desktop or a CI display takes, and spread by process, so parallel test runs
    // and the locks of servers killed earlier do not meet.
    private static int FreeNumber()
    {
        for (var tries = 0; ; tries++)
        {
            var number = 2000 + (Environment.ProcessId * 7 + Interlocked.Increment(ref counter) * 13 + tries) % 6000;
            if (!File.Exists($"/tmp/.X{number}-lock") || tries > 50)
            {
                return number;
            }
        }
    }

    /// <summary>Starts Xvfb on the number and waits until it says it accepts connections; a taken number ends it at once.</summary>
    private void TryStart(string xvfb, int number)
    {
        var process = Process.Start(new ProcessStartInfo(xvfb, [":" + number.ToString(System.Globalization.CultureInfo.InvariantCulture), "-displayfd", "1", "-screen", "0", "800x600x" + depth.ToString(System.Globalization.CultureInfo.InvariantCulture), "-nolisten", "tcp"])
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var ready = process.StandardOutput.ReadLineAsync();
        if (ready.Wait(TimeSpan.FromSeconds(30)) && !string.IsNullOrWhiteSpace(ready.Result) && !process.HasExited)
        {
            server = process;
            Name = ":" + ready.Result.Trim();
            return;
        }
        Stop(process);
    }

    // A terminated server removes its lock and socket; a killed one leaves them behind.
    private static void Stop(Process process)
    {
        if (!process.HasExited)
        {
            _ = kill(process.Id, 15);
            if (!process.WaitForExit(5000))
            {
                process.Kill();
                process.WaitForExit();
            }
        }
        process.Dispose();
    }

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    public void Dispose()
    {
        if (server != null)
        {
            Stop(server);
        }
    }
}
