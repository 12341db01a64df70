/*
 * Drives the hourly panel on a headless PanelStage and reads back the scene objects it creates.
 * Each test builds the panel in the stage's column, feeds it graph data from HoursHelper through
 * refreshPresentation, and steps the host before looking at rows, labels, icons or the graph's
 * mesh. The steps matter: label placement and the removal of replaced items are checked only after
 * a frame has run.
 */
using System.Numerics;
using Runtime.UI;
using Weather.Model;
using Weather.Scenes.Panels;
using Weather.View.HoursPanel;

namespace Weather.Tests.Panels;

public class HoursPresentationTests
{
    /// <summary>
    /// The caller owns the returned stage and has to dispose it. One frame is stepped first, so the
    /// panel has been through a frame before a test refreshes it.
    /// </summary>
    private static (PanelStage stage, HoursPresentationScript panel) build()
    {
        var stage = new PanelStage(new DateTime(2026, 6, 21, 10, 0, 0));
        var panel = HoursPanelTemplate.Build(stage.Column);
        stage.Host.StepFrame();
        return (stage, panel);
    }

    /// <summary>
    /// Skips children already marked for destruction, which can still hang under the row until a
    /// later frame removes them. The row and the component on each child must exist.
    /// </summary>
    private static List<T> items<T>(RectTransform? row) where T : class =>
        row!.SceneObject.Children.Where(c => !c.IsDestroyPending).Select(c => c.GetComponent<T>()!).ToList();

    [Fact]
    public void Temperature_labels_ride_fifteen_units_above_the_line_and_move_only_when_the_row_height_changes()
    {
        var (stage, panel) = build();
        // The stage comes out of a tuple, so this extra variable is what disposes it when the test
        // ends.
        using var _ = stage;
        // 0, 10 and 20 degrees on a scale of 0 to 20: 0 %, 50 % and 100 % of the graph's height above its padding.
        var response = HourFixtures.Hours(12, 3, i => 10 * i);
        panel.refreshPresentation(HoursHelper.getAllHoursGraphData(response, stage.Settings), stage.Settings, stage.WeatherIcons);
        // The height is changed after the refresh, so the next frame has to place the labels again
        // for the new row.
        panel.temperaturesListPanel!.SizeDelta = new Vector2(panel.temperaturesListPanel.SizeDelta.X, 100f);
        stage.Host.StepFrame();

        var labels = items<Label>(panel.temperaturesListPanel);
        Assert.Equal(["0°", "10°", "20°"], labels.Select(l => l.Text));
        // Row 100 high, padding 40: y = -50 + 40 + p × 60 / 100 + 15.
        Assert.Equal([5f, 35f, 65f], labels.Select(l => l.RectTransform.LocalPosition.Y));
        // Hours stand 50 units apart, so index 2 sits at x = 100.
        Assert.Equal([0f, 50f, 100f], labels.Select(l => l.RectTransform.LocalPosition.X));
        Assert.Equal(35f, HoursPresentationScript.getTemperatureLabelY(50f, 100f, 40f));

        var moves = panel.LabelMoves;
        stage.Host.StepFrames(3);
        // With the row height unchanged, three more frames must not add to the move counter.
        Assert.Equal(moves, panel.LabelMoves);
    }

