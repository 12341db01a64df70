namespace Weather.Engine.WeatherProviders;

/// <summary>What one client logs at each step of a call, from the name it logs under.</summary>
public sealed record ProviderTexts
{
    /// <summary>The prefix of the URL line, such as "URL: ".</summary>
    public required string UrlLine { get; init; }

    /// <summary>Followed by the error text when a call fails before or after the request, such as "WetterOnline provider failed - ".</summary>
    public required string FailedLine { get; init; }

    /// <summary>Logged when an answer was read and accepted.</summary>
    public required string WorksLine { get; init; }

    /// <summary>Logged before the failure's text when a body cannot be read; none when only the text is logged.</summary>
    public string? UnreadableLine { get; init; }

    /// <summary>The error a body the validator rejects is answered with; none when there is no validation.</summary>
    public string? InvalidDataError { get; init; }

    /// <summary>Followed by the exception when the caller's callback throws.</summary>
    public required string CallbackFailedLine { get; init; }

    /// <summary>Followed by the exception's text when the analytics event cannot be logged.</summary>
    public required string AnalyticsFailedLine { get; init; }
}
