/*
 * Times repeated writes to one FilePreferenceStore in a temporary folder that Setup creates and
 * Cleanup deletes.
 */
using BenchmarkDotNet.Attributes;
using Runtime.Platform.Desktop;
using Runtime.Platform.Doubles;

namespace Benchmarks.Core;

/// <summary>Setting 1,000 keys and flushing once to the desktop file.</summary>
public class PreferenceStoreBenchmark
{
    private string folder = null!;
    private FilePreferenceStore store = null!;
    private int round;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("prefs-bench-").FullName;
        store = new FilePreferenceStore(Path.Combine(folder, "preferences.json"), new MemoryPlatformLog());
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public void SetThousandKeysAndFlush()
    {
        // Changes each value on every call, "Place 0 round 1" becoming "Place 0 round 2", so no
        // call sets what is already stored. The keys repeat, so the store does not grow.
        round++;
        for (var i = 0; i < 1000; i++)
        {
            store.SetString($"location_{i}_name", $"Place {i} round {round}");
        }
        store.Flush();
    }
}
