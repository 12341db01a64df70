using System.Diagnostics;

namespace TestSupport;

/// <summary>
/// The machine's display, or a private Xvfb server when there is none. Xvfb picks a free display and writes
/// its number once it accepts connections: no guess at a number whose socket an earlier server may have left
/// behind, and no wait on a socket that exists before the server is ready (which a loaded machine shows).
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private Process? server;

    /// <summary>Starts the display (a class fixture gets one this way).</summary>
    public VirtualDisplay()
    {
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
            Name = existing ?? "";
            return;
        }
        server = Process.Start(new ProcessStartInfo(xvfb, ["-displayfd", "1", "-screen", "0", "800x600x24", "-nolisten", "tcp"])
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var ready = server.StandardOutput.ReadLineAsync();
        if (!ready.Wait(TimeSpan.FromSeconds(30)) || string.IsNullOrWhiteSpace(ready.Result))
        {
            SkipReason = "Xvfb did not start";
            return;
        }
        Name = ":" + ready.Result.Trim();
    }

    /// <summary>The DISPLAY value, such as ":3".</summary>
    public string Name { get; private set; } = "";

    /// <summary>Why the window tests cannot run here; null when they can.</summary>
    public string? SkipReason { get; private set; }

    public static VirtualDisplay Start() => new();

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
