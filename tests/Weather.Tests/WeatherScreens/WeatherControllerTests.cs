/*
 * Calls the button handlers and init of the variants' controllers directly on a
 * WeatherScreenStage, with no taps, and checks the outcome. Buttons hides that each variant has
 * its own controller type by returning its three handlers as actions. The events are then read
 * from the host's analytics sink, while the second test compares the presentation a controller
 * holds after init.
 */
using Runtime.Platform.Doubles;
using Weather.App;
using Weather.View.Screens;
using Weather.View.Weather1;
using Weather.View.Weather2;
using Weather.View.Weather3;

namespace Weather.Tests.WeatherScreens;

/// <summary>The weather screens' buttons: the screens they open and the analytics they send.</summary>
public sealed class WeatherControllerTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Menu_and_search_send_their_analytics_and_alerts_sends_none(int variant)
    {
        using var stage = new WeatherScreenStage(variant);
        // The stage sets no Analytics of its own, so this cast relies on HostServices supplying a
        // MemoryAnalyticsSink.
        var analytics = (MemoryAnalyticsSink)stage.Host.Platform.Analytics;
        var (menu, search, alerts) = Buttons(stage, variant);
        menu();
        search();
        alerts();
        // Comparing the whole sequence also fixes the order and proves that alerts added no third
        // event.
        Assert.Equal([AnalyticsManager.WINDOW_OPEN_MENU_EVENT, AnalyticsManager.WINDOW_OPEN_LOCATIONS_EVENT], analytics.Events.Select(e => e.Name));
    }

    [Fact]
    public void A_controller_keeps_only_a_presentation_of_its_own_variant()
    {
        using var one = new WeatherScreenStage(1);
        using var three = new WeatherScreenStage(3);
        var controller = one.Get<Weather1ControllerScript>();
        controller.init(three.Get<GenericWeatherPresentation>(), one.Screens, one.Settings);
        Assert.Null(controller.weatherPresentationScript);
        // With no presentation held, selecting a tab must simply not throw; nothing else is
        // asserted here.
        controller.handleTabSelected(1);
        controller.init(one.Get<GenericWeatherPresentation>(), one.Screens, one.Settings);
        // The base-type lookup and the concrete lookup must reach the same component, so init
        // accepts it.
        Assert.Same(one.Get<Weather1PresentationScript>(), controller.weatherPresentationScript);

        var other = three.Get<Weather3ControllerScript>();
        other.init(one.Get<GenericWeatherPresentation>(), three.Screens, three.Settings);
        Assert.Null(other.weatherPresentationScript);
    }

    private static (Action Menu, Action Search, Action Alerts) Buttons(WeatherScreenStage stage, int variant) => variant switch
    {
        1 => (stage.Get<Weather1ControllerScript>().handleMenuClick, stage.Get<Weather1ControllerScript>().handleSearchLocationsClick, stage.Get<Weather1ControllerScript>().handleAlertsClick),
        2 => (stage.Get<Weather2ControllerScript>().handleMenuClick, stage.Get<Weather2ControllerScript>().handleSearchLocationsClick, stage.Get<Weather2ControllerScript>().handleAlertsClick),
        _ => (stage.Get<Weather3ControllerScript>().handleMenuClick, stage.Get<Weather3ControllerScript>().handleSearchLocationsClick, stage.Get<Weather3ControllerScript>().handleAlertsClick),
    };
}
