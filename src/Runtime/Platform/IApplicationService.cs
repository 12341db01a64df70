namespace Runtime.Platform;

/// <summary>The running application: quit, full screen and identity.</summary>
public interface IApplicationService
{
    /// <summary>The application's package identifier, such as "com.example.app".</summary>
    string Identifier { get; }

    string Version { get; }

    bool FullScreen { get; set; }

    /// <summary>The title of the application's window, where it has one; null until set.</summary>
    string? WindowTitle { get; set; }

    /// <summary>True once Quit was called; hosts end the frame loop after the current frame.</summary>
    bool QuitRequested { get; }

    void Quit();
}
