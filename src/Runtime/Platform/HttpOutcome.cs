namespace Runtime.Platform;

/// <summary>How a finished HTTP request ended.</summary>
public enum HttpOutcome
{
    /// <summary>Still running.</summary>
    Pending,

    /// <summary>A response with a success status arrived.</summary>
    Success,

    /// <summary>A response arrived with an error status (4xx, 5xx).</summary>
    HttpError,

    /// <summary>No response: refused, unreachable, dropped, or timed out.</summary>
    NetworkError,
}
