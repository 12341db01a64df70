using System.Runtime.InteropServices;

namespace Weather.App.Startup;

/// <summary>The C library's heap, where Skia, SDL, fontconfig and the runtime itself allocate.</summary>
internal static class NativeHeap
{
    /// <summary>
    /// Hands the heap's free pages back to the system (glibc's malloc_trim); elsewhere (another C library,
    /// another system) nothing happens.
    /// </summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its heap stays as it is.
        }
    }

    [DllImport("libc.so.6", EntryPoint = "malloc_trim")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int MallocTrim(nuint pad);
}
