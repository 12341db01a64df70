/*
 * Checks the screen opener on a ScreensStage: its current and previous screen, the delayed loading
 * overlay and the popup dialog. Overlay and dialog are kept apart from the history, so showing
 * either does not make it the current screen. The loading tests advance time in steps of 0.05 s
 * around a half-second wait.
 */
namespace Weather.Tests.Screens;

public sealed class ScreenOpenerTests
{
    [Fact]
    public void Back_close_and_hide_with_nothing_open_do_nothing()
    {
        using var stage = new ScreensStage();
        var screens = stage.Screens;

        screens.goBack();
        screens.closeScreen();
        screens.closePopupDialog();
        screens.hideLoading();
        stage.Settle();

        Assert.Null(screens.screenOpener!.currentlyOpen);
        Assert.Null(screens.screenOpener.previouslyOpen);
        Assert.False(screens.screenOpener.showLoadingUi);
        // Still null, so hiding an overlay that was never shown does not create one.
        Assert.Null(screens.loadingUi);
    }

    [Fact]
    public void A_second_loading_request_does_not_restart_the_half_second_wait()
    {
        using var stage = new ScreensStage();
        var screens = stage.Screens;

        screens.showLoading();
        stage.Host.StepSeconds(0.3f, 0.05f);
        screens.showLoading();
        // By now 0.55 s have passed since the first request but only 0.25 s since the second, so a
        // visible overlay proves that the wait runs from the first.
        stage.Host.StepSeconds(0.25f, 0.05f);

        Assert.True(ScreensProbe.Shown(screens.loadingUi));
        Assert.Null(screens.screenOpener!.currentlyOpen);
    }

    [Fact]
    public void A_load_that_ends_and_starts_again_waits_afresh()
    {
        using var stage = new ScreensStage();
        var screens = stage.Screens;

        screens.showLoading();
        stage.Host.StepSeconds(0.3f, 0.05f);
        screens.hideLoading();
        screens.showLoading();
        stage.Host.StepSeconds(0.3f, 0.05f);
        // In total 0.6 s have passed, but only 0.3 s since the hide; the overlay is due once the
        // new wait reaches 0.55 s.
        Assert.False(ScreensProbe.Shown(screens.loadingUi));
        stage.Host.StepSeconds(0.25f, 0.05f);
        Assert.True(ScreensProbe.Shown(screens.loadingUi));
    }

    [Fact]
    public void The_dialog_stays_beside_the_history_and_in_front_of_full_screens()
    {
        using var stage = new ScreensStage();
        stage.LoadWeather();
        var screens = stage.Screens;
        screens.openRateUi();
        screens.openAlertsUi();
        stage.Settle();

        Assert.Equal("Alerts Screen", screens.screenOpener!.currentlyOpen!.Name);
        Assert.Equal("Weather Screen", screens.screenOpener.previouslyOpen!.Name);
        Assert.True(screens.isPopupDialogOpened());
        // Overlays live in the layer drawn after the full screens.
        Assert.True(screens.rateUi!.Parent!.GetSiblingIndex() > screens.alertsUi!.Parent!.GetSiblingIndex());
    }
}
