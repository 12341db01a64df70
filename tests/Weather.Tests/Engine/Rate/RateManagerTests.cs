/*
 * Checks when the rating prompt is due, by driving RateManager over a preference store that
 * outlives each manager. Start models one launch: a new manager on the same store, then
 * onApplicationStart, which raises the stored count. showRateDialog then answers from the stored
 * count and the rated flag, so tests can also seed these keys directly. The last test repeats the
 * launches with a real file and a headless host, where a component does the counting in its first
 * frame.
 */
using Runtime.Hosting;
using Runtime.Platform;
using Runtime.Platform.Desktop;
using Runtime.Platform.Doubles;
using Runtime.Scene;
using Weather.Engine.Rate;

namespace Weather.Tests.Engine.Rate;

public sealed class RateManagerTests
{
    /// <summary>One run of the application as far as the counters go: a fresh manager and its start.</summary>
    private static RateManager Start(IPreferenceStore store)
    {
        var manager = new RateManager(store);
        manager.onApplicationStart();
        return manager;
    }

    /// <summary>
    /// ToList forces the lazy query to run, so the launches are counted even when a caller ignores
    /// the returned list.
    /// </summary>
    private static List<bool> Starts(IPreferenceStore store, int count) =>
        Enumerable.Range(0, count).Select(_ => Start(store).showRateDialog()).ToList();

    [Fact]
    public void Prompt_is_due_from_the_seventh_start_and_every_reset_starts_a_new_count_of_seven()
    {
        var store = new MemoryPreferenceStore();
        bool[] sixQuitsThenDue = [false, false, false, false, false, false, true];

        Assert.Equal(sixQuitsThenDue, Starts(store, 7));
        // An unanswered prompt stays due: the eighth launch raises the count to 8 and still asks.
        Assert.True(Start(store).showRateDialog());
        Assert.Equal(8, store.GetInt("rate_app_launches"));

        // Postponing sets the count back to 0, so the next six launches are quiet and the seventh
        // asks again.
        new RateManager(store).setRateLater();
        Assert.Equal(0, store.GetInt("rate_app_launches"));
        Assert.Equal(sixQuitsThenDue, Starts(store, 7));
        // Postponing must not write the flag, since a stored "True" would silence the prompt for
        // good.
        Assert.False(store.HasKey("rate_app_rated"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Once_rated_or_declined_for_good_the_prompt_never_returns(bool never)
    {
        var store = new MemoryPreferenceStore();
        Starts(store, 7);
        // This manager doesn't count a launch; the prompt is due from the 7 already in the store.
        var manager = new RateManager(store);
        Assert.True(manager.showRateDialog());

        if (never)
        {
            manager.setNeverRate();
        }
        else
        {
            manager.setAppRated();
        }

        Assert.True(manager.appRated);
        Assert.False(manager.showRateDialog());
        Assert.Equal("True", store.GetString("rate_app_rated"));
        Assert.Equal(0, store.GetInt("rate_app_launches"));
        // Thirty launches go well past the limit of seven, so only the flag can be holding the
        // prompt back.
        Assert.DoesNotContain(true, Starts(store, 30));
        // Launches are still counted after rating, from the 0 that the answer left behind.
        Assert.Equal(30, store.GetInt("rate_app_launches"));
    }

    [Theory]
    [InlineData("True", true)]
    [InlineData("true", true)]
    [InlineData("TRUE", true)]
    [InlineData(" True ", true)]
    [InlineData("False", false)]
    [InlineData("", false)]
    [InlineData("yes", false)]
    [InlineData("1", false)]
    public void Stored_rated_flag_is_read_case_insensitively_and_anything_else_is_not_rated(string stored, bool rated)
    {
        var store = new MemoryPreferenceStore();
        store.SetString("rate_app_rated", stored);
        // With the count already at the limit, the flag alone decides whether the prompt is due.
        store.SetInt("rate_app_launches", 7);

        var manager = new RateManager(store);

        Assert.Equal(rated, manager.appRated);
        Assert.Equal(!rated, manager.showRateDialog());
    }

    /// <summary>
    /// A count of -40 is taken as 0 and becomes 1 after the launch. At int.MaxValue adding one
    /// would overflow to a negative number, so the count stays there and the prompt remains due.
    /// </summary>
    [Fact]
    public void A_damaged_counter_starts_again_and_a_full_one_does_not_wrap()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("rate_app_launches", -40);
        Start(store);
        Assert.Equal(1, store.GetInt("rate_app_launches"));

        store.SetInt("rate_app_launches", int.MaxValue);
        Assert.True(Start(store).showRateDialog());
        Assert.Equal(int.MaxValue, store.GetInt("rate_app_launches"));
    }

    [Fact]
    public void Starts_of_the_executable_are_counted_in_the_preference_file()
    {
        var directory = Directory.CreateTempSubdirectory("weather-rate-");
        try
        {
            var path = Path.Combine(directory.FullName, "preferences.json");
            var due = new List<bool>();
            for (var run = 0; run < 7; run++)
            {
                // Each run has its own store over the same file, as each start of the program does.
                var log = new MemoryPlatformLog();
                // The host is disposed at the end of each pass, before the next run opens the same
                // file.
                using var host = new HeadlessHost(new HostServices { Log = log, Preferences = new FilePreferenceStore(path, log) }.Build(DeviceProfile.Phone));
                var application = host.Scene.CreateObject("ApplicationManager").AddComponent<StartingScript>();
                // The component's Start runs in this frame; until then its RateManager is null.
                host.StepFrame();
                due.Add(application.RateManager!.showRateDialog());
            }

            Assert.Equal([false, false, false, false, false, false, true], due);
            // A further store reads the count back from disk, so it can't come from the memory of
            // any run.
            Assert.Equal(7, new FilePreferenceStore(path, new MemoryPlatformLog()).GetInt("rate_app_launches"));
        }
        finally
        {
            // Runs after a failed assert as well, so no temporary directory is left behind.
            directory.Delete(recursive: true);
        }
    }

    /// <summary>Counts the start the way start-up does: on the running platform's store, in the first frame.</summary>
    private sealed class StartingScript : Component
    {
        public RateManager? RateManager { get; private set; }

        protected override void Start()
        {
            // Built without a store argument, so this also covers the constructor that picks the
            // running platform's store.
            RateManager = new RateManager();
            RateManager.onApplicationStart();
        }
    }
}
