/*
 * Checks that the stored list survives a process killed while it is saving. Four workers each
 * start a child program on their own preferences file, wait for its ready line, kill it after a
 * short random delay and read the file back in this process. A worker uses one file for all its
 * rounds, so each new child starts from what the last kill left behind.
 */
using System.Diagnostics;
using System.Reflection;
using Runtime.Platform.Desktop;
using Runtime.Platform.Doubles;
using Weather.Engine.LocationsStore;

namespace Weather.Tests.Engine.LocationsStore;

public class StoreKillTests
{
    /// <summary>Kills in CI; tools/kill-test runs more through WEATHER_KILL_ROUNDS.</summary>
    private const int DefaultRounds = 200;

    private const int Workers = 4;

    [Fact]
    public void Killing_the_process_in_the_middle_of_saves_leaves_a_readable_list_with_one_selection()
    {
        var probe = typeof(StoreKillTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "StoreKillProbe").Value!;
        Assert.True(File.Exists(probe), "child program missing: " + probe);
        var rounds = int.TryParse(Environment.GetEnvironmentVariable("WEATHER_KILL_ROUNDS"), out var asked) && asked > 0 ? asked : DefaultRounds;
        // Each worker kills its own child over and over on its own file; together they make the rounds.
        Parallel.For(0, Workers, new ParallelOptions { MaxDegreeOfParallelism = Workers }, worker =>
        {
            var directory = Directory.CreateTempSubdirectory("weather-kill-");
            try
            {
                var path = Path.Combine(directory.FullName, "preferences.json");
                // Fixed seeds, 7 to 10, give each worker the same series of delays in every run,
                // though the exact point of the kill still varies.
                var random = new Random(7 + worker);
                // Worker 0 takes rounds 0, 4, 8 and so on, worker 3 takes 3, 7, 11, so each round
                // is run once. The default 200 rounds make 50 for each worker.
                for (var round = worker; round < rounds; round += Workers)
                {
                    RunAndKill(probe, path, TimeSpan.FromMilliseconds(random.Next(0, 80)));
                    CheckStoredList(path, round);
                }
            }
            finally
            {
                directory.Delete(recursive: true);
            }
        });
    }

    private static void CheckStoredList(string path, int round)
    {
        var log = new MemoryPlatformLog();
        var locations = new LocationsStoreManager(new FilePreferenceStore(path, log)).getLocations();
        Assert.Empty(log.Lines);
        Assert.NotEmpty(locations);
        Assert.True(locations.Count(l => l.Selected) <= 1, $"round {round}: {locations.Count(l => l.Selected)} selected");
        Assert.True(locations.Count(l => l.Gps) <= 1);
        Assert.Equal(locations.Count, locations.Select(l => l.Gps ? "@" : l.Name).Distinct().Count());
        Assert.All(locations, l => Assert.False(string.IsNullOrEmpty(l.Latitude)));
    }

    private static void RunAndKill(string probe, string path, TimeSpan after)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? Environment.ProcessPath ?? "dotnet";
        // The tests may run inside a host program of another name, which could not carry out the
        // exec command below. The plain name is then looked up on the search path.
        if (!Path.GetFileNameWithoutExtension(dotnet).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
        {
            dotnet = "dotnet";
        }
        var start = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(probe);
        start.ArgumentList.Add(path);
        using var child = Process.Start(start)!;
        try
        {
            var ready = child.StandardOutput.ReadLineAsync();
            Assert.True(ready.Wait(TimeSpan.FromSeconds(20)), "the child did not start");
            Assert.Equal("ready", ready.Result);
            Thread.Sleep(after);
            // A child that had already ended would not be killed in the middle of anything, and
            // the round would prove nothing.
            Assert.False(child.HasExited, "the child stopped by itself");
        }
        finally
        {
            child.Kill(entireProcessTree: true);
            // The kill does not wait for the process to end. The file must not be read, nor the
            // next child started, before it has.
            child.WaitForExit();
        }
    }
}
