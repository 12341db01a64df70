/*
 * Checks the order of start-up when the local services come up after the window. The first test
 * starts the services with a delay, builds the scene at once and steps the host until the weather
 * is shown, while a shared StartupTimeline collects marks from the test, the HTTP wrapper, the
 * trace script and the services task. It then compares the marks with the expected order and
 * counts loads and failures. The second test drives a timeline with a hand-set clock to pin down
 * its rules for duplicates and output.
 */
using System.Diagnostics;
using LocalServices;
using Runtime.Hosting;
using Runtime.Platform;
using Runtime.Platform.Doubles;
using Runtime.Timing;
using Weather.App;
using Weather.App.Configuration;
using Weather.App.Startup;
using Weather.Scenes;

namespace Weather.Tests.Startup;

/// <summary>The window first, the built-in services beside it: the first load waits for them instead of failing.</summary>
public sealed class LateServicesStartupTests
{
    [Fact]
    public async Task Services_that_come_up_a_second_late_still_give_one_load_with_no_error_and_the_stages_come_in_order()
    {
        var clock = Stopwatch.StartNew();
        var timeline = new StartupTimeline(() => clock.Elapsed.TotalMilliseconds, output: null);
        timeline.Mark(StartupTimeline.RuntimeUp);
        // Begin has to return while the start is still running; the callback holds the server back
        // for one second of real time.
        await using var services = BuiltInServicesStart.Begin(new ServiceConfiguration(), [], async options =>
        {
            await Task.Delay(TimeSpan.FromSeconds(1));
            return await LocalServicesHost.StartAsync(options);
        });
        // This mark comes from a continuation on the thread pool while the test goes on stepping
        // frames, so the timeline receives marks from more than one thread.
        _ = services.Ready.ContinueWith(_ => timeline.Mark(StartupTimeline.ServicesReady), TaskScheduler.Default);
        timeline.Mark(StartupTimeline.ConfigurationRead);

        var log = new MemoryPlatformLog();
        using var http = new HttpClientService(Weather.App.DesktopIdentity.UserAgent);
        var platform = new HostServices
        {
            Log = log,
            Http = new TimelineHttpService(http, timeline),
            Location = new ConfiguredLocationService(48.137f, 11.575f, initializingFrames: 3),
        }.Build(DeviceProfile.Phone);
        // The service delay passes in real time, so the host gets the system clock.
        using var host = new HeadlessHost(platform, DeviceProfile.Phone, new SystemWallClock());
        timeline.Mark(StartupTimeline.WindowCreated);
        var scene = WeatherSceneBuilder.Build(host.Scene, 1, services.Configuration, "test");
        StartupTraceScript.Attach(host.Scene, scene.WeatherManager, timeline);
        var loaded = new List<WeatherEventData>();
        var failures = new List<string>();
        // The listeners are added before the first stepped frame, so an event raised during
        // start-up is not missed.
        scene.WeatherManager.weatherLoadedEvent.AddListener(loaded.Add);
        scene.WeatherManager.weatherFailedEvent.AddListener(() => failures.Add("weather failed"));
        scene.WeatherManager.noInternetEvent.AddListener(() => failures.Add("no internet"));
        scene.WeatherManager.locationFailedEvent.AddListener(() => failures.Add("location failed"));

        host.StepFrame();
        timeline.Mark(StartupTimeline.FirstFramePresented);
        Assert.False(services.Ready.IsCompleted, "the window must not wait for the services");

        // Each frame waits 5 ms of real time, so 3000 frames allow about 15 seconds for the
        // services to come up and answer.
        Assert.True(host.StepUntil(() => timeline.Has(StartupTimeline.WeatherShown), maxFrames: 3000, realDelayMilliseconds: 5), string.Join("\n", log.Lines));
        // The extra frames would bring out a second load or a late failure.
        host.StepFrames(30);

        Assert.Single(loaded);
        Assert.Empty(failures);
        Assert.DoesNotContain("Sorry", scene.Status.startScreen!.Status, StringComparison.Ordinal);
        var marks = timeline.Marks;
        // Both sides are sorted, so this checks that each stage is marked exactly once, whatever
        // the order.
        Assert.Equal(StartupTimeline.Stages.Order(), marks.Select(m => m.Stage).Order());
        // RequestSent stands before ServicesReady because the request goes out early and is held
        // until the services can answer it.
        string[] causal =
        [
            StartupTimeline.RuntimeUp, StartupTimeline.ConfigurationRead, StartupTimeline.WindowCreated, StartupTimeline.FirstFramePresented,
            StartupTimeline.LocationFix, StartupTimeline.RequestSent, StartupTimeline.ServicesReady, StartupTimeline.WeatherLoaded, StartupTimeline.WeatherShown,
        ];
        Assert.Equal(causal, marks.Select(m => m.Stage));
        Assert.True(marks.Zip(marks.Skip(1)).All(pair => pair.First.Milliseconds <= pair.Second.Milliseconds));
    }

    [Fact]
    public void The_timeline_keeps_the_first_mark_of_each_stage_and_writes_one_line_per_stage()
    {
        var now = 10.0;
        var output = new StringWriter();
        var timeline = new StartupTimeline(() => now, output: null);
        timeline.Mark(StartupTimeline.RuntimeUp);
        // The echo is attached after the first mark, yet the output below starts with that mark,
        // so EchoTo also writes the marks made earlier.
        timeline.EchoTo(output);
        now = 25.5;
        timeline.Mark(StartupTimeline.WindowCreated);
        now = 40;
        // This repeat at 40 ms must change neither the stored 25.5 nor the output.
        timeline.Mark(StartupTimeline.WindowCreated);

        Assert.Equal([(StartupTimeline.RuntimeUp, 10.0), (StartupTimeline.WindowCreated, 25.5)], timeline.Marks);
        Assert.Equal(
            ["startup     10.0 ms  runtime up", "startup     25.5 ms  window created"],
            output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }
}
