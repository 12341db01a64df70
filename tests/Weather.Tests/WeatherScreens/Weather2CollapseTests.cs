/*
 * Exercises the switch between five and ten days on a stage holding variant 2 of the weather
 * screen. Clicks go to the controller's handler, and the results are read from the stored settings
 * and from the presentation's panels. Refresh supplies a forecast and must come first wherever
 * rows are expected. AssertLaidOut holds the layout rule shared by both list lengths, and further
 * tests cover the scroll position, a low window and the labels.
 */
using Weather.Model;
using Weather.View.Days;
using Weather.View.Weather2;

namespace Weather.Tests.WeatherScreens;

/// <summary>Variant 2's 5/10 day toggle: stored, the list and the blocks below it follow, the scroll stays.</summary>
public sealed class Weather2CollapseTests
{
    [Fact]
    public void The_toggle_flips_and_stores_the_choice_and_moves_the_blocks_below_the_list()
    {
        using var stage = new WeatherScreenStage(2);
        stage.Refresh(WeatherScreenStage.Forecast());
        var presentation = stage.Get<Weather2PresentationScript>();
        var controller = stage.Get<Weather2ControllerScript>();
        // Read before any toggle, because this height has to stay the same while the list above it
        // grows and shrinks.
        var bottomHeight = presentation.bottomMovingPanel!.SizeDelta.Y;
        AssertLaidOut(presentation, 5, bottomHeight);
        // The label of the length now shown is faded to 150, and the one that can be switched to
        // is fully opaque.
        Assert.Equal(150, presentation.collapseButton5DaysText!.Color.A);
        Assert.Equal(255, presentation.collapseButton10DaysText!.Color.A);

        controller.handleCollapseDaysClick();
        Assert.True(stage.Settings.getSettings().daysExpanded);
        AssertLaidOut(presentation, 10, bottomHeight);
        Assert.Equal(255, presentation.collapseButton5DaysText.Color.A);
        Assert.Equal(150, presentation.collapseButton10DaysText.Color.A);

        controller.handleCollapseDaysClick();
        Assert.False(stage.Settings.getSettings().daysExpanded);
        AssertLaidOut(presentation, 5, bottomHeight);
    }

    [Fact]
    public void The_toggle_keeps_the_scroll_position_and_a_full_refresh_resets_it()
    {
        using var stage = new WeatherScreenStage(2);
        stage.Refresh(WeatherScreenStage.Forecast());
        var presentation = stage.Get<Weather2PresentationScript>();
        var pages = presentation.weatherVerticalPagesScrollControl!;
        var first = pages.PagePanels[0];
        // The position is a value, so a changed copy is assigned back. This sets the scroll to
        // 300.
        first.LocalPosition = first.LocalPosition with { Y = 300 };
        stage.Host.StepFrame();

        stage.Get<Weather2ControllerScript>().handleCollapseDaysClick();
        stage.Host.StepFrame();
        Assert.Equal(300f, first.LocalPosition.Y, 0.01f);

        stage.Refresh(WeatherScreenStage.Forecast());
        // A refresh starts again at the top, whereas the toggle above left the 300 in place.
        Assert.Equal(0f, first.LocalPosition.Y, 0.01f);
    }

    [Fact]
    public void A_stored_choice_shows_ten_days_from_the_first_refresh()
    {
        using var stage = new WeatherScreenStage(2);
        // Stored before the first refresh, so the list has to read the setting itself, without a
        // click.
        stage.Settings.saveSettings(new Settings { daysExpanded = true });
        stage.Refresh(WeatherScreenStage.Forecast());
        Assert.Equal(10, stage.Get<Weather2PresentationScript>().daysPresentation!.dayItemInstances.Count);
    }

    [Fact]
    public void The_toggle_before_any_weather_only_stores_the_choice()
    {
        using var stage = new WeatherScreenStage(2);
        // No refresh has run, so there is no forecast to lay out: the click has to store the
        // choice and create no rows.
        stage.Get<Weather2ControllerScript>().handleCollapseDaysClick();
        Assert.True(stage.Settings.getSettings().daysExpanded);
        Assert.Empty(stage.Get<Weather2PresentationScript>().daysPresentation!.dayItemInstances);
    }

