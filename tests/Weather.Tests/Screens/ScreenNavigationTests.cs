/*
 * Runs the application from startup and checks which screen is current, which is previous and
 * which is shown after loads, failures, keys and clicks. Tests that need a failing start arrange
 * it before the scene is built, then step frames until the expected screen is current. The current
 * screen changes at once while animations still run, so most checks on what is visible wait for
 * some settling frames. History, loading overlay and popup dialog are separate states and are
 * checked separately.
 */
using LocalServices;
using Runtime.Input;
using Runtime.Platform;
using Runtime.Platform.Doubles;
using Runtime.UI;
using Weather.App;
using Weather.Tests.Startup;

namespace Weather.Tests.Screens;

/// <summary>The real application scene on the local services: which screen each outcome and key ends on.</summary>
public sealed class ScreenNavigationTests
{
    private const string WeatherScreen = "Weather Screen";
    private const string ErrorScreen = "Error Screen";
    private const string AlertsScreen = "Alerts Screen";

    /// <summary>Longer than any opening or closing animation.</summary>
    private const int Settle = 30;

    [Fact]
    public async Task Weather_loaded_again_while_current_changes_no_history_and_raises_the_open_event_with_the_new_data()
    {
        await using var app = await StartupHarness.StartAsync();
        var scene = app.Build();
        // The listener is added before any frame is stepped, so entry 0 is the first load and
        // entry 1 the reload.
        var opened = new List<WeatherUIEventData>();
        scene.ScreensManager.weatherUIOpenEvent.AddListener(opened.Add);
        Assert.True(app.StepUntil(() => scene.Current() == WeatherScreen), string.Join("\n", app.Log.Lines));
        app.Host.StepFrames(Settle);
        var animator = scene.ScreensManager.weatherUi!.GetComponent<Animator>()!;

        scene.WeatherManager.loadWeather();
        Assert.True(app.StepUntil(() => app.Loaded.Count == 2));

        Assert.Equal(2, opened.Count);
        Assert.Same(app.Loaded[1].weatherResponse, opened[1].weatherResponse);
        Assert.NotSame(opened[0].weatherResponse, opened[1].weatherResponse);
        Assert.Same(scene.ScreensManager.weatherUi, opened[1].weatherUI);
        Assert.Equal(WeatherScreen, scene.Current());
        // A reload must not make the weather screen its own predecessor, and the animator must
        // stay in its opened state instead of playing the opening again.
        Assert.Null(scene.Previous());
        Assert.False(animator.IsInTransition);
        Assert.Equal("Opened", animator.CurrentStateName);
    }

    [Fact]
    public async Task Back_from_a_second_screen_returns_to_the_weather_and_a_second_back_quits_instead_of_reopening_it()
    {
        await using var app = await StartupHarness.StartAsync();
        var scene = app.Build();
        var closed = 0;
        scene.ScreensManager.weatherUICloseEvent.AddListener(_ => closed++);
        Assert.True(app.StepUntil(() => scene.Current() == WeatherScreen));
        app.Host.StepFrames(Settle);

        scene.ScreensManager.openAlertsUi();
        app.Host.StepFrames(Settle);
        Assert.Equal(AlertsScreen, scene.Current());
        // Covering the weather screen raises its close event once, although the screen stays in
        // the history and can be returned to.
        Assert.Equal(1, closed);
        Assert.False(ScreensProbe.Shown(scene.ScreensManager.weatherUi));

        app.Host.PressKey(Key.Escape);
        app.Host.StepFrame();
        Assert.Equal(WeatherScreen, scene.Current());
        // Going back swaps the two entries, so a previous screen exists even now. The next Escape
        // must quit all the same, which means that having a previous screen is not enough for the
        // key to return to it.
        Assert.Equal(AlertsScreen, scene.Previous());

        // At once, while the alerts screen is still closing: it no longer counts as open.
        app.Host.PressKey(Key.Escape);
        app.Host.StepFrame();
        Assert.True(app.Host.Platform.Application.QuitRequested);
        Assert.Equal(WeatherScreen, scene.Current());
        app.Host.StepFrames(Settle);
        Assert.False(ScreensProbe.Shown(scene.ScreensManager.alertsUi));
    }

