/*
 * Tests how OsLocaleLanguage reads the operating system's locale. EffectiveLocale picks one locale
 * text from the environment values, and that text is the kind of input from which ToSystemLanguage
 * and LocaleLanguage derive an enum value and a two-letter code. The values are passed as
 * arguments, so the tests do not touch the real environment.
 */
using Runtime.Platform;
using Runtime.Platform.Desktop;

namespace Weather.Tests.Languages;

public class OsLocaleLanguageTests
{
    /// <summary>
    /// Encoding and modifier do not affect the result, and both "_" and "-" separate the parts. For
    /// Chinese a script decides, as in zh-Hant; otherwise the territory does, so SG is simplified
    /// and HK traditional, while a bare "zh" stays general.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", SystemLanguage.German, "de")]
    [InlineData("de_AT", SystemLanguage.German, "de")]
    [InlineData("en_US.UTF-8", SystemLanguage.English, "en")]
    [InlineData("sr_RS", SystemLanguage.SerboCroatian, "sr")]
    [InlineData("sr_RS@latin", SystemLanguage.SerboCroatian, "sr")]
    [InlineData("hr_HR.UTF-8", SystemLanguage.SerboCroatian, "hr")]
    [InlineData("bs_BA", SystemLanguage.SerboCroatian, "bs")]
    [InlineData("zh_CN.UTF-8", SystemLanguage.ChineseSimplified, "zh")]
    [InlineData("zh_SG", SystemLanguage.ChineseSimplified, "zh")]
    [InlineData("zh_TW", SystemLanguage.ChineseTraditional, "zh")]
    [InlineData("zh_HK.Big5-HKSCS", SystemLanguage.ChineseTraditional, "zh")]
    [InlineData("zh_Hant_HK", SystemLanguage.ChineseTraditional, "zh")]
    [InlineData("zh-Hans-CN", SystemLanguage.ChineseSimplified, "zh")]
    [InlineData("zh-Hant", SystemLanguage.ChineseTraditional, "zh")]
    [InlineData("zh", SystemLanguage.Chinese, "zh")]
    [InlineData("he_IL", SystemLanguage.Hebrew, "he")]
    [InlineData("iw_IL", SystemLanguage.Hebrew, "iw")]
    [InlineData("fo_FO", SystemLanguage.Faroese, "fo")]
    [InlineData("pt_BR", SystemLanguage.Portuguese, "pt")]
    [InlineData("nb-NO", SystemLanguage.Norwegian, "nb")]
    [InlineData("nn_NO.UTF-8", SystemLanguage.Norwegian, "nn")]
    [InlineData("ca_ES@valencia", SystemLanguage.Catalan, "ca")]
    [InlineData("es-419", SystemLanguage.Spanish, "es")]
    [InlineData("TR_tr", SystemLanguage.Turkish, "tr")]
    [InlineData("hi_IN", SystemLanguage.Hindi, "hi")]
    [InlineData("sw_KE", SystemLanguage.Unknown, "sw")]
    [InlineData("fil_PH", SystemLanguage.Unknown, null)]
    [InlineData("C", SystemLanguage.English, null)]
    [InlineData("C.UTF-8", SystemLanguage.English, null)]
    [InlineData("POSIX", SystemLanguage.English, null)]
    [InlineData("", SystemLanguage.Unknown, null)]
    [InlineData(null, SystemLanguage.Unknown, null)]
    [InlineData("1234", SystemLanguage.Unknown, null)]
    public void Locale_text_gives_system_language_and_locale_language(string? locale, SystemLanguage expected, string? language)
    {
        Assert.Equal(expected, OsLocaleLanguage.ToSystemLanguage(locale));
        // The two results complement each other: Serbian and Croatian share one enum value, and
        // only the code tells "sr" from "hr". C and POSIX mean English but carry no language code,
        // and the three-letter "fil" gives null too.
        Assert.Equal(language, OsLocaleLanguage.LocaleLanguage(locale));
    }

    /// <summary>
    /// The first non-empty value of lcAll, lcMessages and lang is the base. A language list then
    /// overrides it with its first non-empty entry, so "hr:en" gives "hr" and ":sv" gives "sv".
    /// Without a base the list has no effect, and "de" alone gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("fr_FR.UTF-8", "de_DE.UTF-8", "en_US.UTF-8", null, "fr_FR.UTF-8")]
    [InlineData(null, "de_DE.UTF-8", "en_US.UTF-8", null, "de_DE.UTF-8")]
    [InlineData("", "", "en_US.UTF-8", "", "en_US.UTF-8")]
    [InlineData(null, null, "en_US.UTF-8", "hr:en", "hr")]
    [InlineData(null, null, "en_US.UTF-8", ":sv", "sv")]
    [InlineData("pl_PL", null, null, "uk", "uk")]
    // The priority list is ignored under the C locale, as the C library does.
    [InlineData(null, null, "C", "de", "C")]
    [InlineData(null, null, null, "de", "")]
    [InlineData(null, null, null, null, "")]
    public void Effective_locale_follows_the_environment_order(
        string? lcAll, string? lcMessages, string? lang, string? language, string expected)
    {
        Assert.Equal(expected, OsLocaleLanguage.EffectiveLocale(lcAll, lcMessages, lang, language));
    }
}
