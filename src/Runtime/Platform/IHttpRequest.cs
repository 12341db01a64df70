namespace Runtime.Platform;

/// <summary>One running or finished HTTP GET. Polled from the main thread; released with Dispose.</summary>
public interface IHttpRequest : IDisposable
{
    string Url { get; }

    bool IsDone { get; }

    HttpOutcome Outcome { get; }

    bool IsNetworkError { get; }

    bool IsHttpError { get; }

    /// <summary>Error text; null when the request succeeded.</summary>
    string? Error { get; }

    /// <summary>The status code, 0 when no response arrived.</summary>
    long ResponseCode { get; }

    /// <summary>The body as text ("" when there is none).</summary>
    string Text { get; }
}
