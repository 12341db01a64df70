namespace Runtime.Platform;

/// <summary>Which addresses may leave the application: web pages and the store, nothing else.</summary>
public static class LinkPolicy
{
    /// <summary>The scheme of store links ("market://details?id=...").</summary>
    public const string StoreScheme = "market";

    public static bool IsAllowed(string? url) => Checked(url) != null;

    /// <summary>
    /// The address as it was parsed and checked (absolute, normalised, escaped), or null when it may not be
    /// opened. This, not the text given, is what leaves the application: another parser must never see
    /// something other than what was checked (a leading blank, a backslash for a slash).
    /// </summary>
    public static string? Checked(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Any(char.IsControl) || !Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            return null;
        }
        return uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == StoreScheme ? uri.AbsoluteUri : null;
    }
}
