/*
 * Tests FilePreferenceStore on a real file: round trips, recovery from damaged content, and a
 * writer killed in mid-flush. The temporary folder is new for each test and deleted in Dispose.
 * Opening a second store on the same path plays the part of a restart, and the in-memory log shows
 * whether loading had anything to report. The last test starts the PreferenceProbe program as the
 * writer, so that project has to be built first.
 */
using System.Diagnostics;
using Runtime.Platform.Desktop;
using Runtime.Platform.Doubles;

namespace Runtime.Tests.Core;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("prefs-").FullName;

    private string FilePath => Path.Combine(folder, "preferences.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Values_survive_a_restart_and_a_flush_writes_the_file_once()
    {
        var log = new MemoryPlatformLog();
        var store = new FilePreferenceStore(FilePath, log);
        for (var i = 0; i < 1000; i++)
        {
            // The quotes, the ü and the line break must be escaped or encoded properly to come
            // back unchanged.
            store.SetString($"k{i}", $"value \"{i}\" ü\n");
        }
        store.SetInt("count", -42);
        Assert.True(store.IsDirty);
        store.Flush();
        // Nothing has changed since the first flush, so this one writes nothing: 1001 values cost
        // a single write.
        store.Flush();
        Assert.Equal(1, store.WriteCount);

        var reopened = new FilePreferenceStore(FilePath, log);
        Assert.Equal("value \"999\" ü\n", reopened.GetString("k999"));
        Assert.Equal(-42, reopened.GetInt("count"));
        Assert.Equal("", reopened.GetString("count"));
        // k1 holds text, so reading it as a number gives the default passed in, here 7, rather
        // than an error.
        Assert.Equal(7, reopened.GetInt("k1", 7));
        Assert.False(reopened.HasKey("missing"));
        Assert.Empty(log.Lines);
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    /// <summary>
    /// The damage is, in turn, a string cut short, an array as a value, and text after the closing
    /// brace. In each case a and b come before it and must survive.
    /// </summary>
    [Theory]
    [InlineData("{\"a\": \"one\", \"b\": 2, \"c\": \"thr")]
    [InlineData("{\"a\": \"one\", \"b\": 2, \"c\": [1, 2]}")]
    [InlineData("{\"a\": \"one\", \"b\": 2}garbage")]
    public void A_damaged_file_keeps_what_can_be_read_and_leaves_a_copy(string content)
    {
        File.WriteAllText(FilePath, content);
        var log = new MemoryPlatformLog();
        var store = new FilePreferenceStore(FilePath, log);
        Assert.Equal("one", store.GetString("a"));
        Assert.Equal(2, store.GetInt("b"));
        Assert.Single(log.Lines);
        Assert.Contains("damaged", log.Lines[0], StringComparison.Ordinal);
        // Exactly one copy is made, and it holds the damaged content unchanged.
        var copy = Assert.Single(Directory.GetFiles(folder, "preferences.json.damaged-*"));
        Assert.Equal(content, File.ReadAllText(copy));
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0xFF, 0xFE, 0x00, 0x12, 0x99 })]
    public void Empty_or_binary_files_start_an_empty_store(byte[] content)
    {
        File.WriteAllBytes(FilePath, content);
        var log = new MemoryPlatformLog();
        var store = new FilePreferenceStore(FilePath, log);
        // Nothing can be recovered here, so one line is logged and the store starts empty, yet it
        // must still accept and save values.
        Assert.False(store.HasKey("a"));
        Assert.Single(log.Lines);
        store.SetString("a", "b");
        store.Flush();
        Assert.Equal("b", new FilePreferenceStore(FilePath, log).GetString("a"));
    }

    [Fact]
    public void A_process_killed_while_flushing_leaves_one_whole_generation_on_disk()
    {
        // Derived by swapping the project name in this test's own output folder, so both projects
        // need the same output layout.
        var probe = Path.Combine(AppContext.BaseDirectory.Replace("Runtime.Tests", "PreferenceProbe", StringComparison.Ordinal), "PreferenceProbe.dll");
        Assert.True(File.Exists(probe), $"probe not built at {probe}");
        // The fixed seed repeats the same delays, though where in a flush the kill lands still
        // varies.
        var random = new Random(1234);
        var generationsSeen = new HashSet<int>();
        for (var round = 0; round < 4; round++)
        {
            using var child = Process.Start(new ProcessStartInfo("dotnet", [probe, FilePath, "300"])
            {
                RedirectStandardOutput = true,
                UseShellExecute = false,
            })!;
            // Waits until the probe reports in, so the kill does not hit a process that is still
            // starting up.
            Assert.Equal("ready", child.StandardOutput.ReadLine());
            Thread.Sleep(random.Next(20, 200));
            child.Kill();
            // The process must be gone before the file is read, or it could still be writing.
            child.WaitForExit();

            var log = new MemoryPlatformLog();
            var store = new FilePreferenceStore(FilePath, log);
            Assert.Empty(log.Lines);
            var generation = store.GetInt("generation");
            Assert.True(generation > 0);
            generationsSeen.Add(generation);
            for (var k = 0; k < 300; k++)
            {
                // All 300 keys must carry the number stored under "generation"; a mixture would
                // mean a half-written file was accepted. The file stays between rounds, so each
                // later probe starts from what the last kill left.
                Assert.StartsWith($"generation {generation} of key {k} ", store.GetString($"key{k}"), StringComparison.Ordinal);
            }
        }
        Assert.NotEmpty(generationsSeen);
    }
}
