using System.Reflection;
using Runtime.Hosting;
using Runtime.Platform;
using Runtime.Platform.Desktop;
using Weather.App;
using Weather.App.Configuration;
using Weather.Languages;
using Weather.Scenes;

namespace Weather;

internal static class Program
{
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
        var paths = AppPaths.ForUser(DesktopIdentity.FolderName, options.DataDirectory);
        using var log = new FilePlatformLog(paths.LogFile);
        log.Log($"Weather {version} starting; data in {paths.DataDirectory}");

        if (options.RuntimeGallery || options.ControlsGallery)
        {
            return Run(options, paths, log, null, version);
        }

        var problems = new List<string>();
        var configuration = ServiceConfigurationLoader.Load(Path.Combine(paths.ConfigDirectory, ServiceConfigurationLoader.FileName), Environment.GetEnvironmentVariable, problems);
        problems.ForEach(log.Log);
        if (options.Online)
        {
            configuration.SelectOpenMeteo();
        }
        LocalServices.LocalServicesHost? builtIn = null;
        if (options.LocalServices || !configuration.IsComplete)
        {
            (builtIn, configuration) = BuiltInServices.StartAsync(configuration, options.FailingServices).GetAwaiter().GetResult();
            log.Log($"Using the built-in local services at {builtIn.BaseUrl}");
        }
        else
        {
            log.Log(configuration.Main == MainService.OpenMeteo
                ? $"Using Open-Meteo at {Weather.Engine.WeatherProviders.UrlMasking.MaskUserInfo(configuration.OpenMeteo.ForecastBaseUrl)}"
                : $"Using the configured services at {Weather.Engine.WeatherProviders.UrlMasking.MaskUserInfo(configuration.WetterOnline.BaseUrl)} (secret {ServiceConfiguration.Mask(configuration.WetterOnline.SecretKey)})");
            if (options.FailingServices.Count > 0)
            {
                log.Log("--fail applies to the built-in local services only; it is ignored");
            }
        }

        try
        {
            return Run(options, paths, log, configuration, version);
        }
        finally
        {
            builtIn?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    /// <param name="configuration">The services to use; null for the galleries, which need none.</param>
    private static int Run(CommandLine options, AppPaths paths, FilePlatformLog log, ServiceConfiguration? configuration, string version)
    {
        void BuildScene(Runtime.Scene.World scene)
        {
            if (options.ControlsGallery)
            {
                ControlsGallery.Build(scene);
            }
            else if (configuration == null)
            {
                Runtime.Gallery.RuntimeGallery.Build(scene);
            }
            else
            {
                WeatherSceneBuilder.Build(scene, options.Variant, configuration, version);
            }
        }

        var profile = DeviceProfile.Find(options.Device) ?? DeviceProfile.Phone;
        var services = new HostServices
        {
            Log = log,
            Preferences = new FilePreferenceStore(paths.PreferencesFile, log),
            Application = new ApplicationService(configuration?.ApplicationId ?? DesktopIdentity.DefaultApplicationId, version),
            Http = new HttpClientService(DesktopIdentity.UserAgent),
            Analytics = new JsonLinesAnalyticsSink(paths.AnalyticsFile),
            Network = new SystemNetworkService { Offline = options.Offline },
            Location = new ConfiguredLocationService(options.Latitude, options.Longitude, options.LocationFrames, options.LocationMode),
            Language = DesktopSystemLanguage.Create(options.Language),
            Permissions = new PromptPermissionService(new FilePreferenceStore(paths.PermissionsFile, log), options.Permission ?? (options.Headless ? PermissionMode.Granted : PermissionMode.Ask)),
        };

        if (options.Headless)
        {
            using var host = new HeadlessHost(services.Build(profile), profile, new Runtime.Timing.SystemWallClock());
            BuildScene(host.Scene);
            // Scripted runs keep to real time, so that answers from the services arrive within the frames asked for.
            for (var frame = 0; frame < Math.Max(1, options.Frames) && !host.Platform.Application.QuitRequested; frame++)
            {
                host.StepFrame();
                Thread.Sleep(16);
            }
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
        var platform = services.Build(profile);
        using var desktop = new DesktopHost($"Weather {version}", platform, display, options.WindowScale, permissionTexts: PermissionTextsFor(platform.Language));
        BuildScene(desktop.Scene);
        desktop.MaxFrames = options.Frames;
        desktop.Run();
        if (options.Screenshot != null && desktop.LastFrame != null)
        {
            SavePng(desktop.LastFrame, options.Screenshot);
            log.Log($"Screenshot written to {options.Screenshot}");
        }
        return 0;
    }

    /// <summary>The host's permission prompt speaks the language the screens will use.</summary>
    private static PermissionPromptTexts PermissionTextsFor(ISystemLanguageService language)
    {
        var code = SystemLanguageHelper.getLanguageCodeFromSystemLanguage(language);
        var texts = new LanguageManager(string.IsNullOrEmpty(code) ? ApplicationManagerScript.DEFAULT_LANGUAGE : code).getLanguageTexts();
        return new PermissionPromptTexts(texts.permission_prompt_question_key, texts.permission_prompt_allow_key, texts.permission_prompt_deny_key);
    }

    private static void SavePng(SkiaSharp.SKBitmap frame, string path)
    {
        using var image = SkiaSharp.SKImage.FromBitmap(frame);
        using var data = image.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
