namespace Runtime.Platform;

/// <summary>Which addresses may leave the application: web pages and the store, nothing else.</summary>
public static class LinkPolicy
{
    /// <summary>The scheme of store links ("market://details?id=...").</summary>
    public const string StoreScheme = "market";

    public static bool IsAllowed(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            return false;
        }
        if (url.Any(char.IsControl))
        {
            return false;
        }
        return uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == StoreScheme;
    }
}
