/*
 * Wraps another HTTP service: Get calls Mark on the shared timeline at every call, then returns
 * the inner service's request unchanged.
 */
using Runtime.Platform;

namespace Weather.App.Startup;

/// <summary>Passes requests through and marks the moment the first one leaves.</summary>
public sealed class TimelineHttpService : IHttpService
{
    private readonly IHttpService inner;
    private readonly StartupTimeline timeline;

    public TimelineHttpService(IHttpService inner, StartupTimeline timeline)
    {
        this.inner = inner;
        this.timeline = timeline;
    }

    public IHttpRequest Get(string url, int timeoutSeconds)
    {
        // Marking comes first, so time spent inside the inner Get falls after the mark.
        timeline.Mark(StartupTimeline.RequestSent);
        return inner.Get(url, timeoutSeconds);
    }
}
