/*
 * Runs the application with recognisable credentials and searches what it leaves behind for them.
 * InitializeAsync starts a local server and makes the main weather service fail, and
 * WriteConfiguration points every service at that server. One test runs the scene in this process
 * and retries until the backup answers; the other starts the real program and captures its output
 * streams. Both end in the AssertNoSecret helpers, which look for each credential in the text and
 * files produced.
 */
using System.Diagnostics;
using System.Text.Json;
using LocalServices;
using Runtime.Hosting;
using Runtime.Platform;
using Runtime.Platform.Desktop;
using Runtime.Timing;
using Weather.App;
using Weather.App.Configuration;
using Weather.Model;
using Weather.Scenes;

namespace Weather.Tests.Startup;

/// <summary>
/// The whole application on the local services with distinctive credentials in services.json, the main
/// service failing so the retries reach the backup: no credential value in any log, analytics or preference
/// file, nor on standard error.
/// </summary>
public sealed class SecretsTests : IAsyncLifetime
{
    /// <summary>
    /// The same object configures the server and fills the configuration file, so both sides agree
    /// on the credentials. With port 0 the system picks a free port, so the address is known only
    /// after the start.
    /// </summary>
    private readonly LocalServicesOptions credentials = new()
    {
        Port = 0,
        WetterOnlineUserId = "U2VjcmV0",
        WetterOnlinePackage = "pkgsecret",
        WetterOnlineSecret = "SeCkJuZlUcC837348916",
        DarkSkyKey = "d4c0ffee0123456789abcdefd4c0ffee",
        WeatherUndergroundKey = "feedface12345678",
        GeoNamesUserName = "geonamessecretuser",
    };

    /// <summary>
    /// xUnit creates a new instance for each test, so each one gets its own folder and its own
    /// server.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "weather-secrets-" + Guid.NewGuid().ToString("N"));
    private LocalServicesHost server = null!;

    /// <summary>
    /// A credential added to the options must be listed here too, or the searches will not look for
    /// it.
    /// </summary>
    private string[] Secrets =>
    [
        credentials.WetterOnlineUserId, credentials.WetterOnlinePackage, credentials.WetterOnlineSecret,
        credentials.DarkSkyKey, credentials.WeatherUndergroundKey, credentials.GeoNamesUserName,
    ];

    public async Task InitializeAsync()
    {
        server = await LocalServicesHost.StartAsync(credentials);
        // What --fail wetteronline does to the built-in services.
        foreach (var kind in BuiltInServices.Kinds("wetteronline"))
        {
            // Status 503 is set for every kind of request that belongs to the main service, which
            // leaves the backup working.
            server.Faults.Set(kind, ServiceFault.Status(503));
        }
    }

