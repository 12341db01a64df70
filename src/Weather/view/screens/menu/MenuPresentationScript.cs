/*
 * Fills the menu's labels in two independent passes: init writes the titles from the language
 * texts, and refreshPresentation writes the current unit values from a Settings object. Neither
 * pass calls the other, so a complete menu needs both. MenuControllerScript runs the second pass
 * again after it has changed and saved a setting. The value texts come from static methods that
 * map one enum value to one short text and keep no state.
 */
using Runtime.Scene;
using Runtime.UI;
using Weather.Languages;
using Weather.Model;
using Weather.View.Formatter;

namespace Weather.View.Screens.Menu;

/// <summary>The menu's texts: the titles in the user's language, and the current value of each unit setting.</summary>
public sealed class MenuPresentationScript : Component
{
    public Label? settingsTitleText { get; set; }

    public Label? temperatureUnitTitleText { get; set; }

    public Label? temperatureUnitValueText { get; set; }

    public Label? windUnitTitleText { get; set; }

    public Label? windUnitValueText { get; set; }

    public Label? pressureUnitTitleText { get; set; }

    public Label? pressureUnitValueText { get; set; }

    public Label? precipitationUnitTitleText { get; set; }

    public Label? precipitationUnitValueText { get; set; }

    public Label? timeFormatTitleText { get; set; }

    public Label? timeFormatValueText { get; set; }

    public Label? likeText { get; set; }

    public Label? shareText { get; set; }

    public Label? privacyPolicyTitleText { get; set; }

    public Label? termsOfUseTitleText { get; set; }

    public Label? followUsTitleText { get; set; }

    public void init(LanguageManager languageManager)
    {
        ArgumentNullException.ThrowIfNull(languageManager);
        var texts = languageManager.getLanguageTexts();
        Set(settingsTitleText, texts.settings_title_key);
        Set(temperatureUnitTitleText, texts.settings_temperature_unit_key);
        Set(windUnitTitleText, texts.settings_wind_unit_key);
        Set(pressureUnitTitleText, texts.settings_pressure_unit_key);
        Set(precipitationUnitTitleText, texts.precipitation_key);
        Set(timeFormatTitleText, texts.settings_time_format_key);
        Set(likeText, texts.like_key);
        Set(shareText, texts.share_key);
        Set(privacyPolicyTitleText, texts.settings_privacy_policy_key);
        Set(termsOfUseTitleText, texts.settings_terms_of_use_key);
        Set(followUsTitleText, texts.follow_us_key);
    }

    /// <summary>
    /// The labels receive plain text and do not follow the settings object, so a later change to it
    /// shows only after another call.
    /// </summary>
    public void refreshPresentation(Settings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        Set(temperatureUnitValueText, getTemperatureUnitText(settings.TemperatureUnit));
        Set(windUnitValueText, getWindUnitText(settings.WindUnit));
        Set(pressureUnitValueText, getPressureUnitText(settings.PressureUnit));
        Set(precipitationUnitValueText, getPrecipitationUnitText(settings.PrecipitationUnit));
        Set(timeFormatValueText, getTimeFormatText(settings.TimeFormat));
    }

    public static string getTemperatureUnitText(TemperatureUnit unit) => unit == TemperatureUnit.Fahrenheit ? "°F" : "°C";

    /// <summary>
    /// The last arm serves KilometersPerHour and also any value without its own arm, so a newly
    /// added unit would read as KMH until it gets one here. The click cycle in MenuControllerScript
    /// needs the same addition.
    /// </summary>
    public static string getWindUnitText(WindUnit unit) => unit switch
    {
        WindUnit.MetersPerSecond => WindFormatter.MPS,
        WindUnit.MilesPerHour => WindFormatter.MPH,
        WindUnit.Knots => WindFormatter.KNOTS,
        _ => WindFormatter.KMH,
    };

    /// <summary>
    /// mBar has no arm of its own and is reached through the fallback, as is any unlisted value.
    /// </summary>
    public static string getPressureUnitText(PressureUnit unit) => unit switch
    {
        PressureUnit.inHg => PressureFormatter.INHG,
        PressureUnit.mmHg => PressureFormatter.MMHG,
        _ => PressureFormatter.MBAR,
    };

    public static string getPrecipitationUnitText(PrecipitationUnit unit) => unit == PrecipitationUnit.inches ? PrecipitationFormatter.INCHES : PrecipitationFormatter.MM;

    /// <summary>
    /// Only TwelveHour gives "12h"; any other value reads "24h".
    /// </summary>
    public static string getTimeFormatText(TimeFormat format) => format == TimeFormat.TwelveHour ? "12h" : "24h";

    /// <summary>
    /// A label that was not assigned is skipped, so a menu lacking some rows can still fill the
    /// others.
    /// </summary>
    private static void Set(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
