/*
 * Checks how SettingsStoreManager turns settings into preference texts and back. Most tests work
 * on a memory store, seeding a key or saving through the manager and then reading with
 * getSettings. One test goes through a preference file and a second store over it, as a restart
 * would. Together they fix the key names, the stored spellings, the defaults and the rule that
 * each read goes to the store.
 */
using Runtime.Platform.Desktop;
using Runtime.Platform.Doubles;
using Weather.Engine.SettingsStore;
using Weather.Model;

namespace Weather.Tests.Engine.SettingsStore;

public class SettingsStoreManagerTests
{
    [Fact]
    public void A_first_run_reads_the_defaults()
    {
        // The store holds no keys, so each value seen here is the fallback for a missing entry.
        var settings = new SettingsStoreManager(new MemoryPreferenceStore()).getSettings();
        Assert.Equal(TemperatureUnit.Celsius, settings.TemperatureUnit);
        Assert.Equal(WindUnit.KilometersPerHour, settings.WindUnit);
        Assert.Equal(PressureUnit.mBar, settings.PressureUnit);
        Assert.Equal(PrecipitationUnit.mm, settings.PrecipitationUnit);
        Assert.Equal(TimeFormat.TwelveHour, settings.TimeFormat);
        Assert.False(settings.daysExpanded);
    }

    /// <summary>
    /// Unit and time texts must match a member name exactly, including case: "knots" falls back to
    /// KilometersPerHour. The flag is looser, as " true " and "TRUE" both read as true.
    /// "TwentyFrourHour" is the member's real spelling, so "TwentyFourHour" isn't recognised and
    /// gives TwelveHour.
    /// </summary>
    [Theory]
    [InlineData("temperature_unit", "Fahrenheit", "Fahrenheit")]
    [InlineData("temperature_unit", "fahrenheit", "Celsius")]
    [InlineData("temperature_unit", "Kelvin", "Celsius")]
    [InlineData("wind_unit", "Knots", "Knots")]
    [InlineData("wind_unit", "knots", "KilometersPerHour")]
    [InlineData("wind_unit", "MilesPerHour", "MilesPerHour")]
    [InlineData("wind_unit", "MetersPerSecond", "MetersPerSecond")]
    [InlineData("wind_unit", "", "KilometersPerHour")]
    [InlineData("pressure_unit", "inHg", "inHg")]
    [InlineData("pressure_unit", "mmHg", "mmHg")]
    [InlineData("pressure_unit", "INHG", "mBar")]
    [InlineData("precipitation_unit", "inches", "inches")]
    [InlineData("precipitation_unit", "cm", "mm")]
    [InlineData("time_format", "TwentyFrourHour", "TwentyFrourHour")]
    [InlineData("time_format", "TwentyFourHour", "TwelveHour")]
    [InlineData("days_expanded", " true ", "True")]
    [InlineData("days_expanded", "TRUE", "True")]
    [InlineData("days_expanded", "yes", "False")]
    [InlineData("days_expanded", "", "False")]
    public void Stored_texts_read_back_exactly_or_as_the_default(string key, string stored, string expected)
    {
        var preferences = new MemoryPreferenceStore();
        preferences.SetString(key, stored);
        var settings = new SettingsStoreManager(preferences).getSettings();
        // Only the property belonging to the seeded key is compared. The last arm serves
        // days_expanded, the one key not named above it.
        var actual = key switch
        {
            "temperature_unit" => settings.TemperatureUnit.ToString(),
            "wind_unit" => settings.WindUnit.ToString(),
            "pressure_unit" => settings.PressureUnit.ToString(),
            "precipitation_unit" => settings.PrecipitationUnit.ToString(),
            "time_format" => settings.TimeFormat.ToString(),
            _ => settings.daysExpanded.ToString(),
        };
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void Saving_writes_the_member_names_and_survives_a_restart_of_the_file_store()
    {
        var directory = Directory.CreateTempSubdirectory("weather-settings-");
        try
        {
            var path = Path.Combine(directory.FullName, "preferences.json");
            var file = new FilePreferenceStore(path, new MemoryPlatformLog());
            // Each value differs from its default, so a key that was not written or not read back
            // would show up as a mismatch.
            new SettingsStoreManager(file).saveSettings(new Settings
            {
                TemperatureUnit = TemperatureUnit.Fahrenheit,
                WindUnit = WindUnit.Knots,
                PressureUnit = PressureUnit.inHg,
                PrecipitationUnit = PrecipitationUnit.inches,
                TimeFormat = TimeFormat.TwentyFrourHour,
                daysExpanded = true,
            });
            // The second store reads the file, so the values have to be on disk before it is
            // opened.
            file.Flush();

            var reopened = new FilePreferenceStore(path, new MemoryPlatformLog());
            // These key names and texts are what existing preference files hold; renaming an enum
            // member would change the text and make old files read as the default.
            Assert.Equal(
                new[] { "Fahrenheit", "Knots", "inHg", "inches", "TwentyFrourHour", "True" },
                new[] { "temperature_unit", "wind_unit", "pressure_unit", "precipitation_unit", "time_format", "days_expanded" }.Select(k => reopened.GetString(k)));
            var settings = new SettingsStoreManager(reopened).getSettings();
            Assert.Equal(TimeFormat.TwentyFrourHour, settings.TimeFormat);
            Assert.True(settings.daysExpanded);
        }
        finally
        {
            directory.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Changing a returned object must not leak into the next read, and a save through another
    /// manager must be seen by this reader. Caching the settings inside the manager would break one
    /// or the other.
    /// </summary>
    [Fact]
    public void Every_read_is_fresh()
    {
        var preferences = new MemoryPreferenceStore();
        var reader = new SettingsStoreManager(preferences);
        var first = reader.getSettings();
        first.TemperatureUnit = TemperatureUnit.Fahrenheit;
        Assert.Equal(TemperatureUnit.Celsius, reader.getSettings().TemperatureUnit);
        new SettingsStoreManager(preferences).saveSettings(first);
        Assert.Equal(TemperatureUnit.Fahrenheit, reader.getSettings().TemperatureUnit);
    }
}
