/*
 * Passes each supported language code to the desktop language service and checks that the system
 * language helper maps the service back to that same code.
 */
using Runtime.Platform.Desktop;
using Weather.Languages;

namespace Weather.Tests;

public sealed class LanguageOptionTests
{
    public static TheoryData<string> Codes => new(LanguageCode.All);

    [Theory]
    [MemberData(nameof(Codes))]
    public void Every_language_code_given_on_the_command_line_selects_that_language(string code)
    {
        var service = DesktopSystemLanguage.Create(code);
        Assert.Equal(code, SystemLanguageHelper.getLanguageCodeFromSystemLanguage(service));
    }
}
