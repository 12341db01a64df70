/*
 * Declares the contract between the screens and the language tables: a screen reads a property and
 * gets the finished text in the table's language. No member has a default body, so a new one must
 * be added to each implementing class before the program compiles. The members are read-only and
 * not nullable, so a table has to supply a string for each.
 */
namespace Weather.Languages;

/// <summary>
/// Every text the screens show, one property per key. Each language has one fixed table;
/// the texts carry no placeholders, so callers use them as they stand.
/// </summary>
public interface LanguageTexts
{
    /// <summary>
    /// The _key ending is only part of the name: the value is the text itself, not a key to look
    /// up.
    /// </summary>
    string today_tab_key { get; }
    string tomorrow_tab_key { get; }
    string ten_days_tab_key { get; }
    string today_current_details_title_key { get; }
    string today_sunrise_sunset_title_key { get; }
    string today_wind_pressure_title_key { get; }
    string tomorrow_details_title_key { get; }
    /// <summary>
    /// With no placeholder in the text, a caller that shows a value beside it has to join the two
    /// itself.
    /// </summary>
    string feels_like_key { get; }
    string day_key { get; }
    string night_key { get; }
    string humidity_key { get; }
    string dew_point_key { get; }
    string uv_index_key { get; }
    string visibility_key { get; }
    string chance_of_rain_key { get; }
    string wind_key { get; }
    string precipitation_key { get; }
    string precipitation_daily_volume_key { get; }
    /// <summary>
    /// Five levels in rising order; the limits between them are not defined here, so the caller
    /// picks the level.
    /// </summary>
    string uv_index_low_key { get; }
    string uv_index_moderate_key { get; }
    string uv_index_high_key { get; }
    string uv_index_very_high_key { get; }
    string uv_index_extreme_key { get; }
    string search_locations_key { get; }
    string your_location_key { get; }
    string no_internet_message_key { get; }
    string location_service_disabled_message_key { get; }
    string location_service_failed_message_key { get; }
    string weather_failed_message_key { get; }
    string retry_button_key { get; }
    string unit_key { get; }
    string like_key { get; }
    string share_key { get; }
    string invite_friends_key { get; }
    string rate_app_key { get; }
    string follow_us_key { get; }
    string rate_dialog_title_key { get; }
    string rate_dialog_body_key { get; }
    string rate_dialog_rate_button_key { get; }
    string rate_dialog_later_button_key { get; }
    string alerts_severe_weather_alerts_key { get; }
    string alerts_expires_key { get; }
    string settings_title_key { get; }
    string settings_temperature_unit_key { get; }
    string settings_wind_unit_key { get; }
    string settings_pressure_unit_key { get; }
    string settings_time_format_key { get; }
    string settings_privacy_policy_key { get; }
    string settings_terms_of_use_key { get; }
    /// <summary>
    /// These eight names lack the _key ending, which matters to any search by name.
    /// </summary>
    string weather_clear { get; }
    string weather_partly_cloudy { get; }
    string weather_mostly_cloudy { get; }
    string weather_cloudy { get; }
    string weather_rain { get; }
    string weather_thunderstorm { get; }
    string weather_fog { get; }
    string weather_snow { get; }
    string permission_message_key { get; }
    string grant_permission_button_key { get; }
    string search_location_button_key { get; }
    string permission_prompt_question_key { get; }
    string permission_prompt_allow_key { get; }
    string permission_prompt_deny_key { get; }
}
