using Runtime.Platform;
using Runtime.Timing;

namespace TestSupport;

/// <summary>
/// One request on virtual time: pending until the host's clock reaches its answer's release, or its
/// time-out first, which ends it as the real client does ("Request timeout", no status).
/// </summary>
public sealed class VirtualHttpRequest : IHttpRequest
{
    private readonly ITimeSource clock;
    private readonly VirtualAnswer answer;
    private readonly double releaseAt;
    private readonly bool timesOut;

    internal VirtualHttpRequest(string url, int timeoutSeconds, VirtualAnswer answer, ITimeSource clock)
    {
        Url = url;
        TimeoutSeconds = timeoutSeconds;
        this.answer = answer;
        this.clock = clock;
        SentAt = clock.Seconds;
        timesOut = timeoutSeconds > 0 && answer.DelaySeconds > timeoutSeconds;
        releaseAt = SentAt + (timesOut ? timeoutSeconds : answer.DelaySeconds);
    }

    public string Url { get; }

    public int TimeoutSeconds { get; }

    /// <summary>The host time the request was sent at.</summary>
    public double SentAt { get; }

    public bool IsDisposed { get; private set; }

    public bool IsDone => IsDisposed || clock.Seconds >= releaseAt;

    public HttpOutcome Outcome => !IsDone ? HttpOutcome.Pending : IsAborted || timesOut ? HttpOutcome.NetworkError : answer.Outcome;

    public bool IsNetworkError => Outcome == HttpOutcome.NetworkError;

    public bool IsHttpError => Outcome == HttpOutcome.HttpError;

    public string? Error => !IsDone ? null : IsAborted ? "Request aborted" : timesOut ? "Request timeout" : answer.Error;

    public long ResponseCode => !IsDone || IsAborted || timesOut ? 0 : answer.Status;

    public string Text => !IsDone || IsAborted || timesOut ? "" : answer.Body;

    private bool IsAborted => IsDisposed && clock.Seconds < releaseAt;

    public void Dispose() => IsDisposed = true;
}
