/*
 * Follows the path from the platform's system language to an app language code and on to the
 * culture used for dates. A fake service supplies the system language and the locale, so no test
 * depends on the machine it runs on. The locale decides the result only for Serbo-Croatian, which
 * is why most of the cases vary it there.
 */
using Runtime.Platform;
using Weather.Languages;

namespace Weather.Tests.Languages;

public class SystemLanguageHelperTests
{
    /// <summary>
    /// With localeThrows set, the exception comes when the locale is read, not when the fake is
    /// created, so it surfaces inside the helper under test.
    /// </summary>
    private sealed class FakeLanguageService(SystemLanguage systemLanguage, string? localeLanguage, bool localeThrows = false)
        : ISystemLanguageService
    {
        public SystemLanguage SystemLanguage => systemLanguage;

        public string? DefaultLocaleLanguage =>
            localeThrows ? throw new InvalidOperationException("no locale") : localeLanguage;
    }

    /// <summary>
    /// Three outcomes are covered: a code of its own, English for languages such as Hebrew and
    /// Faroese, and null for Hindi and Unknown. For Serbo-Croatian only the locale "hr" gives "hr";
    /// another, empty or missing locale gives "sr".
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Hebrew, null, "en")]
    [InlineData(SystemLanguage.Faroese, null, "en")]
    [InlineData(SystemLanguage.English, null, "en")]
    [InlineData(SystemLanguage.German, "de", "de")]
    [InlineData(SystemLanguage.Norwegian, "nb", "no")]
    [InlineData(SystemLanguage.Chinese, "zh", "zh")]
    [InlineData(SystemLanguage.ChineseSimplified, "zh", "zh")]
    [InlineData(SystemLanguage.ChineseTraditional, "zh", "tw")]
    [InlineData(SystemLanguage.SerboCroatian, "hr", "hr")]
    [InlineData(SystemLanguage.SerboCroatian, "sr", "sr")]
    [InlineData(SystemLanguage.SerboCroatian, "bs", "sr")]
    [InlineData(SystemLanguage.SerboCroatian, "", "sr")]
    [InlineData(SystemLanguage.SerboCroatian, null, "sr")]
    // Croatian in the locale only matters for Serbo-Croatian.
    [InlineData(SystemLanguage.Slovenian, "hr", "sl")]
    [InlineData(SystemLanguage.Hindi, "hi", null)]
    [InlineData(SystemLanguage.Unknown, null, null)]
    public void System_language_and_locale_give_the_code(SystemLanguage systemLanguage, string? locale, string? expected)
    {
        var service = new FakeLanguageService(systemLanguage, locale);

        Assert.Equal(expected, SystemLanguageHelper.getLanguageCodeFromSystemLanguage(service));
    }

    [Fact]
    public void An_unreadable_locale_gives_Serbian()
    {
        // The fake also holds "hr", which would give Croatian if it could be read. The answer "sr"
        // thus shows that the helper absorbs the exception and goes on without a locale.
        var service = new FakeLanguageService(SystemLanguage.SerboCroatian, "hr", localeThrows: true);

        Assert.Null(SystemLanguageHelper.getJNIAndroidLanguage(service));
        Assert.Equal("sr", SystemLanguageHelper.handleSerboCroation(service));
        Assert.Equal("sr", SystemLanguageHelper.getLanguageCodeFromSystemLanguage(service));
    }

    [Fact]
    public void Every_system_language_with_a_code_gives_one_of_the_forty()
    {
        foreach (var systemLanguage in Enum.GetValues<SystemLanguage>())
        {
            // The locale "hr" sends Serbo-Croatian down its Croatian branch and should leave the
            // others unaffected. Null is a valid answer and is skipped.
            var code = SystemLanguageHelper.getLanguageCodeFromSystemLanguage(new FakeLanguageService(systemLanguage, "hr"));
            if (code != null)
            {
                Assert.True(LanguageCode.IsSupported(code), $"{systemLanguage} gave {code}");
            }
        }
    }

    [Theory]
    [InlineData(SystemLanguage.SerboCroatian, "hr", "hr-HR")]
    [InlineData(SystemLanguage.SerboCroatian, "bs", "sr-Cyrl-RS")]
    [InlineData(SystemLanguage.SerboCroatian, null, "sr-Cyrl-RS")]
    [InlineData(SystemLanguage.ChineseTraditional, null, "zh-CN")]
    [InlineData(SystemLanguage.Norwegian, null, "nb-NO")]
    [InlineData(SystemLanguage.Hebrew, null, "en-US")]
    public void System_language_leads_to_the_date_culture(SystemLanguage systemLanguage, string? locale, string culture)
    {
        // Chains both helpers, since the second only sees the code: ChineseTraditional becomes
        // "tw", which then leads to the culture "zh-CN".
        var code = SystemLanguageHelper.getLanguageCodeFromSystemLanguage(new FakeLanguageService(systemLanguage, locale));

        Assert.Equal(culture, CultureInfoLanguageHelper.getCultureInfoFromLanguageCode(code)?.Name);
    }
}
