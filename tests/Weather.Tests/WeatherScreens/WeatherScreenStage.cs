/*
 * Builds a single weather screen from its template, together with the icon factories, language and
 * settings it needs, and never starts services or loads anything. The constructor wires the
 * controller to the presentation; after that a test calls Refresh with a response, usually from
 * Forecast, and reads the components through Get. Host and Settings share one in-memory preference
 * store, so a stage starts with nothing stored and leaves nothing behind. Disposing the stage
 * disposes the host.
 */
using Runtime.Hosting;
using Runtime.Platform;
using Runtime.Platform.Doubles;
using Runtime.Scene;
using Runtime.UI;
using Weather.App;
using Weather.Engine.SettingsStore;
using Weather.Languages;
using Weather.Model;
using Weather.Scenes;
using Weather.Scenes.Panels;
using Weather.View.Precipitation;
using Weather.View.Screens;
using Weather.WeatherAnimation;

namespace Weather.Tests.WeatherScreens;

/// <summary>One variant's weather screen made from its template in a headless phone, refreshed by hand with made-up forecasts.</summary>
internal sealed class WeatherScreenStage : IDisposable
{
    public WeatherScreenStage(int variant, string language = "en")
    {
        // Preferences is set by its property initialiser, which runs before this body, so the host
        // and the settings manager below receive the same store.
        Host = new HeadlessHost(new HostServices { Preferences = Preferences }.Build(WeatherAppStage.Capture), WeatherAppStage.Capture);
        UiFactory.CreateCamera(Host.Scene);
        var canvas = UiFactory.CreateCanvas(Host.Scene, "Screens Canvas");
        var template = variant == 2 ? Weather2Template.Create(() => false) : PagedWeatherTemplate.Create(variant, SnapPanelsMoveEvent, () => false);
        Screen = template.Instantiate(canvas.SceneObject);
        var factories = Host.Scene.CreateObject("Icon Factories");
        WeatherIcons = WeatherIconFactoryTemplate.AddWeatherIcons(factories);
        PrecipitationIcons = WeatherIconFactoryTemplate.AddPrecipitationIcons(factories);
        Language = new LanguageManager(language);
        Settings = new SettingsStoreManager(Preferences);
        // Wired as the screen manager wires a screen it has made.
        Screens = Host.Scene.CreateObject("Screens Manager").AddComponent<ScreensManagerScript>();
        // Get searches under Screen, so the template must be instantiated before this line.
        Get<GenericWeatherController>().init(Get<GenericWeatherPresentation>(), Screens, Settings);
        Host.StepFrame();
    }

    public HeadlessHost Host { get; }

    public MemoryPreferenceStore Preferences { get; } = new();

    public FloatEvent SnapPanelsMoveEvent { get; } = new();

    public SceneObject Screen { get; }

    public WeatherIconFactoryScript WeatherIcons { get; }

    public PrecipitationIconFactoryScript PrecipitationIcons { get; }

    public LanguageManager Language { get; }

    public SettingsStoreManager Settings { get; }

    public ScreensManagerScript Screens { get; }

    /// <summary>
    /// Inactive objects are searched too, so hidden parts can be checked. A type that the variant
    /// lacks gives null despite the return type, and the test then fails where it uses the result.
    /// </summary>
    public T Get<T>() where T : class => Screen.GetComponentInChildren<T>(includeInactive: true)!;

    /// <summary>
    /// Without settings, the stored ones apply. One frame is stepped afterwards so that changes
    /// that wait for a frame take effect; a glide needs more frames from the caller.
    /// </summary>
    public void Refresh(WeatherResponse response, Settings? settings = null, bool gps = true)
    {
        var request = new WeatherRequest(new Location { Name = "Berlin", Country = "Germany", Gps = gps, Selected = true }, false);
        Get<GenericWeatherPresentation>().refreshPresentation(request, response, settings ?? Settings.getSettings(), WeatherIcons, PrecipitationIcons, Language);
        Host.StepFrame();
    }

    public void Dispose() => Host.Dispose();

    /// <summary>A full forecast: current conditions, 48 hours from 10:00, <paramref name="days"/> days, and the alerts given.</summary>
    public static WeatherResponse Forecast(int days = 14, int? chanceOfRain = 10, int? windDegrees = 90, params Alert[] alerts)
    {
        var hours = new List<HourForecast>();
        for (var i = 0; i < 48; i++)
        {
            // The hours wrap at midnight: i = 13 gives 23, i = 14 gives 0 and the last, i = 47,
            // gives 9. Temperatures cycle from 3 to 7 °C.
            hours.Add(new HourForecast { Hour = (10 + i) % 24, TemperatureC = 3 + i % 5, TemperatureF = 37 + i % 5, WeatherCode = WeatherCode.PartlyCloudy, IsDay = true, PrecipitationProbability = 20, PrecipitationAmmountMm = 0.1f, PrecipitationAmmountIn = 0.01f, WindSpeedKph = 12, WindDegrees = 180 });
        }
        var daily = new List<DayForecast>();
        for (var i = 0; i < days; i++)
        {
            // Day numbers start at 3, the day of LocalTime below, and stay within January for up
            // to 29 days. Only index 1, tomorrow, takes chanceOfRain; the other days keep 10, so
            // tests can tell whose chance is shown.
            daily.Add(new DayForecast { Day = (3 + i).ToString(), Month = "1", WeekDay = "Day " + i, WeekDayShort = "D" + i, MonthName = "January", HighC = 5 + i, HighF = 41 + i, LowC = -1, LowF = 30, Conditions = "light rain", WeatherCode = WeatherCode.Rain, Humidity = 80, PrecipitationProbability = i == 1 ? chanceOfRain : 10, PrecipitationAmmountMm = 1.5f, PrecipitationAmmountIn = 0.06f });
        }
        return new WeatherResponse
        {
            DisplayLocation = new DisplayLocation { City = "Berlin", Country = "Germany" },
            CurrentConditions = new CurrentConditions { TemperatureC = 3, TemperatureF = 37, FeelsLikeC = -1, FeelsLikeF = 30, Weather = "partly cloudy", WeatherCode = WeatherCode.PartlyCloudy, IsDay = true, PrecipitationProbability = chanceOfRain, WindKmh = 12, WindDegrees = windDegrees, WindDirection = "E", Humidity = 70, PressureMb = 1012, Uv = 1, LocalTime = new DateTime(2027, 1, 3, 10, 20, 0) },
            HourlyForecast = hours,
            DailyForecast = daily,
            SunPhase = new SunPhase { SunriseHour = 8, SunriseMinute = 17, SunsetHour = 16, SunsetMinute = 5 },
            Alerts = [.. alerts],
            WeatherDataSource = WeatherDataSource.WetterOnline,
        };
    }
}
