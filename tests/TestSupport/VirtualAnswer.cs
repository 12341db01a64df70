using Runtime.Platform;

namespace TestSupport;

/// <summary>
/// How one request on virtual time ends: a status and body, or a network error with its text, released
/// <see cref="DelaySeconds"/> after the request was sent (by the host's clock, not the machine's).
/// </summary>
public sealed record VirtualAnswer(HttpOutcome Outcome, long Status, string Body, string? Error, double DelaySeconds)
{
    /// <summary>A little less than one frame at 60 frames a second: an answer never comes within the call that sent it.</summary>
    public const double DefaultDelaySeconds = 0.01;

    /// <summary>An answer with the status's outcome and the error text the real client gives for it.</summary>
    public static VirtualAnswer WithStatus(long status, string body, double delaySeconds = DefaultDelaySeconds) =>
        status is >= 200 and < 300
            ? new(HttpOutcome.Success, status, body, null, delaySeconds)
            : new(HttpOutcome.HttpError, status, body, "HTTP/1.1 " + status + " " + ReasonOf(status), delaySeconds);

    public static VirtualAnswer Ok(string body, double delaySeconds = DefaultDelaySeconds) => WithStatus(200, body, delaySeconds);

    public static VirtualAnswer NetworkError(string error, double delaySeconds = DefaultDelaySeconds) =>
        new(HttpOutcome.NetworkError, 0, "", error, delaySeconds);

    /// <summary>The same answer, released after another delay.</summary>
    public VirtualAnswer After(double delaySeconds) => this with { DelaySeconds = delaySeconds };

    private static string ReasonOf(long status) => status switch
    {
        400 => "Bad Request",
        401 => "Unauthorized",
        403 => "Forbidden",
        404 => "Not Found",
        429 => "Too Many Requests",
        500 => "Internal Server Error",
        502 => "Bad Gateway",
        503 => "Service Unavailable",
        _ => "Error",
    };
}
