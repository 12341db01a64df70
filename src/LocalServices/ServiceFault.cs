namespace LocalServices;

/// <summary>
/// A fault for one endpoint: an optional delay before anything is sent, then the
/// <see cref="Kind"/> of misbehaviour. Immutable, so it can be swapped while requests run.
/// </summary>
public sealed record ServiceFault(FaultKind Kind, TimeSpan Delay = default, int StatusCode = 500)
{
    /// <summary>No fault at all.</summary>
    public static ServiceFault None { get; } = new(FaultKind.None);

    /// <summary>Answers normally, but only after <paramref name="delay"/>.</summary>
    public static ServiceFault Delayed(TimeSpan delay) => new(FaultKind.None, delay);

    /// <summary>Answers with the given HTTP status.</summary>
    public static ServiceFault Status(int statusCode) => new(FaultKind.ErrorStatus, default, statusCode);

    /// <summary>Answers 200 with a body that is no JSON.</summary>
    public static ServiceFault Malformed { get; } = new(FaultKind.MalformedBody);

    /// <summary>Answers 200 with half of the real body.</summary>
    public static ServiceFault Truncated { get; } = new(FaultKind.TruncatedBody);

    /// <summary>Drops the connection.</summary>
    public static ServiceFault Dropped { get; } = new(FaultKind.DropConnection);

    /// <summary>True when this fault changes nothing.</summary>
    public bool IsNone => Kind == FaultKind.None && Delay <= TimeSpan.Zero;

    /// <summary>
    /// Reads the command-line form: <c>none</c>, <c>delay:MS</c>, <c>status:CODE</c>,
    /// <c>malformed</c>, <c>truncated</c> or <c>drop</c>; any of them may end in <c>@MS</c>
    /// for a delay before the fault.
    /// </summary>
    public static bool TryParse(string text, out ServiceFault fault)
    {
        fault = None;
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }

        var body = text.Trim().ToLowerInvariant();
        var delay = TimeSpan.Zero;
        var at = body.IndexOf('@', StringComparison.Ordinal);
        if (at >= 0)
        {
            if (!TryParseMilliseconds(body[(at + 1)..], out delay))
            {
                return false;
            }

            body = body[..at];
        }

        var colon = body.IndexOf(':', StringComparison.Ordinal);
        var name = colon >= 0 ? body[..colon] : body;
        var argument = colon >= 0 ? body[(colon + 1)..] : null;
        switch (name)
        {
            case "none" when argument is null:
                fault = new ServiceFault(FaultKind.None, delay);
                return true;
            case "delay" when argument is not null && TryParseMilliseconds(argument, out var d):
                fault = new ServiceFault(FaultKind.None, delay + d);
                return true;
            case "status" when argument is not null && int.TryParse(argument, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var code) && code is >= 400 and <= 599:
                fault = new ServiceFault(FaultKind.ErrorStatus, delay, code);
                return true;
            case "malformed" when argument is null:
                fault = new ServiceFault(FaultKind.MalformedBody, delay);
                return true;
            case "truncated" when argument is null:
                fault = new ServiceFault(FaultKind.TruncatedBody, delay);
                return true;
            case "drop" when argument is null:
                fault = new ServiceFault(FaultKind.DropConnection, delay);
                return true;
            default:
                return false;
        }
    }

    private static bool TryParseMilliseconds(string text, out TimeSpan value)
    {
        value = TimeSpan.Zero;
        if (!int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var ms))
        {
            return false;
        }

        value = TimeSpan.FromMilliseconds(ms);
        return true;
    }
}
