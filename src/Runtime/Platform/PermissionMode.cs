namespace Runtime.Platform;

/// <summary>How permission requests are answered.</summary>
public enum PermissionMode
{
    /// <summary>Ask the user through the host's prompt; the answer is kept across runs.</summary>
    Ask,

    /// <summary>Every permission is granted.</summary>
    Granted,

    /// <summary>Every request is refused.</summary>
    Denied,
}
