/*
 * Reads and writes the user's display settings as texts in a preference store, one key per
 * setting. getSettings starts from a full set of defaults and replaces only what it recognises,
 * while saveSettings writes every key through the Name overloads. The two directions must agree on
 * each text: one that Name writes but getSettings does not know comes back as the default. No
 * settings are cached, so each getSettings call reads the store again.
 */
using Runtime.Platform;
using Weather.Model;

namespace Weather.Engine.SettingsStore;

/// <summary>
/// The unit choices and the daily panel's layout flag in the preference store, one text key each. Units are
/// stored by their exact member names; anything unknown reads as the default.
/// </summary>
public sealed class SettingsStoreManager
{
    /// <summary>
    /// The keys name data already saved on devices; changing one makes the stored choice
    /// unreachable, and that setting falls back to its default.
    /// </summary>
    private const string TemperatureUnitKey = "temperature_unit";
    private const string WindUnitKey = "wind_unit";
    private const string PressureUnitKey = "pressure_unit";
    private const string PrecipitationUnitKey = "precipitation_unit";
    private const string TimeFormatKey = "time_format";
    private const string DaysExpandedKey = "days_expanded";

    /// <summary>
    /// Null after the parameterless constructor; the platform's store is then looked up at each
    /// use.
    /// </summary>
    private readonly IPreferenceStore? preferences;

    /// <summary>A store on the preference store of the running platform.</summary>
    public SettingsStoreManager()
    {
    }

    public SettingsStoreManager(IPreferenceStore preferences)
    {
        this.preferences = preferences;
    }

    /// <summary>
    /// Resolved on access rather than in the constructor, so an instance can be created before the
    /// platform is set. Without either store, reading or saving throws.
    /// </summary>
    private IPreferenceStore Preferences =>
        preferences ?? PlatformServices.Current?.Preferences ?? throw new InvalidOperationException("No preference store is available.");

    public Settings getSettings()
    {
        var store = Preferences;
        // These defaults are what a first start gets, and what remains for every missing or
        // unknown text below.
        var settings = new Settings
        {
            TemperatureUnit = TemperatureUnit.Celsius,
            WindUnit = WindUnit.KilometersPerHour,
            PressureUnit = PressureUnit.mBar,
            PrecipitationUnit = PrecipitationUnit.mm,
            TimeFormat = TimeFormat.TwelveHour,
            daysExpanded = false,
        };
        // Only the non-default text needs a test: "Celsius", a missing key and an unknown text all
        // leave Celsius in place. The comparison is case-sensitive, so "fahrenheit" also gives
        // Celsius.
        if (store.GetString(TemperatureUnitKey, "") == "Fahrenheit")
        {
            settings.TemperatureUnit = TemperatureUnit.Fahrenheit;
        }
        // The last arm keeps the default set above, so a stored "Beaufort" reads as
        // KilometersPerHour.
        settings.WindUnit = store.GetString(WindUnitKey, "") switch
        {
            "MilesPerHour" => WindUnit.MilesPerHour,
            "KilometersPerHour" => WindUnit.KilometersPerHour,
            "MetersPerSecond" => WindUnit.MetersPerSecond,
            "Knots" => WindUnit.Knots,
            _ => settings.WindUnit,
        };
        settings.PressureUnit = store.GetString(PressureUnitKey, "") switch
        {
            "mBar" => PressureUnit.mBar,
            "inHg" => PressureUnit.inHg,
            "mmHg" => PressureUnit.mmHg,
            _ => settings.PressureUnit,
        };
        if (store.GetString(PrecipitationUnitKey, "") == "inches")
        {
            settings.PrecipitationUnit = PrecipitationUnit.inches;
        }
        // This spelling is the stored format and must stay the same as in Name(TimeFormat);
        // changing one side alone would turn a saved 24-hour choice into TwelveHour.
        if (store.GetString(TimeFormatKey, "") == "TwentyFrourHour")
        {
            settings.TimeFormat = TimeFormat.TwentyFrourHour;
        }
        settings.daysExpanded = StoredFlag.Read(store.GetString(DaysExpandedKey, ""));
        return settings;
    }

    public void saveSettings(Settings settings)
    {
        // Checked before the first write, so a null argument leaves the stored settings untouched.
        ArgumentNullException.ThrowIfNull(settings);
        var store = Preferences;
        // The overload of Name is picked by the enum type, so each key gets a text from its own
        // unit's set.
        store.SetString(TemperatureUnitKey, Name(settings.TemperatureUnit));
        store.SetString(WindUnitKey, Name(settings.WindUnit));
        store.SetString(PressureUnitKey, Name(settings.PressureUnit));
        store.SetString(PrecipitationUnitKey, Name(settings.PrecipitationUnit));
        store.SetString(TimeFormatKey, Name(settings.TimeFormat));
        store.SetString(DaysExpandedKey, settings.daysExpanded ? "True" : "False");
    }

    private static string Name(TemperatureUnit unit) => unit == TemperatureUnit.Fahrenheit ? "Fahrenheit" : "Celsius";

    /// <summary>
    /// The texts are spelled out here, so renaming an enum member does not change what is stored. A
    /// value outside the enum is saved as the default; a new unit needs an arm here and one in
    /// getSettings.
    /// </summary>
    private static string Name(WindUnit unit) => unit switch
    {
        WindUnit.MilesPerHour => "MilesPerHour",
        WindUnit.MetersPerSecond => "MetersPerSecond",
        WindUnit.Knots => "Knots",
        _ => "KilometersPerHour",
    };

    private static string Name(PressureUnit unit) => unit switch
    {
        PressureUnit.inHg => "inHg",
        PressureUnit.mmHg => "mmHg",
        _ => "mBar",
    };

    private static string Name(PrecipitationUnit unit) => unit == PrecipitationUnit.inches ? "inches" : "mm";

    private static string Name(TimeFormat format) => format == TimeFormat.TwentyFrourHour ? "TwentyFrourHour" : "TwelveHour";
}
