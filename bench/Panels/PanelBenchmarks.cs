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
/// The weather panels on a 1080-pixel-wide phone (density 2.625): refreshing the hourly panel with 62 hours,
/// the 14-row daily list and both strips; the per-frame placement of the 62 temperature labels (when the row
/// height changed, and on a still frame); and one drawn frame of the hourly, precipitation and wind panels
/// after the first.
/// </summary>
[Config(typeof(OneCore))]
[MemoryDiagnoser]
public class PanelBenchmarks
{
    private const int Width = 1080;
    private const int Height = 2340;
    private HeadlessHost host = null!;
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
        host = new HeadlessHost(profile: new DeviceProfile("bench", 412, 891, 2.625f, 0, 0));
        UiFactory.CreateCamera(host.Scene);
        var canvas = UiFactory.CreateCanvas(host.Scene, scaleFactor: 2.625f);
        var screen = UiFactory.CreateStretched(canvas.SceneObject, "Screen");
        UiFactory.AddImage(screen, Color32.White).Material = new GradientMaterial("Background", new Color32(74, 144, 217), new Color32(28, 63, 122));
        var factories = host.Scene.CreateObject("Factories");
        icons = WeatherIconFactoryTemplate.AddWeatherIcons(factories);
        drops = WeatherIconFactoryTemplate.AddPrecipitationIcons(factories);
        hours = HoursPanelTemplate.Build(screen);
        var precipitationPanel = PrecipitationPanelTemplate.Build(screen);
        precipitationPanel.Card.AnchoredPosition = new Vector2(0, -216);
        precipitation = precipitationPanel.Presentation;
        var windPanel = WindPanelTemplate.Build(screen);
        windPanel.Card.AnchoredPosition = new Vector2(0, -388);
        wind = windPanel.Presentation;
        // The daily list lies below the screen here: it is refreshed, not drawn.
        days = DaysPanelTemplate.Build(screen);
        RectTransform.Of(days.SceneObject).AnchoredPosition = new Vector2(0, -1200);
        response = Forecast();
        graphData = HoursHelper.getAllHoursGraphData(response, settings)!;
        Refresh();
        host.StepFrame();
        surface = SKSurface.Create(new SKImageInfo(Width, Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        renderer = new UiRenderer();
        renderer.Render(host.Scene, surface.Canvas, Width, Height);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        surface.Dispose();
        host.Dispose();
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

    [Benchmark(Description = "Frame 1080 px: hourly, precipitation, wind panels")]
    public void Frame()
    {
        renderer.Render(host.Scene, surface.Canvas, Width, Height);
        surface.Canvas.Flush();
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
            AddJob(Job.ShortRun.WithIterationCount(8).WithAffinity((nint)(1L << core)).WithId("one core"));
        }
    }
}
