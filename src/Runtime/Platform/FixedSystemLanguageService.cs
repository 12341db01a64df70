namespace Runtime.Platform;

/// <summary>A system language and locale language chosen up front (from the OS, the command line or a test).</summary>
public sealed class FixedSystemLanguageService : ISystemLanguageService
{
    public FixedSystemLanguageService(SystemLanguage systemLanguage, string? defaultLocaleLanguage = null)
    {
        SystemLanguage = systemLanguage;
        DefaultLocaleLanguage = defaultLocaleLanguage;
    }

    public SystemLanguage SystemLanguage { get; set; }

    public string? DefaultLocaleLanguage { get; set; }
}
