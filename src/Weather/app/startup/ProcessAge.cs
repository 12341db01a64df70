using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Weather.App.Startup;

/// <summary>
/// How long ago the process started. On Linux it is read from the kernel (the process's start in
/// /proc/self/stat against the boot clock), which spares loading the process-management library
/// (about half a MiB resident) for one number; elsewhere it asks that library.
/// </summary>
internal static class ProcessAge
{
    private const int ClockBootTime = 7;
    private const int ClockTicksQuery = 2;

    public static double Milliseconds()
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                if (TryParseStartTicks(File.ReadAllText("/proc/self/stat"), out var startTicks)
                    && SysConf(ClockTicksQuery) is > 0 and var ticksPerSecond
                    && ClockGetTime(ClockBootTime, out var now) == 0)
                {
                    var sinceBoot = now.Seconds * 1000.0 + now.Nanoseconds / 1_000_000.0;
                    return Math.Max(0, sinceBoot - startTicks * 1000.0 / ticksPerSecond);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
            {
                // No /proc or no glibc: asked the portable way below.
            }
        }
        return FromProcessInfo();
    }

    /// <summary>The start in clock ticks since boot from a /proc/PID/stat line: its 22nd field.</summary>
    internal static bool TryParseStartTicks(string stat, out ulong startTicks)
    {
        startTicks = 0;
        // The command name (field 2) is in parentheses and may hold spaces and parentheses: fields are counted after its end.
        var afterName = stat.LastIndexOf(')');
        if (afterName < 0)
        {
            return false;
        }
        var fields = stat[(afterName + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Field 3 (the state) is the first after the name, so field 22 is the twentieth.
        return fields.Length >= 20 && ulong.TryParse(fields[19], NumberStyles.None, CultureInfo.InvariantCulture, out startTicks);
    }

    private static double FromProcessInfo() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc.so.6", EntryPoint = "clock_gettime")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    [DllImport("libc.so.6", EntryPoint = "sysconf")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern long SysConf(int name);
}
