using System.Diagnostics;

namespace Weather.Tests.Desktop;

/// <summary>The application started as its own process, from the build next to the tests, with a chosen environment.</summary>
internal sealed class ApplicationProcess : IDisposable
{
    private readonly Process process;
    private readonly Task<string> standardError;

    private ApplicationProcess(Process process)
    {
        this.process = process;
        standardError = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
    }

    public static ApplicationProcess Start(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?> environment)
    {
        var application = Path.Combine(AppContext.BaseDirectory, "Weather.dll");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(application);
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        foreach (var (name, value) in environment)
        {
            if (value == null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }
        return new ApplicationProcess(Process.Start(start)!);
    }

    public int Id => process.Id;

    /// <summary>Waits for the end (killing it after the time-out) and returns the exit code and everything written to standard error.</summary>
    public (int ExitCode, string Errors) Finish(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            Assert.Fail("the application did not end in time:\n" + standardError.Result);
        }
        process.WaitForExit();
        return (process.ExitCode, standardError.Result);
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        process.Dispose();
    }
}
