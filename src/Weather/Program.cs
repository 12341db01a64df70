/*
 * Starts the application: Main reads the options, prepares the data folder and log, chooses the
 * weather services and hands over to Run, which builds the platform services and plays the scene
 * headless or in a window. The galleries skip the service configuration and reach Run with null,
 * and BuildScene relies on that null. Main owns the log and the built-in server, and releases them
 * only after Run has returned. Exit code 2 stands for bad options or a missing display, 0 for help
 * or a finished run. One timeline is passed along to mark the start-up stages.
 */
using System.Reflection;
using System.Runtime.InteropServices;
using Runtime.Hosting;
using Runtime.Platform;
using Runtime.Platform.Desktop;
using Runtime.Platform.Doubles;
using Runtime.Rendering;
using Weather.App;
using Weather.App.Configuration;
using Weather.App.Startup;
using Weather.Languages;
using Weather.Scenes;

namespace Weather;

internal static class Program
{
    private static int Main(string[] args)
    {
        // Created before the options are known, so it starts without an output; standard error is
        // attached below if --trace-startup was given.
        var timeline = StartupTimeline.ForProcess(output: null);
        timeline.Mark(StartupTimeline.RuntimeUp);
        var options = CommandLine.Parse(args, Console.Error);
        if (options == null)
        {
            return 2;
        }
        // Answered before the display check, so the help also works on a machine without a
        // display.
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.HelpText);
            return 0;
        }
        if (options.TraceStartup)
        {
            timeline.EchoTo(Console.Error);
        }
        if (!options.Headless && !DisplayAvailable(Environment.GetEnvironmentVariable))
        {
            Console.Error.WriteLine("Weather: no display found (DISPLAY and WAYLAND_DISPLAY are unset); use --headless to run without a window.");
            return 2;
        }

        // The font configuration and the first typeface load on a worker while the configuration is read and the window opens.
        ThreadPool.UnsafeQueueUserWorkItem(static _ => TextShaper.Prepare(TextStyle.Default), null);

        // Cuts build metadata after the plus sign: "1.4.0+abc" becomes "1.4.0". Without the
        // attribute the whole chain is null and "0.0.0" is used.
        var version = typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "0.0.0";
        var paths = AppPaths.ForUser(DesktopIdentity.FolderName, options.DataDirectory);
        // Returns null when the folder can be used, else the reason. A bad folder does not stop
        // the run; the same fact later turns off the log file, the analytics file and the stored
        // window placement.
        var dataFolderProblem = DataFolder.Prepare(paths.DataDirectory);
        if (dataFolderProblem != null)
        {
            Console.Error.WriteLine($"Weather: the data folder {paths.DataDirectory} cannot be written ({dataFolderProblem}); changes will not be kept and no log file is written.");
        }
        // Declared before the server is started, so it is disposed when Main returns, after the
        // finally block below has stopped the server.
        using var log = new FilePlatformLog(dataFolderProblem == null ? paths.LogFile : null);
        if (log.FileProblem != null)
        {
            Console.Error.WriteLine($"Weather: the log file {paths.LogFile} cannot be written ({log.FileProblem}); log lines go to standard error only.");
        }
        log.Log($"Weather {version} starting; data in {paths.DataDirectory}");

        if (options.RuntimeGallery || options.ControlsGallery)
        {
            return Run(options, paths, log, null, version, timeline, dataFolderProblem != null);
        }

        // The loader collects its findings in this list, and they are logged once it has returned.
        var problems = new List<string>();
        var configuration = ServiceConfigurationLoader.Load(Path.Combine(paths.ConfigDirectory, ServiceConfigurationLoader.FileName), Environment.GetEnvironmentVariable, problems);
        problems.ForEach(log.Log);
        // Applied after loading, so that the option overrides what the file selected.
        if (options.Online)
        {
            configuration.SelectOpenMeteo();
        }
        timeline.Mark(StartupTimeline.ConfigurationRead);

        BuiltInServicesStart? builtIn = null;
        if (options.LocalServices || !configuration.IsUsable)
        {
            // Logged only for a fallback the user did not ask for; with --local-services the
            // switch is no surprise.
            if (configuration.Problem != null && !options.LocalServices)
            {
                log.Log("The service configuration cannot be used; the built-in local services (demo data) are used instead");
            }
            // The server comes up on a background thread while the window opens; requests sent before it is up wait for it.
            builtIn = BuiltInServicesStart.Begin(configuration, options.FailingServices);
            // From here on the configuration is the one belonging to the built-in server, so Run
            // needs no special case for it.
            configuration = builtIn.Configuration;
            var address = builtIn.BaseUrl;
            // Runs on the thread pool whether the start succeeded or failed, and Main does not
            // wait for it. A failure is only logged, with the innermost exception's message
            // instead of that of the AggregateException around it.
            builtIn.Ready.ContinueWith(
                started =>
                {
                    if (started.IsCompletedSuccessfully)
                    {
                        timeline.Mark(StartupTimeline.ServicesReady);
                        log.Log($"Using the built-in local services at {address}");
                    }
                    else
                    {
                        log.Log($"The built-in local services could not start: {started.Exception?.GetBaseException().Message}");
                    }
                },
                TaskScheduler.Default);
        }
        else
        {
            // There is no server to start here, so this stage is reached at once.
            timeline.Mark(StartupTimeline.ServicesReady);
            // User info in the address and the secret key are masked before they go into the log.
            log.Log(configuration.Main == MainService.OpenMeteo
                ? $"Using Open-Meteo at {Weather.Engine.WeatherProviders.UrlMasking.MaskUserInfo(configuration.OpenMeteo.ForecastBaseUrl)}"
                : $"Using the configured services at {Weather.Engine.WeatherProviders.UrlMasking.MaskUserInfo(configuration.WetterOnline.BaseUrl)} (secret {ServiceConfiguration.Mask(configuration.WetterOnline.SecretKey)})");
            // The names are handed only to the built-in server, which is not started on this
            // branch.
            if (options.FailingServices.Count > 0)
            {
                log.Log("--fail applies to the built-in local services only; it is ignored");
            }
        }

        try
        {
            return Run(options, paths, log, configuration, version, timeline, dataFolderProblem != null);
        }
        finally
        {
            // Also reached when Run throws. Main is synchronous, so it blocks until the server has
            // stopped; when none was started, the null-conditional call skips the whole chain.
            builtIn?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    /// <summary>A window needs an X11 or Wayland display.</summary>
    internal static bool DisplayAvailable(Func<string, string?> environment) =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(environment("DISPLAY"))
        || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));

    /// <param name="configuration">The services to use; null for the galleries, which need none.</param>
    private static int Run(CommandLine options, AppPaths paths, FilePlatformLog log, ServiceConfiguration? configuration, string version, StartupTimeline timeline, bool dataFolderUnwritable)
    {
        var profile = DeviceProfile.Find(options.Device) ?? DeviceProfile.Phone;
        // Permission answers have a store and file of their own, apart from the preferences.
        var preferences = new FilePreferenceStore(paths.PreferencesFile, log);
        var permissions = new FilePreferenceStore(paths.PermissionsFile, log);
        if (dataFolderUnwritable)
        {
            // Already reported in one line; the writes are still retried in case the folder becomes writable.
            preferences.AssumeUnwritable();
            permissions.AssumeUnwritable();
        }
        // Shared by both hosts, so they show the same scene. The order decides: the controls
        // gallery first, then a null configuration means the runtime gallery, and only then the
        // weather screens.
        void BuildScene(Runtime.Scene.World scene)
        {
            if (options.ControlsGallery)
            {
                ControlsGallery.Build(scene);
                return;
            }
            if (configuration == null)
            {
                Runtime.Gallery.RuntimeGallery.Build(scene);
                return;
            }
            var weather = WeatherSceneBuilder.Build(scene, options.Variant, configuration, version);
            // The condition is passed as a function, not as a value, so the badge can ask for the
            // store's state later than now. Nothing happens if the scene has no badge script.
            scene.FindComponent<NoticeBadgesScript>()?.Add("StorageBadge", StorageNoticeText, () => preferences.KeptInMemoryOnly);
            StartupTraceScript.Attach(scene, weather.WeatherManager, timeline);
            StartupGarbageScript.Attach(scene, weather.WeatherManager);
        }

        // The galleries have no configuration and use the default application ID. With an
        // unwritable data folder, analytics stay in memory. An explicit --permission beats the
        // default, which is to grant in headless runs, where nobody could answer a prompt.
        var services = new HostServices
        {
            Log = log,
            Preferences = preferences,
            Http = new TimelineHttpService(new HttpClientService(DesktopIdentity.UserAgent), timeline),
            Application = new ApplicationService(configuration?.ApplicationId ?? DesktopIdentity.DefaultApplicationId, version),
            Analytics = dataFolderUnwritable ? new MemoryAnalyticsSink() : new JsonLinesAnalyticsSink(paths.AnalyticsFile),
            Network = new SystemNetworkService { Offline = options.Offline },
            Location = new ConfiguredLocationService(options.Latitude, options.Longitude, options.LocationFrames, options.LocationMode),
            Language = DesktopSystemLanguage.Create(options.Language),
            Permissions = new PromptPermissionService(permissions, options.Permission ?? (options.Headless ? PermissionMode.Granted : PermissionMode.Ask)),
        };

        if (options.Headless)
        {
            using var host = new HeadlessHost(services.Build(profile), profile, new Runtime.Timing.SystemWallClock());
            timeline.Mark(StartupTimeline.WindowCreated);
            BuildScene(host.Scene);
            // Scripted runs keep to real time, so that answers from the services arrive within the frames asked for.
            for (var frame = 0; frame < Math.Max(1, options.Frames) && !host.Platform.Application.QuitRequested; frame++)
            {
                // Runs at least once unless quitting was requested while the scene was built:
                // without --frames, Max(1, 0) gives one frame, so a screenshot has something to
                // show.
                host.StepFrame();
                timeline.Mark(StartupTimeline.FirstFramePresented);
                // Sets the pace at no more than about 60 frames a second; --frames 100 takes 1.6
                // seconds or longer.
                Thread.Sleep(16);
            }
            if (options.Screenshot != null)
            {
                WriteScreenshot(options.Screenshot, log, host.SavePng);
            }
            // Writes out pending preferences before the host is disposed on return.
            host.Platform.Preferences.Flush();
            return 0;
        }

        // Display and links are set for the window only, and must be set before Build below. The
        // display object is kept in a variable because the host needs the same one.
        var display = new ProfileDisplayService(profile);
        services.Display = display;
        services.Links = new DesktopLinkOpener(log);
        var platform = services.Build(profile);
        // Comes after Build because the permission texts depend on the platform's language.
        // Without a writable folder no placement store is passed.
        using var desktop = new DesktopHost($"Weather {version}", platform, display, options.WindowScale, permissionTexts: PermissionTextsFor(platform.Language), placementStore: dataFolderUnwritable ? null : new WindowPlacementStore(paths.WindowFile, log));
        timeline.Mark(StartupTimeline.WindowCreated);
        BuildScene(desktop.Scene);
        desktop.MaxFrames = options.Frames;
        // Removes itself after its first call, so the mark is made once and later frames cost
        // nothing.
        desktop.AfterFrame = _ =>
        {
            timeline.Mark(StartupTimeline.FirstFramePresented);
            desktop.AfterFrame = null;
        };
        // Ctrl+C and SIGTERM close the window like its close button: the loop ends, preferences are flushed, exit 0.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, CloseWindow);
        // Both registrations are declared after the window and so are disposed before it; a late
        // signal cannot reach a window that is already gone.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseWindow);
        void CloseWindow(PosixSignalContext context)
        {
            // Without this the default handling would end the process at once and skip the
            // screenshot and the disposals below.
            context.Cancel = true;
            desktop.RequestClose();
        }
        // Blocks until the window has closed.
        desktop.Run();
        // When no frame can be had from the window, no file is written and the exit code is still
        // 0.
        if (options.Screenshot != null && desktop.SnapshotPresentedFrame() is { } last)
        {
            // The snapshot belongs to this method, so it is released once the file has been
            // written.
            using (last)
            {
                WriteScreenshot(options.Screenshot, log, path => SavePng(last, path));
            }
        }
        return 0;
    }

    /// <summary>Shown while preferences cannot be written.</summary>
    public const string StorageNoticeText = "Changes will not be kept";

    /// <summary>
    /// Shared by both hosts, which differ only in the save action. A failed write is logged and
    /// does not change the exit code; exceptions of other types pass through.
    /// </summary>
    private static void WriteScreenshot(string path, IPlatformLog log, Action<string> save)
    {
        try
        {
            save(path);
            log.Log($"Screenshot written to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Log($"Screenshot could not be written to {path}: {e.Message}");
        }
    }

    /// <summary>The host's permission prompt speaks the language the screens will use.</summary>
    private static PermissionPromptTexts PermissionTextsFor(ISystemLanguageService language)
    {
        // An empty or null code falls back to the application's default language on the next line.
        var code = SystemLanguageHelper.getLanguageCodeFromSystemLanguage(language);
        var texts = new LanguageManager(string.IsNullOrEmpty(code) ? ApplicationManagerScript.DEFAULT_LANGUAGE : code).getLanguageTexts();
        return new PermissionPromptTexts(texts.permission_prompt_question_key, texts.permission_prompt_allow_key, texts.permission_prompt_deny_key);
    }

    /// <summary>
    /// Used for the window's snapshot; the headless host brings its own. File.Create replaces an
    /// existing file, and the picture is encoded before that file is touched.
    /// </summary>
    private static void SavePng(SkiaSharp.SKBitmap frame, string path)
    {
        using var image = SkiaSharp.SKImage.FromBitmap(frame);
        using var data = image.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
