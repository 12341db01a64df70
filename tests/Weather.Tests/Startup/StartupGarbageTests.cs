/*
 * Checks when StartupGarbageScript calls its release action, using a bare weather manager whose
 * events are raised by hand. Each test attaches the script with a counter as the action, then
 * steps time and reads the counter. The count must stay at 0 until an outcome has been followed by
 * the settling time, and must stay at 1 after that.
 */
using Runtime.Hosting;
using Weather.App;
using Weather.App.Startup;
using Weather.Engine;

namespace Weather.Tests.Startup;

/// <summary>The start-up garbage is let go once, after the first outcome has settled on screen.</summary>
public sealed class StartupGarbageTests
{
    public static TheoryData<string> Outcomes => ["loaded", "weather failed", "no internet", "location failed", "location disabled", "permission required"];

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void The_first_outcome_releases_once_after_its_screen_settled_and_later_outcomes_do_not(string outcome)
    {
        using var host = new HeadlessHost();
        var weatherManager = host.Scene.CreateObject("WeatherManager").AddComponent<WeatherManagerScript>();
        var releases = 0;
        StartupGarbageScript.Attach(host.Scene, weatherManager, () => releases++);
        // Frames alone, without an outcome, must not start the wait.
        host.StepFrames(30);
        Assert.Equal(0, releases);

        Raise(weatherManager, outcome);
        // The two steps bracket the limit: the first ends 0.2 seconds before SettleSeconds and the
        // second 0.2 seconds after it, which leaves room for the frame length.
        host.StepSeconds(StartupGarbageScript.SettleSeconds - 0.2f);
        Assert.Equal(0, releases);
        host.StepSeconds(0.4f);
        Assert.Equal(1, releases);

        // Repeats the same outcome and adds a different one, since neither may start a second
        // wait.
        Raise(weatherManager, outcome);
        Raise(weatherManager, "loaded");
        host.StepSeconds(3);
        Assert.Equal(1, releases);
    }

    [Fact]
    public void Without_an_outcome_nothing_is_released()
    {
        using var host = new HeadlessHost();
        var weatherManager = host.Scene.CreateObject("WeatherManager").AddComponent<WeatherManagerScript>();
        var releases = 0;
        StartupGarbageScript.Attach(host.Scene, weatherManager, () => releases++);
        // Loading is no outcome, so even five seconds after it nothing is released.
        weatherManager.weatherLoadingEvent.Invoke();
        host.StepSeconds(5);
        Assert.Equal(0, releases);
    }

    /// <summary>
    /// "permission required" is handled by the default branch, so a misspelled outcome would raise
    /// that event too instead of failing.
    /// </summary>
    private static void Raise(WeatherManagerScript manager, string outcome)
    {
        switch (outcome)
        {
            case "loaded":
                manager.weatherLoadedEvent.Invoke(new WeatherEventData(null!, null!));
                break;
            case "weather failed":
                manager.weatherFailedEvent.Invoke();
                break;
            case "no internet":
                manager.noInternetEvent.Invoke();
                break;
            case "location failed":
                manager.locationFailedEvent.Invoke();
                break;
            case "location disabled":
                manager.locationDisabledEvent.Invoke();
                break;
            default:
                manager.locationPermissionRequiredEvent.Invoke();
                break;
        }
    }
}
