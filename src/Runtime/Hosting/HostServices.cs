using Runtime.Platform;
using Runtime.Platform.Doubles;

namespace Runtime.Hosting;

/// <summary>Builds the platform services a host runs with; each can be replaced before the host starts.</summary>
public sealed class HostServices
{
    public IPlatformLog? Log { get; set; }
    public IPreferenceStore? Preferences { get; set; }
    public IHttpService? Http { get; set; }
    public INetworkService? Network { get; set; }
    public ILocationService? Location { get; set; }
    public IPermissionService? Permissions { get; set; }
    public ISystemLanguageService? Language { get; set; }
    public ILinkOpener? Links { get; set; }
    public IApplicationService? Application { get; set; }
    public IAnalyticsSink? Analytics { get; set; }
    public IDisplayService? Display { get; set; }

    /// <summary>
    /// The services as set, and for each one left unset the double that touches nothing outside the process but
    /// the network. The doubles carry no application's facts: an unset position is 0°, 0° and an unset
    /// application is "headless.host"; an application passes its own.
    /// </summary>
    public PlatformServices Build(DeviceProfile profile)
    {
        var log = Log ?? new MemoryPlatformLog();
        return new PlatformServices
        {
            Log = log,
            Preferences = Preferences ?? new MemoryPreferenceStore(),
            Http = Http ?? SharedHttp.Instance,
            Network = Network ?? new FixedNetworkService(),
            Location = Location ?? new ConfiguredLocationService(0f, 0f),
            Permissions = Permissions ?? new PromptPermissionService(new MemoryPreferenceStore(), PermissionMode.Granted),
            Language = Language ?? new FixedSystemLanguageService(SystemLanguage.English, "en"),
            Links = Links ?? new RecordingLinkOpener(log),
            Application = Application ?? new ApplicationService("headless.host", "0.0.0"),
            Analytics = Analytics ?? new MemoryAnalyticsSink(),
            Display = Display ?? new ProfileDisplayService(profile),
        };
    }

    private static class SharedHttp
    {
        public static readonly HttpClientService Instance = new("Runtime/1.0");
    }
}
