namespace Runtime.Platform;

/// <summary>Custom usage events with a name and an optional map of values.</summary>
public interface IAnalyticsSink
{
    void CustomEvent(string name, IReadOnlyDictionary<string, object>? values);
}
