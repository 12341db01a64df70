/*
 * Starts the application in a headless host against its own local server and records what happens.
 * One of the static start methods brings up the server and passes it to the private constructor,
 * which wires the doubles into a host. The test then calls Build to create the scene and StepUntil
 * to let time pass, and reads Loaded, Events and Log. Dispose of the harness at the end to stop
 * the host and the server.
 */
using LocalServices;
using Runtime.Hosting;
using Runtime.Platform;
using Runtime.Platform.Doubles;
using Runtime.Timing;
using Weather.App.Configuration;
using Weather.Engine.LocationsStore;
using Weather.App;
using Weather.Model;
using Weather.Scenes;

namespace Weather.Tests.Startup;

/// <summary>One application start in the headless host against a private local services server.</summary>
internal sealed class StartupHarness : IAsyncDisposable
{
    public const float Latitude = 48.137f;
    public const float Longitude = 11.575f;

    /// <summary>
    /// Private because the server has to be started asynchronously first, which a constructor
    /// cannot await.
    /// </summary>
    private StartupHarness(LocalServicesHost server, ServiceConfiguration configuration, PermissionMode permission, IPreferenceStore? preferences)
    {
        Server = server;
        Configuration = configuration;
        Log = new MemoryPlatformLog();
        Analytics = new MemoryAnalyticsSink();
        // A test that needs stored data passes in a store it has already filled; otherwise the
        // start finds an empty one.
        Preferences = preferences ?? new MemoryPreferenceStore();
        // The permission service has its own store, so its answers do not mix with the preferences
        // a test supplies or inspects.
        Permissions = new PromptPermissionService(new MemoryPreferenceStore(), permission);
        Location = new ConfiguredLocationService(Latitude, Longitude, initializingFrames: 3);
        Network = new FixedNetworkService();
        Http = new VirtualHttpService(url => LoopbackFetch.Answer(url));
        var platform = new HostServices
        {
            Log = Log,
            Analytics = Analytics,
            Preferences = Preferences,
            Permissions = Permissions,
            Location = Location,
            Network = Network,
            Http = Http,
        }.Build(DeviceProfile.Phone);
        Host = new HeadlessHost(platform, DeviceProfile.Phone, new SystemWallClock());
        // The HTTP double and the host need each other: the host is built from a platform that
        // contains Http, and Http needs the host's time. That is why it is attached only now,
        // before any frame is stepped.
        Http.Attach(Host.Time);
    }

    public LocalServicesHost Server { get; }

    public ServiceConfiguration Configuration { get; }

    public HeadlessHost Host { get; }

    public MemoryPlatformLog Log { get; }

    public MemoryAnalyticsSink Analytics { get; }

    public IPreferenceStore Preferences { get; }

    public PromptPermissionService Permissions { get; }

    public ConfiguredLocationService Location { get; }

    public FixedNetworkService Network { get; }

    /// <summary>The application's requests, answered by the private server and released on the host's clock.</summary>
    public VirtualHttpService Http { get; }

    /// <summary>
    /// Null until Build has run.
    /// </summary>
    public WeatherScene? Scene { get; private set; }

    public List<WeatherEventData> Loaded { get; } = [];

    /// <summary>
    /// Holds the outcomes and loading events in the order they were raised; successful loads go to
    /// Loaded instead.
    /// </summary>
    public List<string> Events { get; } = [];

    /// <summary>
    /// Each read creates a new manager over the same preferences, so a test does not depend on an
    /// instance the application uses.
    /// </summary>
    public LocationsStoreManager Store => new(Preferences);

    public static async Task<StartupHarness> StartAsync(PermissionMode permission = PermissionMode.Granted, IPreferenceStore? preferences = null, params string[] failing)
    {
        // The names in failing go to the built-in services, and the configuration returned with
        // the server is the one the scene is built with.
        var (server, configuration) = await BuiltInServices.StartAsync(new ServiceConfiguration(), failing);
        return new StartupHarness(server, configuration, permission, preferences);
    }

    /// <summary>A start against a private local server with the configuration <paramref name="configure"/> makes for its base URL.</summary>
    public static async Task<StartupHarness> StartWithAsync(Func<string, ServiceConfiguration> configure)
    {
        // The port is chosen at the start, so the base URL is unknown before this line. That is
        // why the caller passes a function and not a finished configuration.
        var server = await LocalServicesHost.StartAsync(new LocalServicesOptions { Port = 0 });
        return new StartupHarness(server, configure(server.BaseUrl), PermissionMode.Granted, null);
    }

    /// <summary>Builds the variant's scene; its components start in the first stepped frame.</summary>
    public WeatherScene Build(int variant = 1)
    {
        // The listeners below are added before a frame is stepped, so events raised when the
        // components start are recorded too.
        Scene = WeatherSceneBuilder.Build(Host.Scene, variant, Configuration, "test");
        var manager = Scene.WeatherManager;
        manager.weatherLoadedEvent.AddListener(Loaded.Add);
        manager.weatherLoadingEvent.AddListener(() => Events.Add("loading"));
        manager.noInternetEvent.AddListener(() => Events.Add("no internet"));
        manager.weatherFailedEvent.AddListener(() => Events.Add("weather failed"));
        manager.locationPermissionRequiredEvent.AddListener(() => Events.Add("permission required"));
        manager.locationDisabledEvent.AddListener(() => Events.Add("location disabled"));
        manager.locationFailedEvent.AddListener(() => Events.Add("location failed"));
        return Scene;
    }

    /// <summary>Steps frames until the condition holds.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 1500) => Http.StepUntil(Host, condition, maxFrames);

    public async ValueTask DisposeAsync()
    {
        // The host goes first, so the application is no longer running when its server stops.
        Host.Dispose();
        await Server.DisposeAsync();
    }
}
