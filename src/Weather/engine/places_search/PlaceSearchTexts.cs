namespace Weather.Engine.PlacesSearch;

/// <summary>What one place search service logs at each step of a search.</summary>
internal sealed record PlaceSearchTexts
{
    /// <summary>Followed by the URL, credentials masked.</summary>
    public required string StartLine { get; init; }

    /// <summary>Followed by the request's error text.</summary>
    public required string ErrorLine { get; init; }

    public required string SuccessLine { get; init; }

    /// <summary>Followed by the reason a body could not be read.</summary>
    public required string UnreadableLine { get; init; }

    /// <summary>Logged when a readable body is no search answer.</summary>
    public required string InvalidLine { get; init; }

    /// <summary>Followed by the exception when the caller's callback throws.</summary>
    public required string CallbackFailedLine { get; init; }
}
