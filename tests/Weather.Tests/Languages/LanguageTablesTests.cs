/*
 * Checks the interface texts of all forty languages by reflection, so a new key or language is
 * covered without a test of its own. TextsOf builds a LanguageManager for a code and reads each
 * property of its table into a dictionary, which most of the tests then compare with the expected
 * data at the top of the class. English acts as the reference twice: for the key names and their
 * order, and as the wording that translated tables must not repeat. The tests share only read-only
 * data, so they can run in any order.
 */
using System.Text;
using System.Globalization;
using System.Reflection;
using Weather.Languages;

namespace Weather.Tests.Languages;

/// <summary>
/// The text tables are data: these checks walk all of them at once and look for what a broken
/// table would show (a missing or empty text, a wrong tab title, English left in, a lost "10").
/// </summary>
public class LanguageTablesTests
{
    /// <summary>
    /// Rows stand in the order in which LanguageTexts declares its properties, because the key test
    /// compares the two sequences position by position. A key added to the interface needs a row at
    /// the same place here, or that test fails.
    /// </summary>
    private static readonly (string Key, string Text)[] English =
    [
        ("today_tab_key", "TODAY"),
        ("tomorrow_tab_key", "TOMORROW"),
        ("ten_days_tab_key", "10 DAYS"),
        ("today_current_details_title_key", "Current details"),
        ("today_sunrise_sunset_title_key", "Sunrise & Sunset"),
        ("today_wind_pressure_title_key", "Wind & Pressure"),
        ("tomorrow_details_title_key", "Details"),
        ("feels_like_key", "Feels like"),
        ("day_key", "Day"),
        ("night_key", "Night"),
        ("humidity_key", "Humidity"),
        ("dew_point_key", "Dew point"),
        ("uv_index_key", "UV index"),
        ("visibility_key", "Visibility"),
        ("chance_of_rain_key", "Chance of rain"),
        ("wind_key", "Wind"),
        ("precipitation_key", "Precipitation"),
        ("precipitation_daily_volume_key", "Total daily volume"),
        ("uv_index_low_key", "Low"),
        ("uv_index_moderate_key", "Moderate"),
        ("uv_index_high_key", "High"),
        ("uv_index_very_high_key", "Very high"),
        ("uv_index_extreme_key", "Extreme"),
        ("search_locations_key", "Search places"),
        ("your_location_key", "Your location"),
        ("no_internet_message_key", "No internet access"),
        ("location_service_disabled_message_key", "Location services are disabled"),
        ("location_service_failed_message_key", "Location services are not available"),
        ("weather_failed_message_key", "Sorry, weather currently unavailable"),
        ("retry_button_key", "Retry"),
        ("unit_key", "Unit"),
        ("like_key", "Like"),
        ("share_key", "Share"),
        ("invite_friends_key", "Invite Friends"),
        ("rate_app_key", "Rate App"),
        ("follow_us_key", "Follow Us:"),
        ("rate_dialog_title_key", "Rate Weather"),
        ("rate_dialog_body_key", "Do you enjoy using Weather? Bring some sunshine to our lives and rate us 5 stars. :)"),
        ("rate_dialog_rate_button_key", "Rate"),
        ("rate_dialog_later_button_key", "Remind me later"),
        ("alerts_severe_weather_alerts_key", "Severe weather alerts"),
        ("alerts_expires_key", "Expires"),
        ("settings_title_key", "Settings"),
        ("settings_temperature_unit_key", "Temperature"),
        ("settings_wind_unit_key", "Wind"),
        ("settings_pressure_unit_key", "Pressure"),
        ("settings_time_format_key", "Time format"),
        ("settings_privacy_policy_key", "Privacy Policy"),
        ("settings_terms_of_use_key", "Terms Of Use"),
        ("weather_clear", "Clear"),
        ("weather_partly_cloudy", "Partly cloudy"),
        ("weather_mostly_cloudy", "Mostly cloudy"),
        ("weather_cloudy", "Overcast"),
        ("weather_rain", "Rain"),
        ("weather_thunderstorm", "Thunderstorm"),
        ("weather_fog", "Fog"),
        ("weather_snow", "Snow"),
        ("permission_message_key", "To automatically detect your location, the application needs the location permission"),
        ("grant_permission_button_key", "Grant Permission"),
        ("search_location_button_key", "Search Location"),
        ("permission_prompt_question_key", "Allow access to this device's location?"),
        ("permission_prompt_allow_key", "Allow"),
        ("permission_prompt_deny_key", "Deny"),
    ];

