/*
 * Times a refresh of one weather screen on a headless host, without a real device. Setup builds
 * the scene, the screen of the chosen variant, the icon factories and a fixed forecast, then runs
 * one refresh that is not measured. Refresh hands the same request, response and settings to the
 * presentation and steps one frame, so the runs share their input. The fields filled by Setup
 * carry the state between the calls, and Cleanup disposes the host at the end.
 */
using System.Globalization;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using Runtime.Hosting;
using Runtime.Platform;
using Runtime.Scene;
using Runtime.UI;
using Weather.App;
using Weather.Languages;
using Weather.Model;
using Weather.Scenes;
using Weather.Scenes.Panels;
using Weather.View.Precipitation;
using Weather.View.Screens;
using Weather.WeatherAnimation;

namespace Benchmarks.WeatherScreens;

/// <summary>
/// A full refresh of each variant's weather screen with a 14-day, 62-hour forecast on a 1080-pixel phone:
/// every text, both hourly panels (one in variant 2), the strips, the daily list and the positions, plus the
/// frame after it that removes the replaced per-hour items (no drawing).
/// </summary>
[Config(typeof(OneCore))]
[MemoryDiagnoser]
public class WeatherScreenRefreshBenchmarks
{
    /// <summary>
    /// Null until Setup has run; BenchmarkDotNet calls it before measuring each Variant, so these
    /// fields are never shared between variants.
    /// </summary>
    private HeadlessHost host = null!;
    private GenericWeatherPresentation presentation = null!;
    private WeatherIconFactoryScript icons = null!;
    private PrecipitationIconFactoryScript drops = null!;
    private readonly LanguageManager language = new("en");
    private readonly Settings settings = new() { TimeFormat = TimeFormat.TwentyFrourHour, PrecipitationUnit = PrecipitationUnit.mm };
    private readonly WeatherRequest request = new(new Location { Name = "Berlin", Gps = true, Selected = true }, false);
    private WeatherResponse response = null!;

    [Params(1, 2, 3)]
    public int Variant { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        // 412 units at a scale of 2.625 give about 1081 pixels. The canvas below repeats the
        // scale, so change both together.
        host = new HeadlessHost(profile: new DeviceProfile("bench", 412, 891, 2.625f, 24, 16));
        UiFactory.CreateCamera(host.Scene);
        var canvas = UiFactory.CreateCanvas(host.Scene, scaleFactor: 2.625f);
        // Variant 2 has a template of its own; 1 and 3 share the paged one, which takes the
        // number.
        var template = Variant == 2 ? Weather2Template.Create(() => false) : PagedWeatherTemplate.Create(Variant, new FloatEvent(), () => false);
        var screen = template.Instantiate(canvas.SceneObject);
        presentation = screen.GetComponentInChildren<GenericWeatherPresentation>()!;
        var factories = host.Scene.CreateObject("Factories");
        icons = WeatherIconFactoryTemplate.AddWeatherIcons(factories);
        drops = WeatherIconFactoryTemplate.AddPrecipitationIcons(factories);
        response = Forecast();
        host.StepFrame();
        // The panels are made on the first refresh; the benchmark measures the refreshes after it.
        Refresh();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Refresh()
    {
        // The frame belongs to the measurement: without it the items replaced by one refresh would
        // still be there at the next and pile up over the iterations.
        presentation.refreshPresentation(request, response, settings, icons, drops, language);
        host.StepFrame();
    }

    /// <summary>
    /// Everything is computed from the loop index, with no clock or random source, so results of
    /// different runs stay comparable.
    /// </summary>
    private static WeatherResponse Forecast()
    {
        WeatherCode[] codes = [WeatherCode.Clear, WeatherCode.MostlySunny, WeatherCode.PartlyCloudy, WeatherCode.Rain, WeatherCode.Cloudy, WeatherCode.Thunderstorm, WeatherCode.Snow];
        var hours = new List<HourForecast>();
        for (var i = 0; i < 62; i++)
        {
            // Starts at 15, matching the LocalTime of 15:20 below, and wraps at midnight: i = 9
            // gives hour 0, the last i = 61 gives hour 4.
            var hour = (15 + i) % 24;
            // A daily wave between 8 and 20 degrees: hour 3 gives sin(-π/2) and so 8, hour 15
            // gives sin(π/2) and so 20.
            var c = 14f + 6f * MathF.Sin((hour - 9) / 24f * 2 * MathF.PI);
            // The code changes every five hours and starts over after 35. The remainders keep
            // values in range: the probability stays below 100, and wind speed runs from 5 to 44.
            hours.Add(new HourForecast
            {
                Hour = hour, TemperatureC = c, TemperatureF = c * 1.8f + 32, WeatherCode = codes[i / 5 % codes.Length], IsDay = hour is >= 7 and < 20,
                PrecipitationProbability = i * 13 % 100, PrecipitationAmmountMm = i % 7 * 0.8f, PrecipitationAmmountIn = i % 7 * 0.03f,
                WindSpeedKph = 5 + i * 7 % 40, WindDegrees = i * 37 % 360,
            });
        }
        var days = new List<DayForecast>();
        for (var d = 0; d < 14; d++)
        {
            var date = new DateTime(2026, 10, 20).AddDays(d);
            days.Add(new DayForecast
            {
                Day = date.Day.ToString(CultureInfo.InvariantCulture), Month = "10", WeekDay = date.DayOfWeek.ToString(), MonthNameShort = "Oct",
                Conditions = "Light rain", WeatherCode = codes[d % codes.Length], HighC = 18 - d % 4, LowC = 8 - d % 3, Humidity = 70,
                PrecipitationProbability = d * 9 % 100, PrecipitationAmmountMm = 1.2f,
            });
        }
        return new WeatherResponse
        {
            DisplayLocation = new DisplayLocation { City = "Berlin", Country = "Germany" },
            CurrentConditions = new CurrentConditions { TemperatureC = 3, TemperatureF = 37, FeelsLikeC = -1, Weather = "partly cloudy", WeatherCode = WeatherCode.PartlyCloudy, IsDay = true, PrecipitationProbability = 40, WindKmh = 12, WindDegrees = 90, WindDirection = "E", Humidity = 70, PressureMb = 1012, Uv = 1, LocalTime = new DateTime(2026, 10, 20, 15, 20, 0) },
            HourlyForecast = hours,
            DailyForecast = days,
            SunPhase = new SunPhase { SunriseHour = 7, SunriseMinute = 30, SunsetHour = 18, SunsetMinute = 10 },
            Alerts = [new Alert { Code = "3", Title = "Storm" }],
            WeatherDataSource = WeatherDataSource.WetterOnline,
        };
    }

    private sealed class OneCore : ManualConfig
    {
        public OneCore()
        {
            // Picks the core to pin to: 8 processors give core 4, four or fewer give core 0. The
            // cap at 63 limits the result to 59, so the shift below stays inside a 64-bit mask.
            var core = Math.Max(0, Math.Min(Environment.ProcessorCount, 63) - 4);
            AddJob(Job.ShortRun.WithIterationCount(8).WithAffinity((nint)(1L << core)).WithId("one core"));
        }
    }
}
