using LocalServices;
using Runtime.Timing;
using Weather.App.Configuration;
using Weather.Engine.Configuration;
using Weather.Engine.WeatherProviders.WetterOnline;
using Weather.Languages;

namespace Weather.Tests.Engine.WeatherProviders.WetterOnline;

/// <summary>
/// The stepping harness with a wall clock fixed at <see cref="Now"/> and both providers configured as the
/// start-up code configures them, their requests answered by the local services on the host's clock.
/// </summary>
internal sealed class WetterOnlineStage : HeadlessStage
{
    /// <summary>The moment every test runs at, on this side and on the local server's.</summary>
    public static readonly DateTime Now = new(2026, 6, 21, 10, 20, 0, DateTimeKind.Utc);

    /// <param name="services">The local services that answer; without them requests go to a closed port.</param>
    public WetterOnlineStage(LocalServicesFixture? services = null, string languageCode = "en", string? secret = null)
        : base(services == null ? null : new VirtualHttpService(services.Fetch), new ManualWallClock(Now, TimeSpan.FromHours(2)))
    {
        Clock = (ManualWallClock)Host.WallClock;
        Settings = new WetterOnlineSettings
        {
            BaseUrl = services?.BaseUrl ?? "http://127.0.0.1:9",
            UserIdBase64 = LocalServicesOptions.DefaultWetterOnlineUserId,
            Package = LocalServicesOptions.DefaultWetterOnlinePackage,
            SecretKey = secret ?? LocalServicesOptions.DefaultWetterOnlineSecret,
        };
        Language = new LanguageManager(languageCode);
        WeatherProvider = new WetterOnlineProvider(Script, Language, Settings);
        LocationProvider = new WetterOnlineLocationProvider(Script, Language, Settings);
    }

    public ManualWallClock Clock { get; }

    /// <summary>The HTTP double the requests go through (only with local services).</summary>
    public VirtualHttpService VirtualHttp => Http as VirtualHttpService ?? throw new InvalidOperationException("No local services.");

    public WetterOnlineSettings Settings { get; }

    public LanguageManager Language { get; }

    public WetterOnlineProvider WeatherProvider { get; }

    public WetterOnlineLocationProvider LocationProvider { get; }
}
