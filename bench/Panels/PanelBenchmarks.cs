using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using Runtime.Hosting;
using Runtime.Platform;
using Runtime.Rendering;
using Runtime.UI;
using SkiaSharp;
using Weather.Languages;
using Weather.Model;
using Weather.Scenes.Panels;
using Weather.View.Days;
using Weather.View.HoursPanel;
using Weather.View.Precipitation;
using Weather.View.Wind;
using Weather.WeatherAnimation;

namespace Benchmarks.Panels;

/// <summary>
/// The weather panels at density 2.625 (412 dp are 1080 pixels): refreshing the hourly panel with 62 hours,
/// the 14-row daily list and both strips; the per-frame placement of the 62 temperature labels (when the row
/// height changed, and on a still frame); and one frame of the hourly, precipitation and wind cards after the
/// first, drawn whole and with nothing changed.
/// </summary>
[Config(typeof(OneCore))]
[MemoryDiagnoser]
public class PanelBenchmarks
{
    private const float Density = 2.625f;
    private HeadlessHost host = null!;
    private HeadlessHost listHost = null!;
    private SKSurface surface = null!;
    private UiRenderer renderer = null!;
    private WeatherResponse response = null!;
    private HoursGraphData graphData = null!;
    private readonly Settings settings = new() { TimeFormat = TimeFormat.TwentyFrourHour, PrecipitationUnit = PrecipitationUnit.mm };
    private readonly LanguageManager language = new("en");
    private HoursPresentationScript hours = null!;
    private DaysPresentationScript days = null!;
    private PrecipitationPresentationScript precipitation = null!;
    private WindPresentationScript wind = null!;
    private WeatherIconFactoryScript icons = null!;
    private PrecipitationIconFactoryScript drops = null!;
    private bool taller;

