namespace Weather.Engine.WeatherProviders;

/// <summary>
/// The rule for the base address of a service that is sent credentials: an absolute https address, or
/// http to this machine only, with no user-info, query or fragment. Problems never quote the address,
/// which may hold a password.
/// </summary>
public static class ServiceBaseUrl
{
    /// <summary>Why <paramref name="value"/> cannot be such a base address; null when it can.</summary>
    public static string? Problem(string? value) =>
        Problem(value, uri => uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback), "an https address (http only on loopback)");

    /// <summary>The same checks for a host that is sent no credentials: plain http is allowed.</summary>
    public static string? WebProblem(string? value) =>
        Problem(value, uri => uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp, "an http or https address");

    /// <summary>The address without a trailing "/"; throws, naming the setting but not the value, when it breaks the rule.</summary>
    public static string Checked(string? value, string setting) =>
        Problem(value) is { } problem
            ? throw new ArgumentException($"{setting} {problem}.", "settings")
            : value!.TrimEnd('/');

    private static string? Problem(string? value, Func<Uri, bool> schemeAllowed, string wanted)
    {
        if (string.IsNullOrEmpty(value) || !Uri.TryCreate(value, UriKind.Absolute, out var uri) || !schemeAllowed(uri)
            || value.Any(c => char.IsWhiteSpace(c) || char.IsControl(c) || c is '{' or '}'))
        {
            return $"must be {wanted}";
        }
        if (!string.IsNullOrEmpty(uri.UserInfo) || value.Contains('@', StringComparison.Ordinal))
        {
            return "must not contain a user name or password; give credentials in their own settings";
        }
        if (!string.IsNullOrEmpty(uri.Query) || value.Contains('?', StringComparison.Ordinal))
        {
            return "must not have a query";
        }
        if (!string.IsNullOrEmpty(uri.Fragment) || value.Contains('#', StringComparison.Ordinal))
        {
            return "must not have a fragment";
        }
        return null;
    }
}
