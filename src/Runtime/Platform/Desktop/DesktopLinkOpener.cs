namespace Runtime.Platform.Desktop;

/// <summary>Hands allowed addresses to the desktop's default handler through SDL; never through a shell.</summary>
public sealed class DesktopLinkOpener : ILinkOpener
{
    private readonly IPlatformLog log;

    public DesktopLinkOpener(IPlatformLog log)
    {
        this.log = log;
    }

    public bool OpenUrl(string url)
    {
        if (!LinkPolicy.IsAllowed(url))
        {
            log.Log($"Refused to open link: {url}");
            return false;
        }
        if (!SDL.SDL3.SDL_OpenURL(url))
        {
            log.Log($"Could not open link {url}: {SDL.SDL3.SDL_GetError()}");
            return false;
        }
        return true;
    }
}
