using System.Diagnostics;

namespace Weather.Tests.Desktop;

/// <summary>The executable as a user starts it: exit codes, standard error, data folders it cannot use, signals.</summary>
public sealed class ApplicationProcessTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly string folder = Directory.CreateTempSubdirectory("process-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private Dictionary<string, string?> Environment(string? display = null) => new()
    {
        ["DISPLAY"] = display,
        ["WAYLAND_DISPLAY"] = null,
        ["XDG_CONFIG_HOME"] = Path.Combine(folder, "config"),
        ["XDG_DATA_HOME"] = Path.Combine(folder, "data"),
    };

    [Fact]
    public void Without_a_display_the_window_is_not_tried_one_line_suggests_headless_and_the_exit_code_is_2()
    {
        using var app = ApplicationProcess.Start([], Environment());

        var (exitCode, errors) = app.Finish(Patience);

        Assert.Equal(2, exitCode);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("--headless", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_bad_option_ends_with_exit_code_2_and_no_stack_trace()
    {
        using var app = ApplicationProcess.Start(["--headless", "--frames", "-1"], Environment());

        var (exitCode, errors) = app.Finish(Patience);

        Assert.Equal(2, exitCode);
        Assert.Contains("--frames", Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)), StringComparison.Ordinal);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_named_in_one_line_and_the_run_goes_on_in_memory()
    {
        var blocker = Path.Combine(folder, "blocker");
        File.WriteAllText(blocker, "a file, not a folder");
        var dataFolder = Path.Combine(blocker, "weather");

        using var app = ApplicationProcess.Start(["--headless", "--frames", "20", "--data-dir", dataFolder], Environment());
        var (exitCode, errors) = app.Finish(Patience);

        Assert.Equal(0, exitCode);
        Assert.Single(errors.Split('\n'), l => l.Contains(dataFolder, StringComparison.Ordinal) && l.StartsWith("Weather: ", StringComparison.Ordinal));
        Assert.DoesNotContain("   at ", errors, StringComparison.Ordinal);
        Assert.Equal("a file, not a folder", File.ReadAllText(blocker));
    }

    [Fact]
    public void A_folder_in_place_of_the_preferences_file_is_logged_once_left_alone_and_the_run_ends_with_0()
    {
        var dataFolder = Path.Combine(folder, "data-dir");
        Directory.CreateDirectory(Path.Combine(dataFolder, "preferences.json"));

        using var app = ApplicationProcess.Start(["--headless", "--frames", "60", "--data-dir", dataFolder], Environment());
        var (exitCode, errors) = app.Finish(Patience);

        Assert.Equal(0, exitCode);
        Assert.Single(errors.Split('\n'), l => l.Contains("preferences.json", StringComparison.Ordinal));
        Assert.Empty(Directory.EnumerateFileSystemEntries(Path.Combine(dataFolder, "preferences.json")));
        Assert.DoesNotContain("   at ", errors, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("file:///etc/passwd", "WetterOnline.BaseUrl")]
    [InlineData("https://user:pass-WORD-42@api.example", "WetterOnline.BaseUrl")]
    [InlineData("https://api.example?debug=1", "WetterOnline.BaseUrl")]
    public void A_bad_main_service_address_is_named_and_the_built_in_services_load_the_weather_instead(string url, string setting)
    {
        var dataFolder = Path.Combine(folder, "config-data");
        Directory.CreateDirectory(dataFolder);
        File.WriteAllText(Path.Combine(dataFolder, "services.json"), $$"""
            {
              "wetterOnline": { "baseUrl": "{{url}}", "userIdBase64": "dXNlcjEy", "package": "pkgname01", "secretKey": "s3cr3t-s3cr3t-s3cr3t" },
              "darkSky": { "baseUrl": "https://ds.example", "apiKey": "00112233445566778899aabbccddeeff" },
              "placeSearch": { "geoNamesBaseUrl": "https://gn.example", "geoNamesUserName": "me", "autocompleteBaseUrl": "http://ac.example" }
            }
            """);

        using var app = ApplicationProcess.Start(["--headless", "--frames", "150", "--data-dir", dataFolder], Environment());
        var (exitCode, errors) = app.Finish(Patience);

        Assert.Equal(0, exitCode);
        Assert.Single(errors.Split('\n'), l => l.Contains(setting, StringComparison.Ordinal));
        Assert.Contains("Using the built-in local services", errors, StringComparison.Ordinal);
        Assert.Contains("Loaded weather for", errors, StringComparison.Ordinal);
        Assert.DoesNotContain("pass-WORD-42", errors, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", errors, StringComparison.Ordinal);
    }

    [SkippableTheory]
    [InlineData("SIGTERM")]
    [InlineData("SIGINT")]
    public void A_signal_closes_the_window_flushes_the_preferences_and_exits_with_0(string signal)
    {
        // A program started with a signal ignored keeps it ignored (as under nohup or a background job of a
        // script), and the child inherits that from this test process.
        Skip.If(SignalIgnoredHere(signal), signal + " is ignored by the test process, so the application inherits that");
        using var display = VirtualDisplay.Start();
        Skip.If(display.SkipReason != null, display.SkipReason);
        var dataFolder = Path.Combine(folder, "signal");

        using var app = ApplicationProcess.Start(["--data-dir", dataFolder, "--permission", "granted"], Environment(display.Name));
        // The weather manager stores the first load's place; once the log says so, the window is up and running.
        var log = Path.Combine(dataFolder, "logs", "weather.log");
        var deadline = DateTime.UtcNow + Patience;
        while (DateTime.UtcNow < deadline && !(File.Exists(log) && File.ReadAllText(log).Contains("Loaded weather for", StringComparison.Ordinal)))
        {
            Thread.Sleep(50);
        }
        using (var kill = Process.Start("kill", ["-" + signal[3..], app.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
        {
            kill.WaitForExit();
        }
        var (exitCode, errors) = app.Finish(Patience);

        Assert.Equal(0, exitCode);
        Assert.DoesNotContain("   at ", errors, StringComparison.Ordinal);
        var preferences = File.ReadAllText(Path.Combine(dataFolder, "preferences.json"));
        Assert.Contains("Berlin", preferences, StringComparison.Ordinal);
    }

    private static bool SignalIgnoredHere(string signal)
    {
        var number = signal == "SIGINT" ? 2 : 15;
        var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        if (line == null)
        {
            return false;
        }
        var mask = ulong.Parse(line["SigIgn:".Length..].Trim(), System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture);
        return (mask & (1UL << (number - 1))) != 0;
    }
}
