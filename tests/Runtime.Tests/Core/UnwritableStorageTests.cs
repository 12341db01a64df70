/*
 * Puts preference files, log files and data folders where they cannot be read or written, and
 * checks what is reported and what stays on disk. Each test works in its own temporary folder,
 * which Dispose removes. Obstacles are made in two ways: by taking away file permissions, which
 * does not stop root, or by putting a file where a folder belongs or the reverse, which stops
 * every user. A MemoryPlatformLog counts the messages, because a lasting problem must not fill the
 * log.
 */
using Runtime.Platform.Desktop;
using Runtime.Platform.Doubles;

namespace Runtime.Tests.Core;

/// <summary>Data folders and preference files the application cannot use: nothing throws, nothing on disk is changed.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class UnwritableStorageTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("storage-").FullName;

    public void Dispose()
    {
        // A test that fails midway can leave a file without any permissions, so they are restored
        // before deletion. Folders are not covered here; the read-only folder test restores its
        // own.
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
        Directory.Delete(folder, recursive: true);
    }

    [SkippableFact]
    public void An_unreadable_preferences_file_is_never_written_over_and_the_store_runs_in_memory()
    {
        Skip.If(Environment.UserName == "root" || !OperatingSystem.IsLinux(), "file permissions do not stop root");
        var path = Path.Combine(folder, "preferences.json");
        File.WriteAllText(path, """{ "kept": "yes" }""");
        // The file exists but cannot be opened, which the store must not mistake for a missing
        // file that it may create.
        File.SetUnixFileMode(path, UnixFileMode.None);
        var log = new MemoryPlatformLog();

        var store = new FilePreferenceStore(path, log);
        store.SetString("new", "value");
        // Flushing twice shows that neither the file nor the log changes when the write is
        // attempted again.
        store.Flush();
        store.Flush();

        Assert.True(store.KeptInMemoryOnly);
        Assert.Equal("value", store.GetString("new"));
        Assert.Single(log.Lines);
        // Permissions are given back so that the test itself can read the file and compare its
        // content.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal("""{ "kept": "yes" }""", File.ReadAllText(path));
    }

    [Fact]
    public void A_folder_where_the_preferences_file_belongs_is_left_alone_and_logged_once()
    {
        var path = Path.Combine(folder, "preferences.json");
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "inside"), "x");
        var log = new MemoryPlatformLog();

        var store = new FilePreferenceStore(path, log);
        // Imitates an application that saves on every frame: a hundred failed flushes may leave
        // one log line, and the last value, 99, stays readable from memory.
        for (var frame = 0; frame < 100; frame++)
        {
            store.SetInt("frame", frame);
            store.Flush();
        }

        Assert.True(store.KeptInMemoryOnly);
        Assert.Equal(99, store.GetInt("frame"));
        Assert.Single(log.Lines);
        Assert.Equal(["inside"], Directory.EnumerateFileSystemEntries(path).Select(Path.GetFileName));
        // Looks beside the blocked path as well, so a temporary file left by a failed write would
        // be found.
        Assert.Equal(["preferences.json"], Directory.EnumerateFileSystemEntries(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_failing_write_is_logged_once_retried_after_a_growing_pause_and_succeeds_once_it_can()
    {
        // A file where the store's folder should be: creating the folder fails for every user, root included.
        var blocker = Path.Combine(folder, "data");
        File.WriteAllText(blocker, "not a folder");
        var path = Path.Combine(blocker, "preferences.json");
        var log = new MemoryPlatformLog();
        // The lambda captures this variable, so each later assignment moves the store's clock
        // without any real waiting.
        long now = 0;
        var store = new FilePreferenceStore(path, log, () => now);

        store.SetString("a", "1");
        store.Flush();
        Assert.True(store.KeptInMemoryOnly);
        Assert.Single(log.Lines);
        Assert.Contains("retried", log.Lines[0], StringComparison.Ordinal);

        // The obstacle is removed before the clock moves. From here on a write could succeed, so
        // the missing write at 500 is due to the pause alone.
        File.Delete(blocker);
        now = 500;
        store.Flush();
        Assert.Equal(0, store.WriteCount); // still within the first pause
        // The first pause is therefore longer than 500 and no longer than 1,000 units of this
        // clock. Later, longer pauses are not reached here.
        now = 1_000;
        store.Flush();

        Assert.Equal(1, store.WriteCount);
        Assert.False(store.KeptInMemoryOnly);
        // A second store reads the value from disk, which the first one could also have answered
        // from memory.
        Assert.Equal("1", new FilePreferenceStore(path, new MemoryPlatformLog()).GetString("a"));
        // Failure and recovery get one line each, and the flush skipped during the pause adds
        // none.
        Assert.Equal(2, log.Lines.Count);
        Assert.Contains("again", log.Lines[1], StringComparison.Ordinal);
    }

    [Fact]
    public void A_value_over_64_kilobytes_is_refused_with_one_log_line_and_the_rest_is_kept()
    {
        var path = Path.Combine(folder, "preferences.json");
        var log = new MemoryPlatformLog();
        var store = new FilePreferenceStore(path, log);
        var huge = new string('x', FilePreferenceStore.MaximumValueBytes + 1);
        // "é" takes two bytes in UTF-8, so half the limit in characters fills it exactly in bytes.
        // This shows that the limit counts bytes and includes its end value.
        var largest = new string('é', FilePreferenceStore.MaximumValueBytes / 2);

        store.SetString("places", "kept");
        // A refused value leaves the earlier one in place, and repeating it adds no second log
        // line.
        store.SetString("places", huge);
        store.SetString("places", huge);
        store.SetString("largest", largest);
        store.Flush();

        Assert.Equal("kept", store.GetString("places"));
        Assert.Single(log.Lines);
        var reread = new FilePreferenceStore(path, log);
        Assert.Equal("kept", reread.GetString("places"));
        Assert.Equal(largest, reread.GetString("largest"));
    }

    [Fact]
    public void A_stored_value_over_64_kilobytes_is_skipped_when_read_and_the_others_are_kept()
    {
        var path = Path.Combine(folder, "preferences.json");
        // With two dollar signs, single braces are plain JSON and double braces insert a value.
        // The oversized entry stands between two small ones, so reading must go on after it is
        // skipped.
        File.WriteAllText(path, $$"""{ "before": "1", "huge": "{{new string('y', 100_000)}}", "after": 2 }""");
        var log = new MemoryPlatformLog();

        var store = new FilePreferenceStore(path, log);

        Assert.False(store.HasKey("huge"));
        Assert.Equal("1", store.GetString("before"));
        Assert.Equal(2, store.GetInt("after"));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_leaves_standard_error_and_says_why()
    {
        var blocker = Path.Combine(folder, "logs");
        File.WriteAllText(blocker, "");

        // A file stands where the log's folder should be, so opening fails. The constructor and
        // Log must both carry on, and FileProblem holds the reason.
        using var log = new FilePlatformLog(Path.Combine(blocker, "weather.log"), echoToStandardError: false);
        log.Log("still works");

        Assert.NotNull(log.FileProblem);
    }

    [Fact]
    public void A_log_used_after_it_was_disposed_drops_the_line_and_stops_being_current()
    {
        var path = Path.Combine(folder, "logs", "weather.log");
        var log = new FilePlatformLog(path, echoToStandardError: false);
        var services = new Runtime.Hosting.HostServices { Log = log }.Build(Runtime.Platform.DeviceProfile.Phone);
        services.MakeCurrent(processWide: true);
        log.Log("before");
        // The log is disposed while the services that hold it are still current, so the later
        // steps run with a closed log.
        log.Dispose();
        services.StopBeingCurrent();

        log.Log("after");

        Assert.NotSame(services, Runtime.Platform.PlatformServices.Current);
        // Finding "before" proves that the file was being written, so the absence of "after" means
        // that the line was dropped.
        Assert.Contains("before", File.ReadAllText(path), StringComparison.Ordinal);
        Assert.DoesNotContain("after", File.ReadAllText(path), StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_data_folder_is_created_and_a_file_in_its_place_is_reported()
    {
        var missing = Path.Combine(folder, "a", "b");
        // Null means the folder can be used; any other result is the problem as text. Two missing
        // levels are created in one call.
        Assert.Null(DataFolder.Prepare(missing));
        Assert.True(Directory.Exists(missing));
        // Any file made to test for write access must be gone again.
        Assert.Empty(Directory.EnumerateFileSystemEntries(missing));

        var file = Path.Combine(folder, "plain");
        File.WriteAllText(file, "data");
        Assert.NotNull(DataFolder.Prepare(file));
        Assert.Equal("data", File.ReadAllText(file));
    }

    [SkippableFact]
    public void A_read_only_data_folder_is_reported_and_left_unchanged()
    {
        Skip.If(Environment.UserName == "root" || !OperatingSystem.IsLinux(), "file permissions do not stop root");
        var readOnly = Path.Combine(folder, "ro");
        Directory.CreateDirectory(readOnly);
        // Read and execute without write allows listing the folder but not creating anything in
        // it.
        File.SetUnixFileMode(readOnly, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            Assert.Equal("permission denied", DataFolder.Prepare(readOnly));
            Assert.Empty(Directory.EnumerateFileSystemEntries(readOnly));
        }
        finally
        {
            // Runs even when an assertion fails, because Dispose restores files but not folders.
            File.SetUnixFileMode(readOnly, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }
}
