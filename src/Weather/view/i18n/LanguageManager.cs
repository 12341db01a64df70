namespace Weather.Languages;

/// <summary>The language chosen at start: its code and its text table, fixed for the whole run.</summary>
public sealed class LanguageManager
{
    private readonly LanguageTexts languageTexts;
    private readonly string languageCode;

    public LanguageManager(string languageCode)
    {
        this.languageCode = languageCode;
        languageTexts = createTexts(languageCode);
    }

    public LanguageTexts getLanguageTexts()
    {
        return languageTexts;
    }

    /// <summary>The code as it was given, also when it is not one of ours.</summary>
    public string getLanguageCode()
    {
        return languageCode;
    }

    /// <summary>The table of the code, compared exactly; a code outside the list shows English.</summary>
    private static LanguageTexts createTexts(string? languageCode)
    {
        return languageCode switch
        {
            _ => new LanguageTexts_en(),
        };
    }
}