    /// <summary>
    /// Serves as the expected wording and also as a second list of codes: its keys must match
    /// LanguageCode.All exactly, so adding a language means adding its title here.
    /// </summary>
    private static readonly Dictionary<string, string> TodayTab = new()
    {
        ["af"] = "VANDAG",
        ["ar"] = "اليوم",
        ["eu"] = "GAUR",
        ["be"] = "СЁННЯ",
        ["bg"] = "ДНЕС",
        ["ca"] = "AVUI",
        ["zh"] = "今天",
        ["tw"] = "今天",
        ["hr"] = "DANAS",
        ["cs"] = "DNES",
        ["da"] = "I DAG",
        ["nl"] = "VANDAAG",
        ["en"] = "TODAY",
        ["et"] = "TÄNA",
        ["fi"] = "TÄNÄÄN",
        ["fr"] = "AUJOURD'HUI",
        ["de"] = "HEUTE",
        ["el"] = "ΣΉΜΕΡΑ",
        ["hu"] = "MA",
        ["is"] = "Í DAG",
        ["id"] = "HARI INI",
        ["it"] = "OGGI",
        ["ja"] = "今日",
        ["ko"] = "오늘",
        ["lv"] = "ŠODIEN",
        ["lt"] = "ŠIANDIEN",
        ["no"] = "I DAG",
        ["pl"] = "DZISIAJ",
        ["pt"] = "HOJE",
        ["ro"] = "ASTĂZI",
        ["ru"] = "СЕГОДНЯ",
        ["sr"] = "ДАНАС",
        ["sk"] = "DNES",
        ["sl"] = "DANES",
        ["es"] = "HOY",
        ["sv"] = "I DAG",
        ["th"] = "วันนี้",
        ["tr"] = "BUGÜN",
        ["uk"] = "СЬОГОДНІ",
        ["vi"] = "HÔM NAY",
    };

    // Only these tables say "Like" in their own language.
    private static readonly string[] TranslatedLike = ["ru", "sr", "tr", "fr", "hr"];

    // Texts that are the same word in the language as in English.
    private static readonly Dictionary<string, string[]> SameAsEnglish = new()
    {
        ["af"] = ["wind_key", "settings_wind_unit_key"],
        ["cs"] = ["uv_index_key"],
        ["sk"] = ["uv_index_key"],
        ["de"] = ["tomorrow_details_title_key", "wind_key", "settings_wind_unit_key"],
        ["nl"] = ["tomorrow_details_title_key", "wind_key", "settings_wind_unit_key"],
    };

    // Tables in scripts without Latin letters, where any Latin word is left-over English.
    private static readonly string[] NonLatinScripts = ["ar", "be", "bg", "el", "ja", "ko", "ru", "sr", "th", "uk", "zh", "tw"];

    /// <summary>
    /// Reflection promises no particular order for GetProperties, so the properties are sorted by
    /// metadata token, which follows their declaration order. Without the sort the comparison with
    /// the English rows could fail at random.
    /// </summary>
    private static PropertyInfo[] Keys() =>
        typeof(LanguageTexts).GetProperties().OrderBy(property => property.MetadataToken).ToArray();

    /// <summary>
    /// Reads the table through LanguageManager, not from the table class directly, so the choice of
    /// table by code is tested along with the texts.
    /// </summary>
    private static Dictionary<string, string> TextsOf(string code)
    {
        var texts = new LanguageManager(code).getLanguageTexts();
        // A null text becomes an empty string here, so a missing translation is reported by the
        // completeness test with its language and key instead of failing as a null.
        return Keys().ToDictionary(key => key.Name, key => (string?)key.GetValue(texts) ?? "");
    }

    [Fact]
    public void The_interface_has_the_sixty_three_keys_in_order_and_English_is_exact()
    {
        // Compares whole sequences, so a missing, extra, renamed or moved key fails, and the
        // number of keys is fixed by the 63 rows.
        Assert.Equal(English.Select(row => row.Key), Keys().Select(key => key.Name));

        var english = TextsOf(LanguageCode.English);
        foreach (var (key, text) in English)
        {
            Assert.Equal(text, english[key]);
        }
    }

    [Fact]
    public void Every_code_has_its_own_complete_table()
    {
        Assert.Equal(40, LanguageCode.All.Count);
        Assert.Equal(40, LanguageCode.All.Distinct().Count());
        // Both sides are sorted because only membership matters here: a code without an expected
        // title fails, and so does a title without a code.
        Assert.Equal(LanguageCode.All.Order(), TodayTab.Keys.Order());

        foreach (var code in LanguageCode.All)
        {
            var manager = new LanguageManager(code);
            Assert.Equal(code, manager.getLanguageCode());
            // An unknown code falls back to the English table while the manager still reports the
            // code it was given. Checking the code alone would therefore miss a forgotten table;
            // the class name shows it, as "LanguageTexts_en" would appear where "LanguageTexts_sv"
            // is expected.
            Assert.Equal("LanguageTexts_" + code, manager.getLanguageTexts().GetType().Name);

            foreach (var (key, text) in TextsOf(code))
            {
                Assert.False(string.IsNullOrWhiteSpace(text), $"{code}.{key} is empty");
                // Stray spaces at either end would shift centred or joined text.
                Assert.Equal(text.Trim(), text);
                // Requires composed characters: "Ä" has to be one code point, not "A" followed by
                // a combining mark. The two look alike on screen but differ in ordinal
                // comparisons.
                Assert.Equal(text.Normalize(NormalizationForm.FormC), text);
            }
        }
    }

