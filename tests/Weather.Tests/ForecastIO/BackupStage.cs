using LocalServices;
using Runtime.Hosting;
using Runtime.Platform;
using Runtime.Platform.Doubles;
using Runtime.Scene;
using Runtime.Timing;
using Weather.App.Configuration;
using Weather.Engine.SettingsStore;
using Weather.Engine.WeatherProviders.ForecastIO;
using Weather.Engine.WeatherProviders.WeatherUnderground;
using Weather.Languages;
using Weather.Model;

namespace Weather.Tests.ForecastIO;

/// <summary>
/// A headless scene with one component for the request waits, recorded log and analytics, stored
/// settings, and both backup clients configured as the start-up code configures them.
/// </summary>
internal sealed class BackupStage : IDisposable
{
    /// <param name="http">The HTTP client; the real one when not given.</param>
    public BackupStage(string baseUrl = "http://127.0.0.1:9", string languageCode = LanguageCode.English, TemperatureUnit unit = TemperatureUnit.Celsius, IHttpService? http = null)
    {
        Host = new HeadlessHost(new HostServices { Log = Log, Analytics = Analytics, Preferences = Preferences, Network = Network, Http = http }.Build(DeviceProfile.Phone), wallClock: Clock);
        Script = Host.Scene.CreateObject("ApplicationManager").AddComponent(new HostScript());
        Host.StepFrame();
        Settings = new SettingsStoreManager(Preferences);
        setTemperatureUnit(unit);
        Language = new LanguageManager(languageCode);
        DarkSkySettings = new ApiKeySettings { BaseUrl = baseUrl, ApiKey = LocalServicesOptions.DefaultDarkSkyKey };
        WeatherUndergroundSettings = new ApiKeySettings { BaseUrl = baseUrl, ApiKey = LocalServicesOptions.DefaultWeatherUndergroundKey };
        DarkSky = new ForecastIOProvider(Script, Language, Settings, DarkSkySettings);
        WeatherUnderground = new WeatherUndergroundProvider(Script, languageCode, WeatherUndergroundSettings);
    }

    public HeadlessHost Host { get; }

    /// <summary>The calendar stands where the local server's does, so signed requests match.</summary>
    public ManualWallClock Clock { get; } = new(BackupServices.Now.UtcDateTime, TimeSpan.FromHours(1));

    public Component Script { get; }

    public MemoryPlatformLog Log { get; } = new();

    public MemoryAnalyticsSink Analytics { get; } = new();

    public MemoryPreferenceStore Preferences { get; } = new();

    public FixedNetworkService Network { get; } = new();

    public SettingsStoreManager Settings { get; }

    public LanguageManager Language { get; }

    public ApiKeySettings DarkSkySettings { get; }

    public ApiKeySettings WeatherUndergroundSettings { get; }

    public ForecastIOProvider DarkSky { get; }

    public WeatherUndergroundProvider WeatherUnderground { get; }

    public IEnumerable<string> AnalyticsNames => Analytics.Events.Select(e => e.Name);

    public void setTemperatureUnit(TemperatureUnit unit)
    {
        var settings = Settings.getSettings();
        settings.TemperatureUnit = unit;
        Settings.saveSettings(settings);
    }

    /// <summary>Steps frames, giving real requests on loopback the real time they need, until the condition holds.</summary>
    public bool WaitFor(Func<bool> condition) => Host.StepUntil(condition, maxFrames: 2000, realDelayMilliseconds: 5);

    /// <summary>More frames with real time between them, for answers that must not come.</summary>
    public void Linger() => Host.StepUntil(() => false, maxFrames: 20, realDelayMilliseconds: 10);

    public void Dispose() => Host.Dispose();

    private sealed class HostScript : Component
    {
    }
}
