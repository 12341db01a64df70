namespace Weather.Engine.WeatherProviders;

/// <summary>
/// URLs as they may be logged or shown in an error text: every known credential value masked wherever it
/// appears, whatever the address around it looks like, and any user-info (a name and password before the
/// host) masked too.
/// </summary>
public static class UrlMasking
{
    /// <summary>A secret as it may appear in a log line: its length only.</summary>
    public static string Mask(string? secret) => string.IsNullOrEmpty(secret) ? "(none)" : new string('*', Math.Min(secret.Length, 8));

    /// <param name="url">The URL or configured address; null gives "".</param>
    /// <param name="secrets">The configured credential values (keys, user ids, user names); empty ones are skipped.</param>
    public static string MaskUrl(string? url, params ReadOnlySpan<string?> secrets)
    {
        if (string.IsNullOrEmpty(url))
        {
            return "";
        }
        var masked = MaskUserInfo(url);
        // Longest first, so a secret that contains another is masked whole.
        var ordered = new List<string>();
        foreach (var secret in secrets)
        {
            if (!string.IsNullOrEmpty(secret))
            {
                ordered.Add(secret);
            }
        }
        ordered.Sort((a, b) => b.Length.CompareTo(a.Length));
        foreach (var secret in ordered)
        {
            masked = masked.Replace(secret, Mask(secret), StringComparison.Ordinal);
            var escaped = Uri.EscapeDataString(secret);
            if (!string.Equals(escaped, secret, StringComparison.Ordinal))
            {
                masked = masked.Replace(escaped, Mask(secret), StringComparison.Ordinal);
            }
        }
        return masked;
    }

    /// <summary>"scheme://user:password@host/…" as "scheme://********@host/…"; anything else unchanged.</summary>
    public static string MaskUserInfo(string url)
    {
        var schemeEnd = url.IndexOf("://", StringComparison.Ordinal);
        if (schemeEnd < 0)
        {
            return url;
        }
        var authorityStart = schemeEnd + 3;
        var authorityEnd = url.IndexOfAny(['/', '?', '#'], authorityStart);
        if (authorityEnd < 0)
        {
            authorityEnd = url.Length;
        }
        var at = url.LastIndexOf('@', authorityEnd - 1, authorityEnd - authorityStart);
        return at < 0 ? url : url[..authorityStart] + Mask(url[authorityStart..at]) + url[at..];
    }
}