    [Fact]
    public void Each_hour_gets_time_icon_and_a_chance_of_rain_only_for_precipitating_codes()
    {
        var (stage, panel) = build();
        using var _ = stage;
        // Indexes 2 to 6 precipitate, the others do not, and the same 64 percent goes to all nine.
        // A text in the rain row therefore depends on the code alone.
        var codes = new[] { WeatherCode.Clear, WeatherCode.Fog, WeatherCode.Rain, WeatherCode.Sleet, WeatherCode.Snow, WeatherCode.Thunderstorm, WeatherCode.FreezingRain, WeatherCode.Cloudy, WeatherCode.Unknown };
        var response = HourFixtures.Hours(22, codes.Length);
        for (var i = 0; i < codes.Length; i++)
        {
            response.HourlyForecast![i].WeatherCode = codes[i];
            response.HourlyForecast[i].PrecipitationProbability = 64;
        }

        panel.refreshPresentation(HoursHelper.getAllHoursGraphData(response, stage.Settings), stage.Settings, stage.WeatherIcons);
        stage.Host.StepFrame();

        Assert.Equal(codes.Length * 50f, panel.hoursScrollPanel!.Width);
        // Starting at 22:00, the third hour is past midnight and shows as 0:00.
        Assert.Equal(["22:00", "23:00", "0:00"], items<Label>(panel.timeListPanel).Take(3).Select(l => l.Text));
        // 64 is shown as 60%, and hours without precipitation keep an empty label so the columns
        // stay aligned.
        Assert.Equal(["", "", "60%", "60%", "60%", "60%", "60%", "", ""], items<Label>(panel.rainListPanel).Select(l => l.Text));
        var icons = items<Image>(panel.iconsListPanel);
        Assert.Same(stage.WeatherIcons.clear, icons[0].Picture);
        Assert.Same(stage.WeatherIcons.fog, icons[1].Picture);
        // An unknown code has no picture, and its image is switched off as well.
        Assert.False(icons[^1].Enabled);
        Assert.Null(icons[^1].Picture);
    }

    [Fact]
    public void A_refresh_replaces_every_item_and_no_data_leaves_the_panel_empty()
    {
        var (stage, panel) = build();
        using var _ = stage;
        panel.refreshPresentation(HoursHelper.getAllHoursGraphData(HourFixtures.Hours(8, 5), stage.Settings), stage.Settings, stage.WeatherIcons);
        stage.Host.StepFrame();
        // The items are built off the canvas first; a scene that threw that holder away still refills.
        stage.Host.Scene.Destroy(stage.Host.Scene.Roots.Single(r => r.Name == "Template Holder"));
        stage.Host.StepFrame();
        panel.refreshPresentation(HoursHelper.getAllHoursGraphData(HourFixtures.Hours(8, 3), stage.Settings), stage.Settings, stage.WeatherIcons);
        stage.Host.StepFrame();
        // Counts the children without filtering, so the five earlier items must really be gone
        // after the step.
        Assert.Equal(3, panel.timeListPanel!.SceneObject.Children.Count);
        // Items prepared under the holder must be active once they are in the row.
        Assert.All(panel.timeListPanel.SceneObject.Children, c => Assert.True(c.ActiveInHierarchy));
        // The mesh has two vertices per hour plus four: 2 × 3 + 4 = 10.
        Assert.Equal(10, panel.hoursGraphGraphic!.GetMesh().VertexCount);

        // Null data is a valid input that clears the rows and the graph.
        panel.refreshPresentation(null, stage.Settings, stage.WeatherIcons);
        stage.Host.StepFrame();
        Assert.All(new[] { panel.timeListPanel, panel.iconsListPanel!, panel.rainListPanel!, panel.temperaturesListPanel! }, row => Assert.Empty(row.SceneObject.Children));
        Assert.Equal(0, panel.hoursGraphGraphic.GetMesh().VertexCount);
    }

    [Fact]
    public void The_back_colour_tints_the_time_and_icon_rows_and_recolours_the_graph()
    {
        var (stage, panel) = build();
        using var _ = stage;
        var translucentBlack = new Runtime.Rendering.Color32(0, 0, 0, 50);

        panel.setBackPanelColor(translucentBlack, translucentBlack, translucentBlack);

        foreach (var row in new[] { panel.timeListPanel!, panel.iconsListPanel! })
        {
            var image = row.SceneObject.GetComponent<Image>()!;
            // A tint on a disabled image would not be drawn, so the flag is checked along with the
            // colour.
            Assert.True(image.Enabled);
            Assert.Equal(translucentBlack, image.Color);
        }
        Assert.Equal((translucentBlack, translucentBlack), (panel.hoursGraphGraphic!.bottomColor, panel.hoursGraphGraphic.topColor));
    }
}
