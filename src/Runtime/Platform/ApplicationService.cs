namespace Runtime.Platform;

/// <summary>The running application's identity, full-screen switch and quit request.</summary>
public sealed class ApplicationService : IApplicationService
{
    private bool fullScreen;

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

    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;
}
