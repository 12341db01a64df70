using System.Reflection;
using Runtime.Hosting;
using Runtime.Platform;
using Runtime.Platform.Desktop;
using Weather.Scenes;

namespace Weather;

internal static class Program
{
    private const string ApplicationId = "com.example.weather";

    private static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, Console.Error);
        if (options == null)
        {
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.HelpText);
            return 0;
        }
        var version = typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "0.0.0";
        var paths = AppPaths.ForUser("weather", options.DataDirectory);
        using var log = new FilePlatformLog(paths.LogFile);
        var profile = DeviceProfile.Find(options.Device) ?? DeviceProfile.Phone;
        var services = new HostServices
        {
            Log = log,
            Preferences = new FilePreferenceStore(paths.PreferencesFile, log),
            Application = new ApplicationService(ApplicationId, version),
            Analytics = new JsonLinesAnalyticsSink(paths.AnalyticsFile),
            Network = new SystemNetworkService { Offline = options.Offline },
            Location = new ConfiguredLocationService(options.Latitude, options.Longitude, options.LocationFrames, options.LocationMode),
            Language = DesktopSystemLanguage.Create(options.Language),
            Permissions = new PromptPermissionService(new FilePreferenceStore(paths.PermissionsFile, log), options.Permission ?? (options.Headless ? PermissionMode.Granted : PermissionMode.Ask)),
        };
        log.Log($"Weather {version} starting; data in {paths.DataDirectory}");

        if (options.Headless)
        {
            using var host = new HeadlessHost(services.BuildHeadless(profile), profile);
            BuildScene(host.Scene, version);
            host.StepFrames(Math.Max(1, options.Frames));
            if (options.Screenshot != null)
            {
                host.SavePng(options.Screenshot);
                log.Log($"Screenshot written to {options.Screenshot}");
            }
            host.Platform.Preferences.Flush();
            return 0;
        }

        var display = new ProfileDisplayService(profile);
        services.Display = display;
        services.Links = new DesktopLinkOpener(log);
        using var desktop = new DesktopHost($"Weather {version}", services.BuildHeadless(profile), display, options.WindowScale);
        BuildScene(desktop.Scene, version);
        desktop.MaxFrames = options.Frames;
        desktop.Run();
        if (options.Screenshot != null && desktop.LastFrame != null)
        {
            SavePng(desktop.LastFrame, options.Screenshot);
            log.Log($"Screenshot written to {options.Screenshot}");
        }
        return 0;
    }

    private static void SavePng(SkiaSharp.SKBitmap frame, string path)
    {
        using var image = SkiaSharp.SKImage.FromBitmap(frame);
        using var data = image.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    private static void BuildScene(Runtime.Scene.World scene, string version)
    {
        var start = scene.CreateObject("StartScreen");
        var screen = start.AddComponent<StartScreenScript>();
        screen.Version = $"Version {version}";
    }
}
