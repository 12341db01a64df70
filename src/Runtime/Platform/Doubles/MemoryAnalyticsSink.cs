namespace Runtime.Platform.Doubles;

/// <summary>Keeps analytics events in order, with their values in the order they were put in the map.</summary>
public sealed class MemoryAnalyticsSink : IAnalyticsSink
{
    public List<AnalyticsEvent> Events { get; } = [];

    /// <summary>When set, every call throws it (to test that a failing analytics service changes nothing else).</summary>
    public Exception? ThrowOnSend { get; set; }

    public void CustomEvent(string name, IReadOnlyDictionary<string, object>? values)
    {
        if (ThrowOnSend != null)
        {
            throw ThrowOnSend;
        }
        Events.Add(new AnalyticsEvent(name, values?.ToList()));
    }
}
