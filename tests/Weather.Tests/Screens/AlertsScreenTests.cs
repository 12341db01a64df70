/*
 * Checks the alerts screen, from the number and state of its rows down to the text of one
 * description. The screen tests load a forecast into a ScreensStage, open the alerts UI, step or
 * settle the host, and only then read the row scripts back through Rows. Loading has to come
 * before opening, because the rows are built from the last loaded forecast. Headers and
 * descriptions come back as two lists, matched by index. The level colours and the description
 * format are checked directly on static methods, without a stage.
 */
using Runtime.Rendering;
using Runtime.UI;
using Weather.Model;
using Weather.View.Screens.Alerts;

namespace Weather.Tests.Screens;

public sealed class AlertsScreenTests
{
    /// <summary>
    /// The default code "3" is the level that the header test expects in ORANGE; the two-alert test
    /// passes "4" to make its second alert differ.
    /// </summary>
    private static Alert Storm(string? code = "3", string? expires = "Mon, 4 Jan 2027 18:00") =>
        new() { Title = "Storm warning", Description = "Gusts up to 100 km/h.\nStay indoors.", Code = code, Expires = expires };

    /// <summary>
    /// Inactive objects are included because a collapsed description is inactive and would
    /// otherwise be missing from its list. Objects waiting to be destroyed are left out, so rows
    /// being replaced on a reopen are not counted.
    /// </summary>
    private static (List<AlertItemHeaderScript> Headers, List<AlertItemDescriptionScript> Descriptions) Rows(ScreensStage stage)
    {
        var alerts = stage.Screens.alertsUi!;
        return (alerts.GetComponentsInChildren<AlertItemHeaderScript>(includeInactive: true).Where(h => !h.SceneObject.IsDestroyPending).ToList(),
            alerts.GetComponentsInChildren<AlertItemDescriptionScript>(includeInactive: true).Where(d => !d.SceneObject.IsDestroyPending).ToList());
    }

    [Fact]
    public void One_alert_is_shown_expanded_with_the_collapse_chevron_and_its_level_colour()
    {
        using var stage = new ScreensStage();
        stage.LoadWeather(Storm());
        stage.Screens.openAlertsUi();
        stage.Settle();

        var (headers, descriptions) = Rows(stage);
        var header = Assert.Single(headers);
        Assert.True(Assert.Single(descriptions).SceneObject.ActiveSelf);
        Assert.False(header.expandImage!.SceneObject.ActiveSelf);
        Assert.True(header.collapseImage!.SceneObject.ActiveSelf);
        Assert.Equal(AlertItemHeaderScript.ORANGE, header.warningImage!.Color);
        Assert.Equal("Storm warning", header.titleText!.Text);
        Assert.Equal("Severe weather alerts", stage.Screens.alertsUi!.GetComponent<AlertsPresentationScript>()!.titleText!.Text);
    }

    [Fact]
    public void Two_alerts_start_collapsed_and_a_tap_opens_only_the_first_and_pushes_the_second_down()
    {
        using var stage = new ScreensStage();
        stage.LoadWeather(Storm(), Storm("4"));
        stage.Screens.openAlertsUi();
        stage.Settle();
        var (headers, descriptions) = Rows(stage);
        Assert.Equal(2, headers.Count);
        Assert.All(descriptions, d => Assert.False(d.SceneObject.ActiveSelf));
        Assert.All(headers, h => Assert.True(h.expandImage!.SceneObject.ActiveSelf));
        // Taken while both rows are collapsed, as the reference for the two position checks below.
        // Y grows upwards, so a row that is pushed down ends with a smaller value.
        var secondTop = RectTransform.Of(headers[1].SceneObject).AnchoredPosition.Y;

        headers[0].handleAlertItemClick();

        Assert.True(descriptions[0].SceneObject.ActiveSelf);
        Assert.False(descriptions[1].SceneObject.ActiveSelf);
        Assert.True(headers[0].collapseImage!.SceneObject.ActiveSelf);
        Assert.True(headers[1].expandImage!.SceneObject.ActiveSelf);
        Assert.True(RectTransform.Of(headers[1].SceneObject).AnchoredPosition.Y < secondTop);

        // A second tap on the same header has to undo the first completely, including the exact
        // position of the row below.
        headers[0].handleAlertItemClick();
        Assert.False(descriptions[0].SceneObject.ActiveSelf);
        Assert.Equal(secondTop, RectTransform.Of(headers[1].SceneObject).AnchoredPosition.Y);
    }

    [Fact]
    public void Reopening_rebuilds_the_rows_from_the_last_forecast()
    {
        using var stage = new ScreensStage();
        stage.LoadWeather(Storm(), Storm());
        stage.Screens.openAlertsUi();
        stage.Settle();
        stage.Screens.goBack();
        // One alert now replaces the two shown before, so a row surviving from the first opening
        // would make Assert.Single fail.
        stage.LoadWeather(Storm());
        stage.Screens.openAlertsUi();
        stage.Host.StepFrame();

        var (headers, descriptions) = Rows(stage);
        Assert.Single(headers);
        Assert.True(Assert.Single(descriptions).SceneObject.ActiveSelf);
    }

    /// <summary>
    /// A null colour means that the level has none of its own and the glyph keeps the colour it
    /// already has. Level "1", an empty code and a missing code all end there.
    /// </summary>
    public static TheoryData<string?, Color32?> Levels => new()
    {
        { "2", new Color32(255, 255, 0) },
        { "3", new Color32(255, 165, 0) },
        { "4", new Color32(255, 0, 0) },
        { "1", null },
        { "", null },
        { null, null },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Levels_two_to_four_colour_the_warning_glyph_and_others_keep_its_colour(string? code, Color32? expected) =>
        Assert.Equal(expected, AlertItemHeaderScript.levelColor(code));

    [Fact]
    public void A_description_over_ten_thousand_characters_is_cut_and_ends_with_the_expiry_line()
    {
        // 10,001 characters, one more than is kept: the final "b" has to disappear and " ..." take
        // its place, followed by a blank line and the expiry.
        var text = new string('a', 10000) + "b";
        var formatted = AlertItemDescriptionScript.formatDescription(new Alert { Description = text, Expires = "18:00" }, "Expires");
        Assert.Equal(new string('a', 10000) + " ...\n\nExpires: 18:00\n", formatted);
    }

    [Fact]
    public void Without_expiry_three_line_breaks_follow_the_description_as_given()
    {
        // An empty expiry drops the label as well as the time. The Windows line break inside the
        // description has to come through unchanged.
        var formatted = AlertItemDescriptionScript.formatDescription(new Alert { Description = "Line one\r\nLine two", Expires = "" }, "Expires");
        Assert.Equal("Line one\r\nLine two\n\n\n", formatted);
    }

    [Fact]
    public void An_alert_without_description_leaves_the_row_as_the_template_made_it()
    {
        using var stage = new ScreensStage();
        stage.LoadWeather(new Alert { Title = "Fog", Description = null });
        stage.Screens.openAlertsUi();
        stage.Host.StepFrame();
        Assert.Equal("", Assert.Single(Rows(stage).Descriptions).descriptionText!.Text);
    }
}