    [Fact]
    public void Tab_titles_follow_the_rules_the_screens_rely_on()
    {
        foreach (var code in LanguageCode.All)
        {
            var texts = TextsOf(code);
            // Upper-casing depends on the language, for example Turkish turns "i" into "İ" and not
            // "I", so each table is checked with its own culture. A code without a culture name
            // makes GetCultureInfo throw, which also fails the test.
            var culture = CultureInfo.GetCultureInfo(CultureInfoLanguageHelper.getCultureInfoStringFromSystemLanguage(code)!);

            Assert.Equal(TodayTab[code], texts["today_tab_key"]);
            // The screens turn the ten-day title into a fourteen-day one by replacing the number.
            Assert.Contains("10", texts["ten_days_tab_key"], StringComparison.Ordinal);
            // Upper-casing a title that is already in capitals changes nothing, so equality proves
            // that no lower-case letter is left in it.
            Assert.Equal(texts["tomorrow_tab_key"].ToUpper(culture), texts["tomorrow_tab_key"]);
            Assert.Equal(texts["ten_days_tab_key"].ToUpper(culture), texts["ten_days_tab_key"]);
        }
    }

    [Fact]
    public void No_English_is_left_in_a_translated_table()
    {
        var english = English.ToDictionary(row => row.Key, row => row.Text);
        foreach (var code in LanguageCode.All.Where(code => code != LanguageCode.English))
        {
            var texts = TextsOf(code);
            // The "like_key" text is checked in both directions: the five listed tables must
            // translate it, and the other 34 translated tables must keep the English word.
            // Translating it in one more table means extending the list.
            if (TranslatedLike.Contains(code))
            {
                Assert.NotEqual("Like", texts["like_key"]);
            }
            else
            {
                Assert.Equal("Like", texts["like_key"]);
            }

            // A language without an entry gets an empty list, so a single text equal to the
            // English one fails the test for it.
            var allowed = SameAsEnglish.GetValueOrDefault(code, []);
            // The lookup by key relies on the English rows covering each property, which the key
            // test checks. "like_key" is left out because it has its own rule above.
            var same = texts.Where(pair => pair.Key != "like_key" && pair.Value == english[pair.Key]).Select(pair => pair.Key);
            Assert.All(same, key => Assert.Contains(key, allowed));

            if (NonLatinScripts.Contains(code))
            {
                foreach (var (key, text) in texts.Where(pair => pair.Key != "like_key"))
                {
                    // "UV" is removed first because it is an accepted abbreviation in these
                    // scripts. Digits and punctuation pass, so "10" in a tab title does no harm,
                    // while one remaining ASCII letter fails.
                    Assert.False(text.Replace("UV", "", StringComparison.Ordinal).Any(char.IsAsciiLetter), $"{code}.{key}: {text}");
                }
            }
        }
    }

    [Fact]
    public void No_two_tables_are_the_same()
    {
        var tables = LanguageCode.All.ToDictionary(code => code, TextsOf);
        foreach (var a in LanguageCode.All)
        {
            // The ordinal comparison visits each pair once and skips a table against itself: "af"
            // is compared with "ar", but "ar" not again with "af". Forty codes give 780 pairs.
            foreach (var b in LanguageCode.All.Where(b => string.CompareOrdinal(a, b) < 0))
            {
                // At least 20 of the 63 texts must differ, so a table copied from a neighbour and
                // only partly translated is caught.
                var differing = tables[a].Count(pair => tables[b][pair.Key] != pair.Value);
                // Close languages share words, but never most of a table.
                Assert.True(differing >= 20, $"{a} and {b} differ in only {differing} texts");
            }
        }
    }

    [Fact]
    public void A_code_outside_the_list_shows_English_and_keeps_the_code()
    {
        // Codes are matched by exact case, so "EN" counts as unknown although "en" exists. The
        // manager falls back for the texts only and does not correct the code it reports.
        var manager = new LanguageManager("EN");

        Assert.IsType<LanguageTexts_en>(manager.getLanguageTexts());
        Assert.Equal("EN", manager.getLanguageCode());
    }
}
