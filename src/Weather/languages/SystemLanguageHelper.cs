using Runtime.Platform;
using Weather.App;

namespace Weather.Languages;

/// <summary>
/// The language code for the operating system's language. Each lookup reads the running host's
/// language service; the overloads that take a service are for callers that hold one (and tests).
/// </summary>
public static class SystemLanguageHelper
{
    /// <summary>The code for the current system language, or null when it has none (or there is no host).</summary>
    public static string? getLanguageCodeFromSystemLanguage()
    {
        var service = PlatformServices.Current?.Language;
        return service == null ? null : getLanguageCodeFromSystemLanguage(service);
    }

    public static string? getLanguageCodeFromSystemLanguage(ISystemLanguageService service)
    {
        ArgumentNullException.ThrowIfNull(service);
        SystemLanguage systemLanguage;
        try
        {
            systemLanguage = service.SystemLanguage;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Helper.Log("System language not available: " + e.Message);
            return null;
        }
        if (systemLanguage == SystemLanguage.SerboCroatian)
        {
            return handleSerboCroation(service);
        }
        return getLanguageCodeFromSystemLanguage(systemLanguage);
    }

    /// <summary>
    /// The code for a system language other than Serbo-Croatian, which needs the device locale
    /// (<see cref="handleSerboCroation()"/>); here it gives Serbian.
    /// </summary>
    public static string? getLanguageCodeFromSystemLanguage(SystemLanguage systemLanguage)
    {
        return systemLanguage switch
        {
            SystemLanguage.Afrikaans => LanguageCode.Afrikaans,
            SystemLanguage.Arabic => LanguageCode.Arabic,
            SystemLanguage.Basque => LanguageCode.Basque,
            SystemLanguage.Belarusian => LanguageCode.Belarusian,
            SystemLanguage.Bulgarian => LanguageCode.Bulgarian,
            SystemLanguage.Catalan => LanguageCode.Catalan,
            SystemLanguage.Chinese => LanguageCode.ChineseSimplified,
            SystemLanguage.ChineseSimplified => LanguageCode.ChineseSimplified,
            SystemLanguage.ChineseTraditional => LanguageCode.ChineseTraditional,
            SystemLanguage.Czech => LanguageCode.Czech,
            SystemLanguage.Danish => LanguageCode.Danish,
            SystemLanguage.Dutch => LanguageCode.Dutch,
            // Faroese and Hebrew have no table of their own.
            SystemLanguage.English => LanguageCode.English,
            SystemLanguage.Faroese => LanguageCode.English,
            SystemLanguage.Hebrew => LanguageCode.English,
            SystemLanguage.Estonian => LanguageCode.Estonian,
            SystemLanguage.Finnish => LanguageCode.Finnish,
            SystemLanguage.French => LanguageCode.French,
            SystemLanguage.German => LanguageCode.German,
            SystemLanguage.Greek => LanguageCode.Greek,
            SystemLanguage.Hungarian => LanguageCode.Hungarian,
            SystemLanguage.Icelandic => LanguageCode.Icelandic,
            SystemLanguage.Indonesian => LanguageCode.Indonesian,
            SystemLanguage.Italian => LanguageCode.Italian,
            SystemLanguage.Japanese => LanguageCode.Japanese,
            SystemLanguage.Korean => LanguageCode.Korean,
            SystemLanguage.Latvian => LanguageCode.Latvian,
            SystemLanguage.Lithuanian => LanguageCode.Lithuanian,
            SystemLanguage.Norwegian => LanguageCode.Norwegian,
            SystemLanguage.Polish => LanguageCode.Polish,
            SystemLanguage.Portuguese => LanguageCode.Portuguese,
            SystemLanguage.Romanian => LanguageCode.Romanian,
            SystemLanguage.Russian => LanguageCode.Russian,
            SystemLanguage.SerboCroatian => LanguageCode.Serbian,
            SystemLanguage.Slovak => LanguageCode.Slovak,
            SystemLanguage.Slovenian => LanguageCode.Slovenian,
            SystemLanguage.Spanish => LanguageCode.Spanish,
            SystemLanguage.Swedish => LanguageCode.Swedish,
            SystemLanguage.Thai => LanguageCode.Thai,
            SystemLanguage.Turkish => LanguageCode.Turkish,
            SystemLanguage.Ukrainian => LanguageCode.Ukrainian,
            SystemLanguage.Vietnamese => LanguageCode.Vietnamese,
            _ => null,
        };
    }

    /// <summary>
    /// Serbo-Croatian covers Serbian, Croatian and Bosnian: "hr" when the device locale says
    /// Croatian, otherwise (also when the locale cannot be read) "sr".
    /// </summary>
    public static string handleSerboCroation()
    {
        var service = PlatformServices.Current?.Language;
        return service == null ? LanguageCode.Serbian : handleSerboCroation(service);
    }

    public static string handleSerboCroation(ISystemLanguageService service)
    {
        return getJNIAndroidLanguage(service) == LanguageCode.Croatian ? LanguageCode.Croatian : LanguageCode.Serbian;
    }

    /// <summary>The language of the device's default locale ("hr", "sr", ...), or null when it cannot be read.</summary>
    public static string? getJNIAndroidLanguage()
    {
        var service = PlatformServices.Current?.Language;
        return service == null ? null : getJNIAndroidLanguage(service);
    }

    public static string? getJNIAndroidLanguage(ISystemLanguageService service)
    {
        ArgumentNullException.ThrowIfNull(service);
        try
        {
            var language = service.DefaultLocaleLanguage;
            return string.IsNullOrEmpty(language) ? null : language;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Helper.Log("Device locale not available: " + e.Message);
            return null;
        }
    }
}
