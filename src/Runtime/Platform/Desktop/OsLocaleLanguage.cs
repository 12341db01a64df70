namespace Runtime.Platform.Desktop;

/// <summary>
/// Reads the desktop's locale text (POSIX "de_DE.UTF-8", "sr_RS@latin", or BCP-47 "zh-Hans-CN")
/// as the system language and the two-letter locale language the application asks for.
/// </summary>
public static class OsLocaleLanguage
{
    /// <summary>
    /// The locale that decides the language of messages, from the environment values in the order
    /// the C library uses: LC_ALL, then LC_MESSAGES, then LANG; the first entry of the LANGUAGE
    /// priority list wins over them unless the locale is "C"/"POSIX" (the C library ignores LANGUAGE
    /// there). Empty when nothing is set.
    /// </summary>
    public static string EffectiveLocale(string? lcAll, string? lcMessages, string? lang, string? language)
    {
        var locale = FirstNonEmpty(lcAll, lcMessages, lang) ?? "";
        if (!string.IsNullOrEmpty(language) && locale.Length > 0 && !IsCLocale(locale))
        {
            var first = language.Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .FirstOrDefault();
            if (!string.IsNullOrEmpty(first))
            {
                return first;
            }
        }
        return locale;
    }

    /// <summary>The same, read from this process's environment.</summary>
    public static string EffectiveLocaleFromEnvironment()
    {
        return EffectiveLocale(
            Environment.GetEnvironmentVariable("LC_ALL"),
            Environment.GetEnvironmentVariable("LC_MESSAGES"),
            Environment.GetEnvironmentVariable("LANG"),
            Environment.GetEnvironmentVariable("LANGUAGE"));
    }

    /// <summary>The system language of a locale text; <see cref="SystemLanguage.Unknown"/> when it names none we know.</summary>
    public static SystemLanguage ToSystemLanguage(string? locale)
    {
        if (locale != null && IsCLocale(locale.Trim()))
        {
            return SystemLanguage.English;
        }
        var parts = Parse(locale);
        if (parts == null)
        {
            return SystemLanguage.Unknown;
        }
        var (language, script, region) = parts.Value;
        return language switch
        {
            "af" => SystemLanguage.Afrikaans,
            "ar" => SystemLanguage.Arabic,
            "eu" => SystemLanguage.Basque,
            "be" => SystemLanguage.Belarusian,
            "bg" => SystemLanguage.Bulgarian,
            "ca" => SystemLanguage.Catalan,
            "zh" => Chinese(script, region),
            "cs" => SystemLanguage.Czech,
            "da" => SystemLanguage.Danish,
            "nl" => SystemLanguage.Dutch,
            "en" => SystemLanguage.English,
            "et" => SystemLanguage.Estonian,
            "fo" => SystemLanguage.Faroese,
            "fi" => SystemLanguage.Finnish,
            "fr" => SystemLanguage.French,
            "de" => SystemLanguage.German,
            "el" => SystemLanguage.Greek,
            // "iw" and "in" are the old codes of Hebrew and Indonesian, still used by some systems.
            "he" or "iw" => SystemLanguage.Hebrew,
            "hi" => SystemLanguage.Hindi,
            "hu" => SystemLanguage.Hungarian,
            "is" => SystemLanguage.Icelandic,
            "id" or "in" => SystemLanguage.Indonesian,
            "it" => SystemLanguage.Italian,
            "ja" => SystemLanguage.Japanese,
            "ko" => SystemLanguage.Korean,
            "lv" => SystemLanguage.Latvian,
            "lt" => SystemLanguage.Lithuanian,
            "no" or "nb" or "nn" => SystemLanguage.Norwegian,
            "pl" => SystemLanguage.Polish,
            "pt" => SystemLanguage.Portuguese,
            "ro" or "mo" => SystemLanguage.Romanian,
            "ru" => SystemLanguage.Russian,
            // One system language for Serbian, Croatian and Bosnian; the locale language tells them apart.
            "sr" or "hr" or "bs" or "sh" => SystemLanguage.SerboCroatian,
            "sk" => SystemLanguage.Slovak,
            "sl" => SystemLanguage.Slovenian,
            "es" => SystemLanguage.Spanish,
            "sv" => SystemLanguage.Swedish,
            "th" => SystemLanguage.Thai,
            "tr" => SystemLanguage.Turkish,
            "uk" => SystemLanguage.Ukrainian,
            "vi" => SystemLanguage.Vietnamese,
            _ => SystemLanguage.Unknown,
        };
    }

    /// <summary>The two-letter language of a locale text, lower case ("hr" from "hr_HR.UTF-8"); null when it has none.</summary>
    public static string? LocaleLanguage(string? locale)
    {
        var parts = Parse(locale);
        return parts is { Language.Length: 2 } ? parts.Value.Language : null;
    }

    private static SystemLanguage Chinese(string? script, string? region)
    {
        if (script == "hant")
        {
            return SystemLanguage.ChineseTraditional;
        }
        if (script == "hans")
        {
            return SystemLanguage.ChineseSimplified;
        }
        return region switch
        {
            "tw" or "hk" or "mo" => SystemLanguage.ChineseTraditional,
            "cn" or "sg" or "my" => SystemLanguage.ChineseSimplified,
            _ => SystemLanguage.Chinese,
        };
    }

    private static string? FirstNonEmpty(params string?[] values)
    {
        return values.FirstOrDefault(value => !string.IsNullOrWhiteSpace(value))?.Trim();
    }

    private static bool IsCLocale(string locale)
    {
        var name = StripEncodingAndModifier(locale);
        return name is "C" or "POSIX";
    }

    private static string StripEncodingAndModifier(string locale)
    {
        var end = locale.IndexOfAny(['.', '@']);
        return end < 0 ? locale : locale[..end];
    }

    /// <summary>Language, script and region subtags in lower case; null when the text has no language subtag.</summary>
    private static (string Language, string? Script, string? Region)? Parse(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale))
        {
            return null;
        }
        var name = StripEncodingAndModifier(locale.Trim());
        var subtags = name.Split('_', '-');
        var language = subtags[0].ToLowerInvariant();
        if (language.Length is < 2 or > 3 || !language.All(char.IsAsciiLetterLower))
        {
            return null;
        }
        string? script = null;
        string? region = null;
        foreach (var subtag in subtags.Skip(1))
        {
            if (script == null && region == null && subtag.Length == 4 && subtag.All(char.IsAsciiLetter))
            {
                script = subtag.ToLowerInvariant();
            }
            else if (region == null && (subtag.Length == 2 && subtag.All(char.IsAsciiLetter) || subtag.Length == 3 && subtag.All(char.IsAsciiDigit)))
            {
                region = subtag.ToLowerInvariant();
            }
        }
        return (language, script, region);
    }
}
