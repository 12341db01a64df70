namespace Runtime.Platform.Doubles;

/// <summary>Keeps the addresses that would have been opened, with the same refusals as the desktop.</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    private readonly IPlatformLog log;

    public RecordingLinkOpener(IPlatformLog log)
    {
        this.log = log;
    }

    public List<string> Opened { get; } = [];

    public bool OpenUrl(string url)
    {
        if (LinkPolicy.Checked(url) is not { } checkedUrl)
        {
            log.Log($"Refused to open link: {url}");
            return false;
        }
        Opened.Add(checkedUrl);
        return true;
    }
}
