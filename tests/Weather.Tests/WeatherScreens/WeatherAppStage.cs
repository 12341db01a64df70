using LocalServices;
using Runtime.Hosting;
using Runtime.Platform;
using Runtime.Platform.Doubles;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.UI;
using SkiaSharp;
using Weather.App.Configuration;
using Weather.Scenes;
using Weather.View.Screens;

namespace Weather.Tests.WeatherScreens;

/// <summary>
/// The whole application of one variant in the headless host, at one pixel per dp, against a private local
/// services server: started, loaded and shown as a user would see it.
/// </summary>
internal sealed class WeatherAppStage : IAsyncDisposable
{
    public static readonly DeviceProfile Capture = DeviceProfile.Phone with { Name = "capture", Density = 1f };

    private WeatherAppStage(LocalServicesHost server, ServiceConfiguration configuration, int variant, string language, DeviceProfile profile)
    {
        Server = server;
        var platform = new HostServices
        {
            Log = Log,
            Analytics = Analytics,
            Preferences = Preferences,
            Permissions = new PromptPermissionService(new MemoryPreferenceStore(), PermissionMode.Granted),
            Location = new ConfiguredLocationService(52.52f, 13.405f, initializingFrames: 3),
            Network = new FixedNetworkService(),
            Language = Runtime.Platform.Desktop.DesktopSystemLanguage.Create(language),
        }.Build(profile);
        Host = new HeadlessHost(platform, profile, new SystemWallClock());
        Scene = WeatherSceneBuilder.Build(Host.Scene, variant, configuration, "test");
    }

    public LocalServicesHost Server { get; }

    public HeadlessHost Host { get; }

    public WeatherScene Scene { get; }

    public MemoryPlatformLog Log { get; } = new();

    public MemoryAnalyticsSink Analytics { get; } = new();

    public MemoryPreferenceStore Preferences { get; } = new();

    public ScreensManagerScript Screens => Scene.ScreensManager;

    public SceneObject WeatherUi => Screens.weatherUi ?? throw new InvalidOperationException("The weather screen is not open.");

    public static async Task<WeatherAppStage> StartAsync(int variant, string language = "en", DeviceProfile? profile = null)
    {
        var (server, configuration) = await BuiltInServices.StartAsync(new ServiceConfiguration(), []);
        return new WeatherAppStage(server, configuration, variant, language, profile ?? Capture);
    }

    /// <summary>Steps (in real time, so the services' answers arrive) until the weather screen is open and still.</summary>
    public void WaitForWeather()
    {
        Assert.True(Host.StepUntil(() => Screens.weatherUi is { ActiveInHierarchy: true } && Screens.weatherResponse != null, 3000, realDelayMilliseconds: 5), "The weather screen did not open");
        Settle();
    }

    /// <summary>Lets the screen animations and glides come to rest.</summary>
    public void Settle(float seconds = 1.5f) => Host.StepSeconds(seconds);

    public T Find<T>() where T : class => WeatherUi.GetComponentInChildren<T>(includeInactive: true) ?? throw new InvalidOperationException(typeof(T).Name + " not found");

    /// <summary>A horizontal swipe across the top block, right to left (to the next page); over an hour strip it would scroll the hours.</summary>
    public void SwipeToNextPage()
    {
        var (w, h) = (Host.Width, Host.Height);
        Host.Drag(w * 0.8f, h * 0.75f, w * 0.2f, h * 0.75f, steps: 8);
        Settle();
    }

    /// <summary>An upward drag that scrolls a page down by about half the screen.</summary>
    public void DragUp(float fraction = 0.5f)
    {
        var (w, h) = (Host.Width, Host.Height);
        Host.Drag(w * 0.5f, h * 0.25f, w * 0.5f, h * (0.25f + fraction), steps: 10);
        Settle();
    }

    /// <summary>Taps the middle of a rectangle.</summary>
    public void Tap(RectTransform rect)
    {
        var corners = rect.GetWorldCorners();
        var camera = Camera.FindMain(Host.Scene)!;
        var centre = camera.WorldToScreenPoint(new System.Numerics.Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2));
        Host.Tap(centre.X, centre.Y);
        Host.StepFrames(2);
    }

    public SKBitmap Frame() => Host.RenderToBitmap();

    public async ValueTask DisposeAsync()
    {
        Host.Dispose();
        await Server.DisposeAsync();
    }
}