    public async Task DisposeAsync()
    {
        await server.DisposeAsync();
        // The folder exists only once a test has written its configuration, and deleting a missing
        // folder would throw.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Needs the running server, because its base URL goes into the file. The file takes the name
    /// the loader expects, which is also the name AssertNoSecretInFiles leaves out.
    /// </summary>
    private string WriteConfiguration(string dataDirectory)
    {
        Directory.CreateDirectory(dataDirectory);
        var url = server.BaseUrl;
        var json = JsonSerializer.Serialize(new
        {
            wetterOnline = new { baseUrl = url, userIdBase64 = credentials.WetterOnlineUserId, package = credentials.WetterOnlinePackage, secretKey = credentials.WetterOnlineSecret },
            darkSky = new { baseUrl = url, apiKey = credentials.DarkSkyKey },
            weatherUnderground = new { baseUrl = url, apiKey = credentials.WeatherUndergroundKey },
            placeSearch = new { geoNamesBaseUrl = url, geoNamesUserName = credentials.GeoNamesUserName, autocompleteBaseUrl = url },
            backup = "DarkSky",
        });
        var path = Path.Combine(dataDirectory, ServiceConfigurationLoader.FileName);
        File.WriteAllText(path, json);
        return path;
    }

    private void AssertNoSecretIn(string what, string text)
    {
        foreach (var secret in Secrets)
        {
            Assert.False(text.Contains(secret, StringComparison.Ordinal), $"{what} holds a credential:\n{text}");
            // A credential may also appear in its URL-escaped form, where "=" becomes "%3D". For
            // plain letters and digits both checks look for the same text.
            Assert.False(text.Contains(Uri.EscapeDataString(secret), StringComparison.Ordinal), $"{what} holds a credential:\n{text}");
        }
    }

    private void AssertNoSecretInFiles(string dataDirectory)
    {
        foreach (var file in Directory.GetFiles(dataDirectory, "*", SearchOption.AllDirectories))
        {
            // The configuration file has to hold the credentials, so it is the one file name left
            // out of the search.
            if (Path.GetFileName(file) != ServiceConfigurationLoader.FileName)
            {
                AssertNoSecretIn(file, File.ReadAllText(file));
            }
        }
    }

    [Fact]
    public void Main_and_backup_service_calls_leave_no_credential_in_the_log_analytics_or_preferences()
    {
        var data = Path.Combine(folder, "in-process");
        var problems = new List<string>();
        // The lookup passed in answers null to whatever it is asked, so it adds no values to those
        // in the file.
        var configuration = ServiceConfigurationLoader.Load(WriteConfiguration(data), _ => null, problems);
        Assert.Empty(problems);
        Assert.True(configuration.IsComplete);
        var paths = new AppPaths(data, data, DesktopIdentity.FolderName);
        var events = new List<string>();
        var loaded = new List<WeatherResponse>();
        // The log and the HTTP client are disposed at the end of this block, before the log file
        // is read below.
        using (var log = new FilePlatformLog(paths.LogFile, echoToStandardError: false))
        using (var http = new HttpClientService(DesktopIdentity.UserAgent))
        {
            var platform = new HostServices
            {
                Log = log,
                Preferences = new FilePreferenceStore(paths.PreferencesFile, log),
                Analytics = new JsonLinesAnalyticsSink(paths.AnalyticsFile),
                Permissions = new PromptPermissionService(new FilePreferenceStore(paths.PermissionsFile, log), PermissionMode.Granted),
                Location = new ConfiguredLocationService(StartupHarness.Latitude, StartupHarness.Longitude, initializingFrames: 3),
                Http = http,
            }.Build(DeviceProfile.Phone);
            using var host = new HeadlessHost(platform, DeviceProfile.Phone, new SystemWallClock());
            var manager = WeatherSceneBuilder.Build(host.Scene, 1, configuration, "test").WeatherManager;
            manager.weatherFailedEvent.AddListener(() => events.Add("failed"));
            // Inside the lambda, data is the event's payload and hides the directory path of the
            // same name.
            manager.weatherLoadedEvent.AddListener(data => loaded.Add(data.weatherResponse));

            // The first load and the first retry stay with the failing main service; the second retry reaches the backup.
            for (var attempt = 1; attempt <= 2; attempt++)
            {
                // Waits for the failure of this attempt before it asks for the next load: failure
                // 1 leads to the first retry, failure 2 to the second.
                Assert.True(host.StepUntil(() => events.Count == attempt, maxFrames: 3000, realDelayMilliseconds: 5), "load " + attempt);
                manager.handleRetryWeatherLoadEvent();
            }
            Assert.True(host.StepUntil(() => loaded.Count > 0, maxFrames: 3000, realDelayMilliseconds: 5), "backup load");
            Assert.Equal(WeatherDataSource.DarkSky, loaded[0].WeatherDataSource);
            // Writes out pending preferences, so that the file exists and is complete when it is
            // searched.
            platform.Preferences.Flush();
        }

        var logText = File.ReadAllText(paths.LogFile);
        // These two lines show that requests to both services were logged with the credential
        // masked. Without them, an empty log would pass the search as well.
        Assert.Contains("URL: " + server.BaseUrl + "/weather?uid=********", logText, StringComparison.Ordinal);
        Assert.Contains("URL: " + server.BaseUrl + "/forecast/********/", logText, StringComparison.Ordinal);
        Assert.True(File.Exists(paths.AnalyticsFile) && File.Exists(paths.PreferencesFile));
        AssertNoSecretInFiles(data);
    }

    [Fact]
    public async Task The_application_process_prints_no_credential_on_standard_error()
    {
        var data = Path.Combine(folder, "process");
        WriteConfiguration(data);
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // The program is started from the test's own output folder, and the limit of 120 frames
        // makes it end by itself.
        foreach (var argument in new[] { Path.Combine(AppContext.BaseDirectory, "Weather.dll"), "--headless", "--frames", "120", "--data-dir", data })
        {
            start.ArgumentList.Add(argument);
        }
        using var process = Process.Start(start)!;
        // Both streams are read while the process runs. If they were read only after it ended, a
        // full pipe could block the process and the wait would never finish.
        var standardError = process.StandardError.ReadToEndAsync();
        var standardOutput = process.StandardOutput.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        // When the two minutes are over, the token makes this wait throw, so a hanging process
        // fails the test.
        await process.WaitForExitAsync(limit.Token);

        Assert.Equal(0, process.ExitCode);
        var errors = await standardError;
        // Shows that the process used the written configuration, so the searches below cover a run
        // that really had the credentials.
        Assert.Contains("Using the configured services at " + server.BaseUrl, errors, StringComparison.Ordinal);
        Assert.Contains("/weather?uid=********", errors, StringComparison.Ordinal);
        AssertNoSecretIn("standard error", errors);
        AssertNoSecretIn("standard output", await standardOutput);
        AssertNoSecretInFiles(data);
    }
}
