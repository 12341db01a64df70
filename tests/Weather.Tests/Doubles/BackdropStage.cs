using Runtime.Hosting;
using Runtime.Platform;
using Runtime.UI;
using SkiaSharp;
using Weather.App;
using Weather.Model;
using Weather.Scenes;

namespace Weather.Tests.Doubles;

/// <summary>A headless scene of one variant's backdrop behind the stand-in weather screen, at one pixel per dp.</summary>
internal sealed class BackdropStage : IDisposable
{
    public static readonly DeviceProfile Capture = new("capture", 412, 915, 1f, 24, 16);

    public BackdropStage(int variant, DeviceProfile? profile = null)
    {
        Host = new HeadlessHost(profile: profile ?? Capture);
        Camera = UiFactory.CreateCamera(Host.Scene);
        Backdrop = WeatherBackdropBuilder.Build(Host.Scene, variant);
        Host.StepFrame();
    }

    public HeadlessHost Host { get; }

    public Camera Camera { get; }

    public WeatherBackdrop Backdrop { get; }

    public StandInWeatherScreen? Screen { get; private set; }

    /// <summary>Loads the forecast and opens the stand-in screen for it, as the screen manager would.</summary>
    public void Open(WeatherResponse response, bool cards = true)
    {
        if (Screen == null)
        {
            Screen = StandInWeatherScreen.Build(Host.Scene, ["21°", "17°"], [Describe(response.CurrentConditions?.WeatherCode), Describe(response.DailyForecast?.Count > 1 ? response.DailyForecast[1].WeatherCode : null)], cards);
            Host.StepFrame();
        }
        var request = new WeatherRequest();
        Backdrop.handleWeatherLoadedEvent(new WeatherEventData(request, response));
        Backdrop.handleWeatherUIOpenEvent(new WeatherUIEventData(request, response, Screen.SceneObject));
    }

    public void SetPercentage(float percentage)
    {
        Screen?.SetPercentage(percentage);
        Backdrop.handleSnapPanelsMoveEvent(percentage);
    }

    public SKBitmap Frame() => Host.RenderToBitmap();

    public void Dispose() => Host.Dispose();

    public static WeatherResponse Forecast(WeatherCode today, bool isDay, WeatherCode? tomorrow = WeatherCode.Rain)
    {
        var response = new WeatherResponse
        {
            CurrentConditions = new CurrentConditions { WeatherCode = today, IsDay = isDay },
            DailyForecast = [new DayForecast { WeatherCode = today }],
        };
        if (tomorrow != null)
        {
            response.DailyForecast.Add(new DayForecast { WeatherCode = tomorrow.Value });
        }
        return response;
    }

    public static string Describe(WeatherCode? code) => code switch
    {
        WeatherCode.Clear => "Clear",
        WeatherCode.MostlySunny => "Mostly sunny",
        WeatherCode.PartlyCloudy => "Partly cloudy",
        WeatherCode.MostlyCloudy => "Mostly cloudy",
        WeatherCode.Cloudy => "Overcast",
        WeatherCode.Fog or WeatherCode.PartlyFog => "Fog",
        WeatherCode.Rain => "Rain",
        WeatherCode.Sleet => "Sleet",
        WeatherCode.Snow => "Snow",
        WeatherCode.Thunderstorm => "Thunderstorms",
        WeatherCode.FreezingRain => "Freezing rain",
        _ => "",
    };
}
