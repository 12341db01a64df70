/*
 * Checks the step from a short language code to a .NET culture, first as a name and then as a
 * CultureInfo object. The two lookups treat an unknown code differently, so each has its own table
 * of rows. The last test walks LanguageCode.All and needs real culture data on the machine.
 */
using Weather.Languages;

namespace Weather.Tests.Languages;

public class CultureInfoLanguageHelperTests
{
    /// <summary>
    /// Missing input means English, but an unknown code gives null. Matching is case-sensitive, so
    /// "DE" is unknown.
    /// </summary>
    [Theory]
    [InlineData("", "en")]
    [InlineData(null, "en")]
    [InlineData("xx", null)]
    [InlineData("DE", null)]
    [InlineData("tw", "zh-CN")]
    [InlineData("zh", "zh-CN")]
    [InlineData("no", "nb-NO")]
    [InlineData("sr", "sr-Cyrl-RS")]
    [InlineData("pt", "pt-PT")]
    public void Culture_name_of_a_code(string? code, string? expected)
    {
        Assert.Equal(expected, CultureInfoLanguageHelper.getCultureInfoStringFromSystemLanguage(code));
    }

    /// <summary>
    /// An unknown code such as "xx" has no culture name, yet the object lookup falls back to en-US.
    /// Empty and null give the neutral "en" instead.
    /// </summary>
    [Theory]
    [InlineData("xx", "en-US")]
    [InlineData("", "en")]
    [InlineData(null, "en")]
    [InlineData("en", "en-US")]
    [InlineData("de", "de-DE")]
    public void Culture_object_of_a_code(string? code, string expected)
    {
        Assert.Equal(expected, CultureInfoLanguageHelper.getCultureInfoFromLanguageCode(code)?.Name);
    }

    [Fact]
    public void The_culture_of_every_code_exists_on_this_machine()
    {
        foreach (var code in LanguageCode.All)
        {
            var name = CultureInfoLanguageHelper.getCultureInfoStringFromSystemLanguage(code);
            Assert.False(string.IsNullOrEmpty(name), code);

            var culture = CultureInfoLanguageHelper.getCultureInfoFromLanguageCode(code);

            // A culture missing here would silently fall back to English month names.
            Assert.Equal(name, culture?.Name);
            // English is exempt because January is its own correct month name.
            if (code != LanguageCode.English)
            {
                Assert.NotEqual("January", culture!.DateTimeFormat.MonthNames[0]);
            }
        }
    }
}
