namespace Runtime.Platform;

/// <summary>Which addresses may leave the application: web pages and the store, nothing else.</summary>
public static class LinkPolicy
{
    /// <summary>The scheme of store links ("market://details?id=...").</summary>
    public const string StoreScheme = "market";

    public static bool IsAllowed(string? url) => Checked(url) != null;

    /// <summary>
    /// The address as it was parsed and checked, or null when it may not be opened. This, not the text given,
    /// is what leaves the application, so another parser never sees something other than what was checked (a
    /// leading blank, a backslash read as a slash): web links go out in their normalised absolute form. Store
    /// links keep their exact form, which the store expects ("market://details?id=..."), and so must already
    /// be what the parser reads: no blanks, no backslashes.
    /// </summary>
    public static string? Checked(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Any(char.IsControl) || !Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            return null;
        }
        if (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        {
            return uri.AbsoluteUri;
        }
        if (uri.Scheme == StoreScheme && url.StartsWith(StoreScheme + ":", StringComparison.Ordinal) && !url.Any(c => char.IsWhiteSpace(c) || c == '\\'))
        {
            return url;
        }
        return null;
    }
}
