using Runtime.Hosting;
using Runtime.Platform;
using Runtime.Timing;

namespace TestSupport;

/// <summary>
/// An HTTP service on the headless host's clock: each request's answer comes from the backend at once, and is
/// released when the stepped frames reach its delay; time-outs run on the same clock. No test waits for the
/// machine, so a loaded machine changes nothing.
/// </summary>
public sealed class VirtualHttpService : IHttpService
{
    private readonly Func<string, VirtualAnswer> backend;
    private ITimeSource? clock;

    /// <param name="backend">The answer to a URL; a local services fixture's <see cref="LocalServicesFixture.Fetch"/>, or a test's own.</param>
    public VirtualHttpService(Func<string, VirtualAnswer> backend)
    {
        ArgumentNullException.ThrowIfNull(backend);
        this.backend = backend;
    }

    /// <summary>Every request in the order it was sent.</summary>
    public List<VirtualHttpRequest> Requests { get; } = [];

    /// <summary>When set, every answer is released after this delay instead of its own (a slow or silent service).</summary>
    public double? DelaySeconds { get; set; }

    /// <summary>True while a request waits for its answer's release on the host's clock.</summary>
    public bool HasPending => Requests.Exists(request => !request.IsDone);

    /// <summary>
    /// Steps frames until the condition holds or <paramref name="maxFrames"/> have run. While a request waits for
    /// its release the frames run back to back; otherwise the wait is for something outside the host's clock
    /// (a worker thread, a file), and each frame first gives the machine a moment.
    /// </summary>
    public bool StepUntil(HeadlessHost host, Func<bool> condition, int maxFrames = 3600)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(condition);
        for (var frame = 0; frame < maxFrames; frame++)
        {
            if (condition())
            {
                return true;
            }
            if (!HasPending)
            {
                Thread.Sleep(2);
            }
            host.StepFrame();
        }
        return condition();
    }

    /// <summary>Binds the service to the host's time; the stepping harness does this for the tests.</summary>
    public void Attach(ITimeSource time) => clock = time;

    public IHttpRequest Get(string url, int timeoutSeconds)
    {
        var time = clock ?? throw new InvalidOperationException("Attach the host's time before sending requests.");
        var answer = backend(url);
        if (DelaySeconds is { } delay)
        {
            answer = answer.After(delay);
        }
        var request = new VirtualHttpRequest(url, timeoutSeconds, answer, time);
        Requests.Add(request);
        return request;
    }
}
