using LocalServices;
using Runtime.Platform;
using Runtime.Timing;
using Weather.App.Configuration;
using Weather.Engine.Configuration;
using Weather.Engine.SettingsStore;
using Weather.Engine.WeatherProviders.ForecastIO;
using Weather.Engine.WeatherProviders.WeatherUnderground;
using Weather.Languages;
using Weather.Model;

namespace Weather.Tests.Engine.WeatherProviders.ForecastIO;

/// <summary>
/// The stepping harness with stored settings and both backup clients configured as the start-up code
/// configures them, their requests answered by the local services (or a test's own HTTP double) on the host's clock.
/// </summary>
internal sealed class BackupStage : HeadlessStage
{
    /// <summary>The calendar stands where the local server's does, so signed requests match.</summary>
    public static readonly DateTimeOffset Now = new(2026, 1, 4, 6, 0, 0, TimeSpan.Zero);

    /// <param name="services">The local services that answer.</param>
    /// <param name="http">The HTTP double when no local services answer.</param>
    public BackupStage(LocalServicesFixture? services = null, string languageCode = LanguageCode.English, TemperatureUnit unit = TemperatureUnit.Celsius, IHttpService? http = null)
        : base(http ?? (services == null ? null : new VirtualHttpService(services.Fetch)), new ManualWallClock(Now.UtcDateTime, TimeSpan.FromHours(1)))
    {
        Settings = new SettingsStoreManager(Preferences);
        setTemperatureUnit(unit);
        Language = new LanguageManager(languageCode);
        var baseUrl = services?.BaseUrl ?? "http://127.0.0.1:9";
        DarkSkySettings = new ApiKeySettings { BaseUrl = baseUrl, ApiKey = LocalServicesOptions.DefaultDarkSkyKey };
        WeatherUndergroundSettings = new ApiKeySettings { BaseUrl = baseUrl, ApiKey = LocalServicesOptions.DefaultWeatherUndergroundKey };
        DarkSky = new ForecastIOProvider(Script, Language, Settings, DarkSkySettings);
        WeatherUnderground = new WeatherUndergroundProvider(Script, languageCode, WeatherUndergroundSettings);
    }

    public SettingsStoreManager Settings { get; }

    public LanguageManager Language { get; }

    public ApiKeySettings DarkSkySettings { get; }

    public ApiKeySettings WeatherUndergroundSettings { get; }

    public ForecastIOProvider DarkSky { get; }

    public WeatherUndergroundProvider WeatherUnderground { get; }

    public void setTemperatureUnit(TemperatureUnit unit)
    {
        var settings = Settings.getSettings();
        settings.TemperatureUnit = unit;
        Settings.saveSettings(settings);
    }
}