    [GlobalSetup]
    public void Setup()
    {
        // The frame: the three strip cards, 1080 pixels wide (412 dp at density 2.625) and as high as they are.
        host = new HeadlessHost(profile: new DeviceProfile("bench", 412, 560, Density, 0, 0));
        var screen = Screen(host);
        var factories = host.Scene.CreateObject("Factories");
        icons = WeatherIconFactoryTemplate.AddWeatherIcons(factories);
        drops = WeatherIconFactoryTemplate.AddPrecipitationIcons(factories);
        hours = HoursPanelTemplate.Build(screen);
        RectTransform.Of(hours.SceneObject).AnchoredPosition = new Vector2(0, -8);
        var precipitationPanel = PrecipitationPanelTemplate.Build(screen);
        precipitationPanel.Card.AnchoredPosition = new Vector2(0, -224);
        precipitation = precipitationPanel.Presentation;
        var windPanel = WindPanelTemplate.Build(screen);
        windPanel.Card.AnchoredPosition = new Vector2(0, -396);
        wind = windPanel.Presentation;
        // The daily list is refreshed with the others but lives on a phone of its own, out of the frame.
        listHost = new HeadlessHost(profile: DeviceProfile.Phone);
        days = DaysPanelTemplate.Build(Screen(listHost));
        response = Forecast();
        graphData = HoursHelper.getAllHoursGraphData(response, settings)!;
        Refresh();
        host.StepFrame();
        surface = SKSurface.Create(new SKImageInfo(host.Width, host.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        renderer = new UiRenderer();
        renderer.Render(host.Scene, surface.Canvas, host.Width, host.Height);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        surface.Dispose();
        host.Dispose();
        listHost.Dispose();
    }

    [Benchmark(Description = "Refresh: 62 hours, 14 days, both strips")]
    public void Refresh()
    {
        hours.refreshPresentation(graphData, settings, icons);
        days.refreshPresentation(response, false, settings, icons, language);
        precipitation.refreshPresentation(graphData.HourlyForecast, settings, drops);
        wind.refreshPresentation(response.HourlyForecast, graphData.HourlyForecast, settings);
        // The replaced items go at the end of the frame; that is part of the refresh's cost.
        host.Scene.RemoveDestroyed();
    }

    [Benchmark(Description = "62 temperature labels placed (row height changed)")]
    public void PlaceLabelsMoved()
    {
        var row = hours.temperaturesListPanel!;
        taller = !taller;
        row.SizeDelta = new Vector2(row.SizeDelta.X, taller ? 87f : 86f);
        hours.placeTemperatureLabels();
    }

    [Benchmark(Description = "62 temperature labels, still frame")]
    public void PlaceLabelsStill() => hours.placeTemperatureLabels();

    /// <summary>The whole frame drawn again, as after a change that may move anything (the caches of text, pictures and meshes stay warm).</summary>
    [Benchmark(Description = "Frame 1080 x 1470 px: hourly, precipitation, wind cards, drawn whole")]
    public void Frame()
    {
        host.Scene.MarkRenderChanged();
        renderer.Render(host.Scene, surface.Canvas, host.Width, host.Height);
        surface.Canvas.Flush();
    }

    /// <summary>A frame in which nothing changed: the retained layers are composed again.</summary>
    [Benchmark(Description = "Frame 1080 x 1470 px: the same, nothing changed")]
    public void FrameUnchanged()
    {
        renderer.Render(host.Scene, surface.Canvas, host.Width, host.Height);
        surface.Canvas.Flush();
    }

    /// <summary>A camera, a canvas in dp and a full-size weather gradient to put the cards on.</summary>
    private static RectTransform Screen(HeadlessHost target)
    {
        UiFactory.CreateCamera(target.Scene);
        var canvas = UiFactory.CreateCanvas(target.Scene, scaleFactor: target.Profile.Density);
        var screen = UiFactory.CreateStretched(canvas.SceneObject, "Screen");
        UiFactory.AddImage(screen, Color32.White).Material = new GradientMaterial("Background", new Color32(74, 144, 217), new Color32(28, 63, 122));
        return screen;
    }

    /// <summary>62 hours from 15:00 with a daily swing, showers in the afternoons, and 14 days.</summary>
    private static WeatherResponse Forecast()
    {
        WeatherCode[] codes = [WeatherCode.Clear, WeatherCode.MostlySunny, WeatherCode.PartlyCloudy, WeatherCode.Rain, WeatherCode.Cloudy, WeatherCode.Thunderstorm, WeatherCode.Snow];
        var hoursList = new List<HourForecast>();
        for (var i = 0; i < 62; i++)
        {
            var hour = (15 + i) % 24;
            var c = 14f + 6f * MathF.Sin((hour - 9) / 24f * 2 * MathF.PI);
            hoursList.Add(new HourForecast
            {
                Hour = hour,
                TemperatureC = c,
                TemperatureF = c * 1.8f + 32,
                WeatherCode = codes[i / 5 % codes.Length],
                IsDay = hour is >= 7 and < 20,
                PrecipitationProbability = i * 13 % 100,
                PrecipitationAmmountMm = i % 7 * 0.8f,
                PrecipitationAmmountIn = i % 7 * 0.03f,
                WindSpeedKph = 5 + i * 7 % 40,
                WindDegrees = i * 37 % 360,
            });
        }
        var daysList = new List<DayForecast>();
        for (var d = 0; d < 14; d++)
        {
            var date = new DateTime(2026, 10, 20).AddDays(d);
            daysList.Add(new DayForecast
            {
                Day = date.Day.ToString(CultureInfo.InvariantCulture),
                WeekDay = date.DayOfWeek.ToString(),
                MonthNameShort = "Oct",
                Conditions = "Light rain",
                WeatherCode = codes[d % codes.Length],
                HighC = 18 - d % 4,
                LowC = 8 - d % 3,
                PrecipitationProbability = d * 9 % 100,
            });
        }
        return new WeatherResponse { HourlyForecast = hoursList, DailyForecast = daysList };
    }

    private sealed class OneCore : ManualConfig
    {
        public OneCore()
        {
            // One core, not the last one the other benchmarks pin to, so two runs side by side do not share it.
            var core = Math.Max(0, Math.Min(Environment.ProcessorCount, 63) - 3);
            AddJob(Job.ShortRun.WithIterationCount(20).WithAffinity((nint)(1L << core)).WithId("one core"));
        }
    }
}
