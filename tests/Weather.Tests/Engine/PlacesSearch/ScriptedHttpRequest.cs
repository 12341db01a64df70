/*
 * Stands in for a running HTTP request: clients poll `IsDone` as frames pass, and the test decides
 * when and how it ends.
 */
using Runtime.Platform;

namespace Weather.Tests.Engine.PlacesSearch;

/// <summary>A request that stays pending until the test finishes it; remembers its time-out and its release.</summary>
internal sealed class ScriptedHttpRequest(string url, int timeoutSeconds) : IHttpRequest
{
    public string Url { get; } = url;

    public int TimeoutSeconds { get; } = timeoutSeconds;

    public bool IsDisposed { get; private set; }

    public bool IsDone => Outcome != HttpOutcome.Pending;

    /// <summary>
    /// Not set before `Finish`, so it starts at the enum's default value.
    /// </summary>
    public HttpOutcome Outcome { get; private set; }

    public bool IsNetworkError => Outcome == HttpOutcome.NetworkError;

    public bool IsHttpError => Outcome == HttpOutcome.HttpError;

    public string? Error { get; private set; }

    public long ResponseCode { get; private set; }

    public string Text { get; private set; } = "";

    /// <summary>
    /// Sets all four values together, so a client never sees a finished request without its text or
    /// code.
    /// </summary>
    public void Finish(HttpOutcome outcome, string? error, long code, string body = "")
    {
        (Outcome, Error, ResponseCode, Text) = (outcome, error, code, body);
    }

    public void Dispose() => IsDisposed = true;
}
