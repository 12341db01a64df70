namespace Runtime.Platform;

/// <summary>How the configured location source behaves (for demonstrations and tests).</summary>
public enum LocationSourceMode
{
    /// <summary>Initialises for a few frames, then runs with the configured position.</summary>
    Normal,

    /// <summary>The user has switched location services off.</summary>
    Disabled,

    /// <summary>Starting the service fails.</summary>
    Fail,

    /// <summary>Never gets past initialising.</summary>
    NeverReady,
}
