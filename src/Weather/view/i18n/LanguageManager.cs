/*
 * Maps a language code to its text table once, in the constructor, and hands out that same table
 * afterwards. Formatters and screen scripts receive the manager and read their texts through
 * getLanguageTexts. Nothing here changes after construction, so showing another language takes a
 * new manager, and labels that were already filled keep their old text.
 */
namespace Weather.Languages;

/// <summary>The language chosen at start: its code and its text table, fixed for the whole run.</summary>
public sealed class LanguageManager
{
    private readonly LanguageTexts languageTexts;
    private readonly string languageCode;

    /// <summary>
    /// An unknown code is not rejected: the manager then holds that code together with the English
    /// table, so the stored code does not prove which language is shown.
    /// </summary>
    public LanguageManager(string languageCode)
    {
        this.languageCode = languageCode;
        languageTexts = createTexts(languageCode);
    }

    public LanguageTexts getLanguageTexts()
    {
        // The same instance comes back on each call; no table is built here.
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
        // The whole string must equal a constant, so a code that differs only in letter case, or
        // has a region added, falls through to the last arm. English has no arm of its own and is
        // reached only that way, as is null. A new language needs both a table class and an arm
        // here; without the arm its code silently shows English.
        return languageCode switch
        {
            LanguageCode.Afrikaans => new LanguageTexts_af(),
            LanguageCode.Arabic => new LanguageTexts_ar(),
            LanguageCode.Basque => new LanguageTexts_eu(),
            LanguageCode.Belarusian => new LanguageTexts_be(),
            LanguageCode.Bulgarian => new LanguageTexts_bg(),
            LanguageCode.Catalan => new LanguageTexts_ca(),
            LanguageCode.ChineseSimplified => new LanguageTexts_zh(),
            LanguageCode.ChineseTraditional => new LanguageTexts_tw(),
            LanguageCode.Croatian => new LanguageTexts_hr(),
            LanguageCode.Czech => new LanguageTexts_cs(),
            LanguageCode.Danish => new LanguageTexts_da(),
            LanguageCode.Dutch => new LanguageTexts_nl(),
            LanguageCode.Estonian => new LanguageTexts_et(),
            LanguageCode.Finnish => new LanguageTexts_fi(),
            LanguageCode.French => new LanguageTexts_fr(),
            LanguageCode.German => new LanguageTexts_de(),
            LanguageCode.Greek => new LanguageTexts_el(),
            LanguageCode.Hungarian => new LanguageTexts_hu(),
            LanguageCode.Icelandic => new LanguageTexts_is(),
            LanguageCode.Indonesian => new LanguageTexts_id(),
            LanguageCode.Italian => new LanguageTexts_it(),
            LanguageCode.Japanese => new LanguageTexts_ja(),
            LanguageCode.Korean => new LanguageTexts_ko(),
            LanguageCode.Latvian => new LanguageTexts_lv(),
            LanguageCode.Lithuanian => new LanguageTexts_lt(),
            LanguageCode.Norwegian => new LanguageTexts_no(),
            LanguageCode.Polish => new LanguageTexts_pl(),
            LanguageCode.Portuguese => new LanguageTexts_pt(),
            LanguageCode.Romanian => new LanguageTexts_ro(),
            LanguageCode.Russian => new LanguageTexts_ru(),
            LanguageCode.Serbian => new LanguageTexts_sr(),
            LanguageCode.Slovak => new LanguageTexts_sk(),
            LanguageCode.Slovenian => new LanguageTexts_sl(),
            LanguageCode.Spanish => new LanguageTexts_es(),
            LanguageCode.Swedish => new LanguageTexts_sv(),
            LanguageCode.Thai => new LanguageTexts_th(),
            LanguageCode.Turkish => new LanguageTexts_tr(),
            LanguageCode.Ukrainian => new LanguageTexts_uk(),
            LanguageCode.Vietnamese => new LanguageTexts_vi(),
            _ => new LanguageTexts_en(),
        };
    }
}
