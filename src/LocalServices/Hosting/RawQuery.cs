namespace LocalServices.Hosting;

/// <summary>
/// Reads a query string without form decoding: "+" stays "+". The WetterOnline client puts
/// the Base64 checksum into the URL unescaped, so its "+" signs must not become blanks.
/// </summary>
internal static class RawQuery
{
    public static Dictionary<string, string> Parse(string? queryString)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        if (string.IsNullOrEmpty(queryString))
        {
            return result;
        }

        var text = queryString[0] == '?' ? queryString[1..] : queryString;
        foreach (var pair in text.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var eq = pair.IndexOf('=', StringComparison.Ordinal);
            var name = Unescape(eq < 0 ? pair : pair[..eq]);
            var value = eq < 0 ? string.Empty : Unescape(pair[(eq + 1)..]);
            result.TryAdd(name, value);
        }

        return result;
    }

    private static string Unescape(string text)
    {
        try
        {
            return Uri.UnescapeDataString(text);
        }
        catch (UriFormatException)
        {
            return text;
        }
    }
}
