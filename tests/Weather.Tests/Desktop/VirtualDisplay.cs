using System.Diagnostics;

namespace Weather.Tests.Desktop;

/// <summary>The machine's display, or a private Xvfb server when there is none.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private static int started;

    private Process? server;

    public string Name { get; private set; } = "";

    public string? SkipReason { get; private set; }

    public static VirtualDisplay Start()
    {
        var result = new VirtualDisplay();
        if (!OperatingSystem.IsLinux())
        {
            result.SkipReason = "the window test runs on Linux only";
            return result;
        }
        var xvfb = new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists);
        if (xvfb == null)
        {
            var existing = Environment.GetEnvironmentVariable("DISPLAY");
            if (string.IsNullOrEmpty(existing))
            {
                result.SkipReason = "no display and no Xvfb installed (apt-get install xvfb)";
            }
            result.Name = existing ?? "";
            return result;
        }
        var number = 700 + Environment.ProcessId % 200 + Interlocked.Increment(ref started) * 200;
        result.Name = $":{number}";
        result.server = Process.Start(new ProcessStartInfo(xvfb, [result.Name, "-screen", "0", "800x600x24", "-nolisten", "tcp"])
        {
            UseShellExecute = false,
            RedirectStandardError = true,
        });
        var socket = $"/tmp/.X11-unix/X{number}";
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!File.Exists(socket) && DateTime.UtcNow < deadline && !result.server!.HasExited)
        {
            Thread.Sleep(50);
        }
        if (!File.Exists(socket))
        {
            result.SkipReason = "Xvfb did not start";
        }
        return result;
    }

    public void Dispose()
    {
        if (server is { HasExited: false })
        {
            server.Kill();
            server.WaitForExit();
        }
        server?.Dispose();
    }
}
