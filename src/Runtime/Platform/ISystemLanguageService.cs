namespace Runtime.Platform;

/// <summary>The system language and the device's default locale.</summary>
public interface ISystemLanguageService
{
    SystemLanguage SystemLanguage { get; }

    /// <summary>Two-letter language of the device's default locale ("hr", "sr", ...), or null when it cannot be read.</summary>
    string? DefaultLocaleLanguage { get; }
}
