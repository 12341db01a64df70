namespace Runtime.Platform.Desktop;

/// <summary>The system language of this desktop: from the OS locale, or from a locale or language given on the command line.</summary>
public static class DesktopSystemLanguage
{
    /// <param name="overrideLocale">A locale or two-letter language ("de", "pt_BR", "tw" for traditional Chinese); null to read the OS locale.</param>
    public static FixedSystemLanguageService Create(string? overrideLocale)
    {
        var locale = string.IsNullOrWhiteSpace(overrideLocale)
            ? OsLocaleLanguage.EffectiveLocaleFromEnvironment()
            // "tw" is the application's own code for traditional Chinese, not a locale.
            : overrideLocale.Trim() == "tw" ? "zh_TW" : overrideLocale.Trim();
        return new FixedSystemLanguageService(OsLocaleLanguage.ToSystemLanguage(locale), OsLocaleLanguage.LocaleLanguage(locale));
    }
}
