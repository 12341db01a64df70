namespace Runtime.Platform;

/// <summary>The running application's identity, full-screen switch and quit request.</summary>
public sealed class ApplicationService : IApplicationService
{
    private bool fullScreen;
    private string? windowTitle;

    public ApplicationService(string identifier, string version)
    {
        Identifier = identifier;
        Version = version;
    }

    public string Identifier { get; }

    public string Version { get; }

    /// <summary>Raised when the full-screen switch changes, so a window can follow it.</summary>
    public event Action<bool>? FullScreenChanged;

    public bool FullScreen
    {
        get => fullScreen;
        set
        {
            if (fullScreen != value)
            {
                fullScreen = value;
                FullScreenChanged?.Invoke(value);
            }
        }
    }

    /// <summary>Raised when the window title changes, so a window can follow it.</summary>
    public event Action<string>? WindowTitleChanged;

    public string? WindowTitle
    {
        get => windowTitle;
        set
        {
            if (value != null && windowTitle != value)
            {
                windowTitle = value;
                WindowTitleChanged?.Invoke(value);
            }
        }
    }

    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;
}
