using System.Numerics;
using Runtime.Hosting;
using Runtime.Scene;
using Runtime.UI;
using Weather.App;
using Weather.Model;
using Weather.Tests.Doubles;
using Weather.WeatherAnimation;

namespace Weather.Tests.WeatherAnimation;

public sealed class WeatherAnimationLifecycleTests
{
    [Fact]
    public void Open_rebuilds_the_pieces_follows_the_panel_and_close_hides_them()
    {
        using var host = new HeadlessHost(profile: BackdropStage.Capture);
        var (screen, current, tomorrow, parents) = Build(host);
        // A depth unlike the default lets AssertAt show that following the panel changes x and y
        // but keeps the parent's z.
        Transform.Of(parents.current).LocalPosition = new Vector3(0, 0, 7f);

        current.handleWeatherUIOpenEvent(Opened(screen, WeatherCode.Clear, false, WeatherCode.Rain));
        host.StepFrame();
        Assert.True(parents.current.ActiveSelf);
        Assert.Equal("moon,clear clouds", Names(parents.current));
        AssertAt(screen.TodayPanel, parents.current, 7f);

        // Opened again without a close in between: the moon and clouds must be replaced, not added
        // to.
        current.handleWeatherUIOpenEvent(Opened(screen, WeatherCode.Thunderstorm, true, WeatherCode.Rain));
        host.StepFrame();
        Assert.Equal("rain,lightning", Names(parents.current));

        // The pages slide: the animation goes with its panel in the next frame.
        screen.SetPercentage(30f);
        host.StepFrame();
        AssertAt(screen.TodayPanel, parents.current, 7f);
        // Guards the check above: had the slide not moved the panel, a parent standing still would
        // pass too.
        Assert.True(screen.TodayPanel.Position.X < -1f);

        current.handleWeatherUICloseEvent(screen.SceneObject);
        Assert.False(parents.current.ActiveSelf);
        Assert.False(current.weatherAnimationManager.weatherUiOpen);
        var before = Transform.Of(parents.current).Position;
        screen.SetPercentage(0f);
        host.StepFrame();
        // The panel has slid back by now, so an unchanged position shows that a closed animation
        // no longer follows it.
        Assert.Equal(before, Transform.Of(parents.current).Position);
    }

    [Fact]
    public void Tomorrow_is_always_by_day_and_needs_a_second_day()
    {
        using var host = new HeadlessHost(profile: BackdropStage.Capture);
        var (screen, _, tomorrow, parents) = Build(host);

        tomorrow.handleWeatherUIOpenEvent(Opened(screen, WeatherCode.Cloudy, false, WeatherCode.Clear));
        host.StepFrame();
        // Today is reported as night, yet tomorrow's clear sky gets a sun and no moon.
        Assert.Equal("sun,clear clouds", Names(parents.tomorrow));
        AssertAt(screen.TomorrowPanel, parents.tomorrow, 0f);

        // A single-day forecast leaves no tomorrow animation, not even the last one.
        tomorrow.handleWeatherUIOpenEvent(Opened(screen, WeatherCode.Cloudy, false, null));
        host.StepFrame();
        Assert.False(parents.tomorrow.ActiveSelf);

        // An event without a response must be handled without throwing and must leave the parent
        // hidden.
        var noResponse = new WeatherUIEventData(new WeatherRequest(), null!, screen.SceneObject);
        tomorrow.handleWeatherUIOpenEvent(noResponse);
        Assert.False(parents.tomorrow.ActiveSelf);
    }

    [Fact]
    public void A_screen_without_a_panel_gets_no_animation()
    {
        using var host = new HeadlessHost();
        var factory = WeatherAnimationFactoryScriptTests.NamedTemplates(host.Scene);
        var parent = host.Scene.CreateObject("Pieces");
        var manager = new WeatherAnimationManager(factory, parent);
        var panel = UiFactory.CreateRect(UiFactory.CreateCanvas(host.Scene).SceneObject, "Panel");
        // Opening with a real panel first gives the null panel below something to undo: an open
        // flag and a snow piece.
        manager.handleWeatherUIOpenEvent(panel, WeatherCode.Snow, true);
        Assert.True(manager.weatherUiOpen);

        manager.handleWeatherUIOpenEvent(null, WeatherCode.Snow, true);
        host.StepFrame();
        Assert.False(parent.ActiveSelf);
        Assert.False(manager.weatherUiOpen);
        // Reads the raw child list, unlike Names, so the frame stepped above is needed for the old
        // piece to be gone.
        Assert.Empty(parent.Children);
    }

    /// <summary>
    /// Passing null for tomorrow makes the forecast a single day long.
    /// </summary>
    internal static WeatherUIEventData Opened(StandInWeatherScreen screen, WeatherCode today, bool isDay, WeatherCode? tomorrow) =>
        new(new WeatherRequest(), BackdropStage.Forecast(today, isDay, tomorrow), screen.SceneObject);

    private static (StandInWeatherScreen screen, CurrentWeatherAnimationScript current, TomorrowWeatherAnimationScript tomorrow, (SceneObject current, SceneObject tomorrow) parents) Build(HeadlessHost host)
    {
        UiFactory.CreateCamera(host.Scene);
        var factory = WeatherAnimationFactoryScriptTests.NamedTemplates(host.Scene);
        var currentParent = host.Scene.CreateObject("Current Pieces");
        var tomorrowParent = host.Scene.CreateObject("Tomorrow Pieces");
        // Both parents start hidden, so an active parent in a test is the work of the open event.
        currentParent.SetActive(false);
        tomorrowParent.SetActive(false);
        var current = host.Scene.CreateObject("Current").AddComponent<CurrentWeatherAnimationScript>();
        current.weatherAnimationFactoryScript = factory;
        current.weatherAnimationParent = currentParent;
        var tomorrow = host.Scene.CreateObject("Tomorrow").AddComponent<TomorrowWeatherAnimationScript>();
        tomorrow.weatherAnimationFactoryScript = factory;
        tomorrow.weatherAnimationParent = tomorrowParent;
        var screen = StandInWeatherScreen.Build(host.Scene, ["1°", "2°"], ["a", "b"], cards: false);
        host.StepFrame();
        return (screen, current, tomorrow, (currentParent, tomorrowParent));
    }

    /// <summary>
    /// Objects waiting for destruction can still be in the child list, so they are left out.
    /// Otherwise a reopened animation could show old and new names together.
    /// </summary>
    private static string Names(SceneObject parent) =>
        string.Join(",", parent.Children.Where(c => !c.IsDestroyPending && !c.IsDestroyed).Select(c => c.Name));

    /// <summary>
    /// Panel and parent are compared by world position to 4 decimals. The depth is passed
    /// separately because it is the parent's own, not the panel's.
    /// </summary>
    private static void AssertAt(RectTransform panel, SceneObject parent, float z)
    {
        var expected = panel.Position;
        var actual = Transform.Of(parent).Position;
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(z, actual.Z, 4);
    }
}