    [Fact]
    public async Task Error_then_search_then_back_shows_the_error_screen_again()
    {
        await using var app = await StartupHarness.StartAsync();
        // Set before the scene is built, so that the first load already fails.
        app.Network.Reachability = NetworkReachability.NotReachable;
        var scene = app.Build();
        // The double has to be in place before the search button opens that screen.
        scene.Templates.locationsTemplate = ScreensProbe.LocationsDouble();
        Assert.True(app.StepUntil(() => scene.Current() == ErrorScreen));

        ScreensProbe.Click(scene.ScreensManager.errorUi!, "Search Button");
        app.Host.StepFrames(Settle);
        Assert.Equal("Locations Screen", scene.Current());
        Assert.False(ScreensProbe.Shown(scene.ScreensManager.errorUi));

        app.Host.PressKey(Key.Escape);
        app.Host.StepFrame();
        Assert.Equal(ErrorScreen, scene.Current());
        Assert.Equal("Locations Screen", scene.Previous());
        Assert.True(ScreensProbe.Shown(scene.ScreensManager.errorUi));
        Assert.False(app.Host.Platform.Application.QuitRequested);
    }

    [Theory]
    [InlineData(0.3f, false)]
    [InlineData(0.6f, true)]
    public async Task The_loading_overlay_shows_only_for_a_load_longer_than_half_a_second(float loadSeconds, bool shows)
    {
        await using var app = await StartupHarness.StartAsync();
        var scene = app.Build();
        Assert.True(app.StepUntil(() => scene.Current() == WeatherScreen));
        app.Host.StepFrames(Settle);
        var screens = scene.ScreensManager;
        var shown = false;

        screens.handleWeatherLoadingEvent();
        // With steps of 0.05 s, a load of 0.3 s takes about six frames and ends before the half
        // second, while 0.6 s takes about twelve and passes it. The flag gathers every frame, so
        // even a brief appearance counts.
        for (var t = 0f; t < loadSeconds; t += 0.05f)
        {
            app.Host.StepFrame(0.05f);
            shown |= ScreensProbe.Shown(screens.loadingUi);
        }
        // Hands back the response of the first load, so the test and not the network decides when
        // this load ends.
        screens.handleWeatherLoadedEvent(app.Loaded[0]);
        app.Host.StepFrame();
        shown |= ScreensProbe.Shown(screens.loadingUi);
        app.Host.StepFrames(Settle);

        Assert.Equal(shows, shown);
        Assert.False(ScreensProbe.Shown(screens.loadingUi));
        Assert.Equal(WeatherScreen, scene.Current());
    }

