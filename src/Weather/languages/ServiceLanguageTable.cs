namespace Weather.Languages;

/// <summary>
/// One service's language parameter for each application language code, as data: the codes the service
/// takes as they are (or in upper case), and the few it spells its own way.
/// </summary>
public sealed class ServiceLanguageTable
{
    // A plain dictionary: a frozen one would load its library and compile its builders at start for a few dozen codes.
    private readonly Dictionary<string, string> codes = new(StringComparer.Ordinal);

    /// <param name="supported">The application codes the service knows, separated by blanks.</param>
    /// <param name="exceptions">Application code to the service's own code, where the two differ.</param>
    /// <param name="upperCase">The service writes the codes it shares with the application in upper case.</param>
    public ServiceLanguageTable(string supported, IReadOnlyDictionary<string, string>? exceptions = null, bool upperCase = false)
    {
        ArgumentNullException.ThrowIfNull(supported);
        foreach (var code in supported.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            codes[code] = upperCase ? code.ToUpperInvariant() : code;
        }
        if (exceptions != null)
        {
            foreach (var (code, serviceCode) in exceptions)
            {
                codes[code] = serviceCode;
            }
        }
    }

    /// <summary>
    /// The service's code for the language: "en" for a missing or empty code, null when the service has no
    /// code for it (the caller then picks its own default).
    /// </summary>
    public string? Map(string? languageCode) =>
        string.IsNullOrEmpty(languageCode) ? "en" : codes.GetValueOrDefault(languageCode);
}
