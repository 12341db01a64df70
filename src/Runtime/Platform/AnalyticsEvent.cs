namespace Runtime.Platform;

/// <summary>One recorded analytics event; Values is null for events sent without a map.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyList<KeyValuePair<string, object>>? Values);