    [Fact]
    public void A_low_window_keeps_the_sky_whole_and_the_daily_list_clear_of_the_hourly_card()
    {
        using var stage = new WeatherScreenStage(2);
        stage.Refresh(WeatherScreenStage.Forecast());
        var presentation = stage.Get<Weather2PresentationScript>();
        var layout = stage.Get<Weather.Scenes.FirstScreenScript>();
        var lowerPage = presentation.weatherVerticalPagesScrollControl!.PagePanels[1];
        // At the stage's starting size everything fits, so nothing overflows and the lower page is
        // as high as its panel.
        Assert.Equal(0f, layout.overflow);
        Assert.Equal(presentation.weatherPanel2!.SizeDelta.Y, lowerPage.Height, 0.01f);

        stage.Host.Resize(915, 500);
        stage.Host.StepFrames(2);
        var viewport = presentation.contentPanel!.Height;
        Assert.Equal(Weather.Scenes.FirstScreenScript.MINIMUM_SKY_HEIGHT, layout.sky!.SizeDelta.Y);
        // Overflow is what the sky and the hourly block need beyond the visible height. A sky of
        // 300 and hours of 260 in a viewport of 500, for instance, would give 60.
        Assert.Equal(layout.sky.SizeDelta.Y + layout.hoursHeight - viewport, layout.overflow, 0.01f);
        Assert.Equal(presentation.weatherPanel2.SizeDelta.Y + layout.overflow, lowerPage.Height, 0.01f);
        // The panel moves down by the overflow, and the page above grew by the same amount to keep
        // its end reachable.
        Assert.Equal(-layout.overflow, presentation.weatherPanel2.AnchoredPosition.Y, 0.01f);
        // The hourly card ends where the daily list's page begins, less the room kept above the list.
        var hoursBottom = -presentation.hoursPlaceholder!.AnchoredPosition.Y + presentation.hoursPlaceholder.SizeDelta.Y;
        // Anchored y is negative downwards, so hoursBottom was negated to measure down from the
        // top. The 0.01 absorbs rounding.
        Assert.True(hoursBottom <= viewport + layout.overflow + 0.01f);
    }

    /// <summary>
    /// Removing the 10 and the spaces leaves a word whose first letter is lowered, wherever the
    /// number stood: "10 TAGE" gives "t". With nothing left, or with null, the result falls back to
    /// "d".
    /// </summary>
    [Theory]
    [InlineData("10 DAYS", "d")]
    [InlineData("10 TAGE", "t")]
    [InlineData("10", "d")]
    [InlineData("  10  ", "d")]
    [InlineData("ДНЕЙ 10", "д")]
    [InlineData(null, "d")]
    public void The_day_letter_is_the_tab_text_without_ten_in_lower_case(string? tab, string letter) =>
        Assert.Equal(letter, Weather2PresentationScript.getDayLetter(tab));

    [Fact]
    public void English_labels_read_5d_and_10d()
    {
        using var stage = new WeatherScreenStage(2);
        stage.Refresh(WeatherScreenStage.Forecast());
        var presentation = stage.Get<Weather2PresentationScript>();
        Assert.Equal("5d", presentation.collapseButton5DaysText!.Text);
        Assert.Equal("10d", presentation.collapseButton10DaysText!.Text);
    }

    /// <summary>
    /// The block below the list hangs at minus the list's height, and the panel around both is as
    /// high as their sum. With a row height of 40, five rows would put the block at -200, and ten
    /// rows at -400.
    /// </summary>
    private static void AssertLaidOut(Weather2PresentationScript presentation, int rows, float bottomHeight)
    {
        var listHeight = rows * DaysPresentationScript.DAY_ITEM_HEIGHT;
        Assert.Equal(rows, presentation.daysPresentation!.dayItemInstances.Count);
        Assert.Equal(listHeight, presentation.daysPresentation.getParentPanelHeight());
        Assert.Equal(-listHeight, presentation.bottomMovingPanel!.AnchoredPosition.Y);
        Assert.Equal(listHeight + bottomHeight, presentation.weatherPanel2!.SizeDelta.Y);
    }
}
