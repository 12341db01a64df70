/*
 * Covers the back key while a screen is open or the rate prompt is due, and the switch to the
 * backup weather service. The tests run the scene in the start-up harness; for the back key they
 * swap in ScreensManagerDouble, which reports the chosen screen as open and records the calls made
 * on it. The fallback test uses the scene's own events and a server that fails for the main
 * service.
 */
using Runtime.Input;
using Runtime.Platform.Doubles;
using Weather.Model;

namespace Weather.Tests.Startup;

public sealed class BackKeyAndFallbackTests
{
    public static TheoryData<string, string> OpenScreens => new()
    {
        { "locations", "goBack" },
        { "menu", "goBack" },
        { "popup", "closePopupDialog" },
        { "alerts", "goBack" },
    };

    [Theory]
    [MemberData(nameof(OpenScreens))]
    public async Task The_back_key_closes_what_is_open_instead_of_quitting(string open, string expected)
    {
        await using var app = await StartupHarness.StartAsync();
        var scene = app.Build();
        var screens = new ScreensManagerDouble
        {
            LocationsOpen = open == "locations",
            MenuOpen = open == "menu",
            PopupOpen = open == "popup",
            AlertsOpen = open == "alerts",
        };
        // Has to be in place before the first frame, because that frame calls init on the manager
        // set here.
        scene.ApplicationManager.screensManagerScript = screens;
        app.Host.StepFrame();
        Assert.Equal(["init"], screens.Calls);

        app.Host.Scene.Keyboard.Tap(Key.Escape);
        app.Host.StepFrame();
        // Only one call may follow init: a popup is closed, and the other screens go back.
        Assert.Equal(["init", expected], screens.Calls);
        Assert.False(app.Host.Platform.Application.QuitRequested);
    }

    [Fact]
    public async Task On_the_seventh_start_the_back_key_opens_the_rate_prompt()
    {
        var preferences = new MemoryPreferenceStore();
        // Six earlier starts are stored; this start counts as the seventh and makes the prompt
        // due.
        preferences.SetInt("rate_app_launches", 6);
        await using var app = await StartupHarness.StartAsync(preferences: preferences);
        var scene = app.Build();
        var screens = new ScreensManagerDouble();
        scene.ApplicationManager.screensManagerScript = screens;
        app.Host.StepFrame();

        app.Host.Scene.Keyboard.Tap(Key.Escape);
        app.Host.StepFrame();
        Assert.Equal(["init", "openRateUi"], screens.Calls);
        Assert.Contains(app.Analytics.Events, e => e.Name == "Rate Dialog Open" && e.Values == null);
        Assert.False(app.Host.Platform.Application.QuitRequested);
    }

    [Fact]
    public async Task With_the_main_service_failing_the_retries_go_main_main_then_to_the_backup()
    {
        // The first load is attempt one and goes to the failing main service, as does the first
        // retry; the second retry, attempt three, reaches DarkSky.
        await using var app = await StartupHarness.StartAsync(failing: "wetteronline");
        var scene = app.Build();

        Assert.True(app.StepUntil(() => app.Events.Contains("weather failed")), string.Join("\n", app.Log.Lines));
        scene.WeatherManager.handleRetryWeatherLoadEvent();
        Assert.True(app.StepUntil(() => app.Events.Count(e => e == "weather failed") == 2), string.Join("\n", app.Log.Lines));
        Assert.Empty(app.Loaded);

        scene.WeatherManager.handleRetryWeatherLoadEvent();
        Assert.True(app.StepUntil(() => app.Loaded.Count > 0), string.Join("\n", app.Log.Lines));
        var response = app.Loaded[0].weatherResponse;
        Assert.Equal(WeatherDataSource.DarkSky, response.WeatherDataSource);
        Assert.Equal(3, app.Events.Count(e => e == "loading"));
        Assert.NotNull(response.DailyForecast);
        Assert.NotEmpty(response.DailyForecast);
    }
}
