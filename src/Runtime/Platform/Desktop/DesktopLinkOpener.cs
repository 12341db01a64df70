namespace Runtime.Platform.Desktop;

/// <summary>Hands allowed addresses to the desktop's default handler through SDL; never through a shell.</summary>
public sealed class DesktopLinkOpener : ILinkOpener
{
    private readonly IPlatformLog log;
    private readonly Func<string, bool> open;

    public DesktopLinkOpener(IPlatformLog log)
        : this(log, url => SDL.SDL3.SDL_OpenURL(url))
    {
    }

    /// <param name="open">Hands one checked address to the desktop; tests see what would be handed over.</param>
    public DesktopLinkOpener(IPlatformLog log, Func<string, bool> open)
    {
        this.log = log;
        this.open = open;
    }

    public bool OpenUrl(string url)
    {
        if (LinkPolicy.Checked(url) is not { } checkedUrl)
        {
            log.Log($"Refused to open link: {url}");
            return false;
        }
        if (!open(checkedUrl))
        {
            log.Log($"Could not open link {checkedUrl}: {SDL.SDL3.SDL_GetError()}");
            return false;
        }
        return true;
    }
}
