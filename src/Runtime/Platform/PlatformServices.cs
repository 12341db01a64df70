namespace Runtime.Platform;

/// <summary>
/// Every platform service the application uses, in one place. A host builds one set and makes it
/// current for the thread that runs its frame loop; tests build their own from the test doubles.
/// </summary>
public sealed class PlatformServices
{
    private static readonly AsyncLocal<PlatformServices?> current = new();
    private static PlatformServices? process;

    public required IPlatformLog Log { get; init; }
    public required IPreferenceStore Preferences { get; init; }
    public required IHttpService Http { get; init; }
    public required INetworkService Network { get; init; }
    public required ILocationService Location { get; init; }
    public required IPermissionService Permissions { get; init; }
    public required ISystemLanguageService Language { get; init; }
    public required ILinkOpener Links { get; init; }
    public required IApplicationService Application { get; init; }
    public required IAnalyticsSink Analytics { get; init; }
    public required IDisplayService Display { get; init; }

    /// <summary>
    /// The services of the running host. Set through <see cref="MakeCurrent"/>: it flows with the
    /// execution context, so parallel tests each see their own, and falls back to the last set made
    /// current for the whole process.
    /// </summary>
    public static PlatformServices? Current => current.Value ?? process;

    /// <summary>Makes these services current for this execution context (and, with <paramref name="processWide"/>, for every thread).</summary>
    public void MakeCurrent(bool processWide = false)
    {
        current.Value = this;
        if (processWide)
        {
            process = this;
        }
    }

    /// <summary>Stops these services being current (for this execution context and, if they are, for the process).</summary>
    public void StopBeingCurrent()
    {
        if (current.Value == this)
        {
            current.Value = null;
        }
        Interlocked.CompareExchange(ref process, null, this);
    }
}