    [Fact]
    public async Task A_screen_opened_again_during_its_closing_animation_stays_shown()
    {
        await using var app = await StartupHarness.StartAsync();
        var scene = app.Build();
        Assert.True(app.StepUntil(() => scene.Current() == WeatherScreen));
        var screens = scene.ScreensManager;
        screens.openAlertsUi();
        app.Host.StepFrames(Settle);

        screens.goBack();
        app.Host.StepFrames(3);
        Assert.True(ScreensProbe.Shown(screens.alertsUi));
        // Called directly, goBack toggles between the two screens: the first call returns to the
        // weather, the second to the alerts, three frames into their closing. The 60 frames that
        // follow outlast the interrupted animation, whose end must not hide the reopened screen.
        screens.goBack();
        app.Host.StepFrames(Settle * 2);

        Assert.Equal(AlertsScreen, scene.Current());
        Assert.True(ScreensProbe.Shown(screens.alertsUi));
        Assert.Equal(1f, CanvasGroup.Of(screens.alertsUi!).Alpha, 3);
        Assert.False(ScreensProbe.Shown(screens.weatherUi));
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.F5)]
    public async Task Retry_closes_the_error_screen_then_the_overlay_and_the_next_screen_follow(Key key)
    {
        await using var app = await StartupHarness.StartAsync(failing: "wetteronline");
        var scene = app.Build();
        Assert.True(app.StepUntil(() => scene.Current() == ErrorScreen));
        Assert.Equal("Sorry, weather currently unavailable", scene.ErrorText());
        app.Host.StepFrames(Settle);
        // The next attempt takes long enough for the overlay to appear.
        app.Http.DelaySeconds = 1.5;
        // The first load has already raised this event, so only the increase can be credited to
        // the key.
        var loadingBefore = app.Events.Count(e => e == "loading");

        app.Host.PressKey(key);
        app.Host.StepFrame();
        // Closing the error screen leaves no current screen until the new attempt ends; the
        // overlay shown meanwhile does not become current either.
        Assert.Null(scene.Current());
        Assert.Equal(loadingBefore + 1, app.Events.Count(e => e == "loading"));

        Assert.True(app.StepUntil(() => ScreensProbe.Shown(scene.ScreensManager.loadingUi)));
        Assert.Null(scene.Current());
        Assert.True(app.StepUntil(() => scene.Current() == ErrorScreen), string.Join("\n", app.Log.Lines));
        // The retry closed the first error screen, so the second one has no predecessor and is not
        // its own.
        Assert.Null(scene.Previous());
        Assert.True(app.StepUntil(() => !ScreensProbe.Shown(scene.ScreensManager.loadingUi)));
    }

    /// <summary>
    /// The first string of each pair is a key for the set-up in the test, and the second is the
    /// exact text expected on the error screen.
    /// </summary>
    public static TheoryData<string, string> Failures => new()
    {
        { "offline", "No internet access" },
        { "location off", "Location services are disabled" },
        { "location fail", "Location services are not available" },
        { "fail all", "Sorry, weather currently unavailable" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public async Task Each_failure_ends_on_the_error_screen_with_its_text(string failure, string text)
    {
        // "fail all" is arranged here through the harness and therefore has no case in the switch;
        // the other three start with working services and are broken below.
        await using var app = await StartupHarness.StartAsync(failing: failure == "fail all" ? ["all"] : []);
        switch (failure)
        {
            case "offline":
                app.Network.Reachability = NetworkReachability.NotReachable;
                break;
            case "location off":
                app.Location.Mode = LocationSourceMode.Disabled;
                break;
            case "location fail":
                app.Location.Mode = LocationSourceMode.Fail;
                break;
        }
        var scene = app.Build();

        Assert.True(app.StepUntil(() => scene.Current() == ErrorScreen), string.Join("\n", app.Log.Lines));
        app.Host.StepFrames(Settle);
        Assert.Equal(text, scene.ErrorText());
        Assert.False(ScreensProbe.Shown(scene.ScreensManager.loadingUi));
    }

    [Fact]
    public async Task After_deny_the_permission_screen_stays_and_a_grant_from_it_loads_the_weather()
    {
        await using var app = await StartupHarness.StartAsync(PermissionMode.Ask);
        var scene = app.Build();
        // Gives startup time to reach the permission request before it is answered.
        app.Host.StepFrames(12);
        app.Permissions.Answer(allow: false);
        Assert.True(app.StepUntil(() => scene.Current() == "Permission Screen"));
        app.Host.StepFrames(Settle);
        Assert.Empty(app.Loaded);

        var permissionScreen = scene.ScreensManager.permissionUi!;
        ScreensProbe.Click(permissionScreen, "Grant Button");
        Assert.NotNull(app.Permissions.PendingRequest);
        app.Permissions.Answer(allow: true);

        Assert.True(app.StepUntil(() => scene.Current() == WeatherScreen), string.Join("\n", app.Log.Lines));
        // Nothing was loaded after the denial, so entry 0 belongs to the load started by the
        // grant, and it must be marked as a retry.
        Assert.True(app.Loaded[0].weatherRequest.IsRetry);
        app.Host.StepFrames(Settle);
        Assert.False(ScreensProbe.Shown(permissionScreen));
        // Polled every frame, the answer is logged only when it changes.
        Assert.True(app.Log.Lines.Count(l => l.StartsWith("HasUserAuthorizedPermission", StringComparison.Ordinal)) <= 3);
    }

    [Fact]
    public async Task On_the_seventh_start_back_offers_the_rate_dialog_and_back_again_closes_it_without_quitting()
    {
        var preferences = new MemoryPreferenceStore();
        // Six stored launches make this start the seventh. The count then reads 7 while the dialog
        // is open and 0 once the second Escape has closed it.
        preferences.SetInt("rate_app_launches", 6);
        await using var app = await StartupHarness.StartAsync(preferences: preferences);
        var scene = app.Build();
        Assert.True(app.StepUntil(() => scene.Current() == WeatherScreen));

        app.Host.PressKey(Key.Escape);
        app.Host.StepFrame();
        Assert.True(scene.ScreensManager.isPopupDialogOpened());
        Assert.Equal(WeatherScreen, scene.Current());
        app.Host.StepFrames(Settle);
        // The key that opened the dialog is not also taken as a back key on it.
        Assert.Equal(7, preferences.GetInt("rate_app_launches", -1));

        app.Host.PressKey(Key.Escape);
        app.Host.StepFrame();
        // The reference is cleared at once, whereas isPopupDialogOpened is checked only after the
        // closing animation has had time to finish.
        Assert.Null(scene.ScreensManager.screenOpener!.popupDialog);
        Assert.False(app.Host.Platform.Application.QuitRequested);
        // The default of -1 tells a stored zero from a missing key.
        Assert.Equal(0, preferences.GetInt("rate_app_launches", -1));
        app.Host.StepFrames(Settle);
        Assert.False(scene.ScreensManager.isPopupDialogOpened());
        Assert.Equal(WeatherScreen, scene.Current());
    }
}
