using Weather.Engine.Configuration;
using System.Numerics;
using LocalServices;
using Runtime.Hosting;
using Runtime.Platform;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.UI;
using Weather.App.Configuration;
using Weather.Engine.WeatherProviders.WetterOnline;
using Weather.Languages;
using Weather.Model;
using Weather.Scenes.Panels;
using Weather.Tests.Doubles;
using Weather.View.Precipitation;
using Weather.WeatherAnimation;

namespace Weather.Tests.Panels;

/// <summary>
/// A headless phone with one canvas (one unit per dp), a weather gradient behind a column of panels, the two
/// icon factories, and a WetterOnline client that loads real forecasts from the local services at a fixed moment.
/// </summary>
internal sealed class PanelStage : IDisposable
{
    public static readonly DeviceProfile Frame = new("frame", 412, 915, 1f, 24, 16);

    // Requests to the local services, answered at once and released on the host's clock.
    private readonly VirtualHttpService http = new(url => LoopbackFetch.Answer(url));

    private float nextTop;

    public PanelStage(DateTime utcNow, DeviceProfile? profile = null, string languageCode = "en")
    {
        Profile = profile ?? Frame;
        Clock = new ManualWallClock(utcNow);
        Host = new HeadlessHost(new HostServices { Http = http }.Build(Profile), Profile, Clock);
        http.Attach(Host.Time);
        Camera = UiFactory.CreateCamera(Host.Scene);
        Canvas = UiFactory.CreateCanvas(Host.Scene, "Panels Canvas", Profile.Density);
        var screen = UiFactory.CreateStretched(Canvas.SceneObject, "Screen");
        Background = UiFactory.AddImage(screen, Color32.White);
        Background.Material = new GradientMaterial("Weather background", new Color32(74, 144, 217), new Color32(28, 63, 122));
        Column = UiFactory.CreateStretched(screen.SceneObject, "Column");
        Column.OffsetMax = new Vector2(0, -Profile.SafeTopDp);
        var factories = Host.Scene.CreateObject("Icon Factories");
        WeatherIcons = WeatherIconFactoryTemplate.AddWeatherIcons(factories);
        PrecipitationIcons = WeatherIconFactoryTemplate.AddPrecipitationIcons(factories);
        Language = new LanguageManager(languageCode);
        Host.StepFrame();
    }

    public DeviceProfile Profile { get; }

    public ManualWallClock Clock { get; }

    public HeadlessHost Host { get; }

    public Camera Camera { get; }

    public Canvas Canvas { get; }

    public Image Background { get; }

    /// <summary>The area below the status bar that the panels are stacked in, top down.</summary>
    public RectTransform Column { get; }

    public WeatherIconFactoryScript WeatherIcons { get; }

    public PrecipitationIconFactoryScript PrecipitationIcons { get; }

    public LanguageManager Language { get; }

    public Settings Settings { get; } = new()
    {
        TemperatureUnit = TemperatureUnit.Celsius,
        WindUnit = WindUnit.KilometersPerHour,
        PrecipitationUnit = PrecipitationUnit.mm,
        TimeFormat = TimeFormat.TwentyFrourHour,
    };

    /// <summary>Puts a panel built at the column's top below the ones before it, 12 dp apart.</summary>
    public T Stack<T>(Func<RectTransform, T> build, Func<T, RectTransform> card, float gap = 12f)
    {
        var panel = build(Column);
        var rect = card(panel);
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, -nextTop);
        nextTop += rect.SizeDelta.Y + gap;
        return panel;
    }

    /// <summary>Leaves room (for a heading line) before the next panel.</summary>
    public RectTransform Heading(string text, float height = 40f)
    {
        var rect = PanelStyle.Row(Column, "Heading", nextTop, height, 16f, 16f);
        PanelStyle.Label(rect, 20f, PanelStyle.Text, TextAlignment.MiddleLeft, 500).Text = text;
        nextTop += height;
        return rect;
    }

    /// <summary>The weather at a place, through a signed request to the local services on loopback.</summary>
    public WeatherResponse Load(string baseUrl, string latitude, string longitude)
    {
        var host = Host.Scene.CreateObject("Requests").AddComponent(new RequestHost());
        var settings = new WetterOnlineSettings
        {
            BaseUrl = baseUrl,
            UserIdBase64 = LocalServicesOptions.DefaultWetterOnlineUserId,
            Package = LocalServicesOptions.DefaultWetterOnlinePackage,
            SecretKey = LocalServicesOptions.DefaultWetterOnlineSecret,
        };
        var provider = new WetterOnlineProvider(host, Language, settings);
        var callback = new RecordingWeatherCallback();
        provider.getWeatherData(new WeatherRequest(new Location { Name = "Place", Latitude = latitude, Longitude = longitude }, false), callback);
        Assert.True(http.StepUntil(Host, () => callback.Answers.Count > 0));
        var answer = Assert.Single(callback.Answers);
        Assert.Null(answer.Error);
        return answer.Response!;
    }

    public void SetBackground(Color32 top, Color32 bottom) =>
        Background.Material = new GradientMaterial("Weather background", top, bottom);

    public void Dispose() => Host.Dispose();

    private sealed class RequestHost : Component
    {
    }
}
