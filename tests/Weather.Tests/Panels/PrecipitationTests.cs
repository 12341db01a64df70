/*
 * Covers two parts of the precipitation panel: the choice of drop picture for an amount, and the
 * rows shown for each hour. The first test asks the stage's icon factory directly, once per unit
 * and amount. The second builds the panel, refreshes it with two prepared hours and reads the
 * texts, colours, pictures and positions back from the scene.
 */
using Runtime.Rendering;
using Runtime.UI;
using Weather.Model;
using Weather.Scenes.Panels;
using Weather.View.Formatter;

namespace Weather.Tests.Panels;

public class PrecipitationTests
{
    /// <summary>
    /// A bound belongs to the fuller drop: 0.49 mm still gives precipitation1 and 0.5 mm gives
    /// precipitation2, just as 9.99 stays below full and 10 reaches it. A missing amount is treated
    /// like zero.
    /// </summary>
    [Theory]
    [InlineData(PrecipitationUnit.mm, null, "precipitationEmpty")]
    [InlineData(PrecipitationUnit.mm, 0f, "precipitationEmpty")]
    [InlineData(PrecipitationUnit.mm, 0.01f, "precipitation1")]
    [InlineData(PrecipitationUnit.mm, 0.49f, "precipitation1")]
    [InlineData(PrecipitationUnit.mm, 0.5f, "precipitation2")]
    [InlineData(PrecipitationUnit.mm, 2.5f, "precipitation3")]
    [InlineData(PrecipitationUnit.mm, 9.99f, "precipitation3")]
    [InlineData(PrecipitationUnit.mm, 10f, "precipitationFull")]
    [InlineData(PrecipitationUnit.inches, null, "precipitationEmpty")]
    [InlineData(PrecipitationUnit.inches, 0.01f, "precipitation1")]
    [InlineData(PrecipitationUnit.inches, 0.02f, "precipitation2")]
    [InlineData(PrecipitationUnit.inches, 0.1f, "precipitation3")]
    [InlineData(PrecipitationUnit.inches, 0.4f, "precipitationFull")]
    public void The_drop_fills_by_the_amount_in_the_chosen_unit(PrecipitationUnit unit, float? amount, string expected)
    {
        using var stage = new PanelStage(new DateTime(2026, 6, 21, 10, 0, 0));
        stage.Settings.PrecipitationUnit = unit;
        // The other unit's amount is far off, so a mix-up of units shows.
        var inches = unit == PrecipitationUnit.inches ? amount : 50f;
        // 50 would fill the drop in either unit, so reading the wrong one gives precipitationFull
        // where a lower level is expected.
        var millimetres = unit == PrecipitationUnit.mm ? amount : 50f;

        Assert.Equal(expected, stage.PrecipitationIcons.getPrecipitationIcon(inches, millimetres, stage.Settings)!.Name);
    }

    [Fact]
    public void Each_hour_shows_its_chance_drop_amount_tinted_when_something_falls_and_time()
    {
        using var stage = new PanelStage(new DateTime(2026, 6, 21, 10, 0, 0));
        var panel = PrecipitationPanelTemplate.Build(stage.Column).Presentation;
        var hours = HourFixtures.Hours(9, 2).HourlyForecast!;
        // 3 mm lies between the 2.5 and 10 mm bounds and so expects precipitation3, while the
        // second hour's 0 expects the empty drop.
        hours[0].PrecipitationAmmountMm = 3f;
        hours[0].PrecipitationProbability = 80;
        hours[1].PrecipitationAmmountMm = 0f;

        panel.refreshPresentation(hours, stage.Settings, stage.PrecipitationIcons);

        // Two hours at 50 units each.
        Assert.Equal(100f, panel.precipitationScrollPanel!.Width);
        Assert.Equal(["80%", ""], texts(panel.chanceListPanel));
        Assert.Equal(["3.0", "0.0"], texts(panel.volumeListPanel));
        Assert.Equal(["9:00", "10:00"], texts(panel.timeListPanel));
        var volumes = panel.volumeListPanel!.SceneObject.Children.Select(c => c.GetComponent<Label>()!).ToList();
        // Only the hour with an amount above zero is tinted; the dry one stays white although it
        // still shows 0.0.
        Assert.Equal(PrecipitationFormatter.PRECIPITATION_BLUE, volumes[0].Color);
        Assert.Equal(Color32.White, volumes[1].Color);
        Assert.Equal(["precipitation3", "precipitationEmpty"], panel.imageListPanel!.SceneObject.Children.Select(c => c.GetComponent<Image>()!.Picture!.Name));
        Assert.Equal([0f, 50f], panel.timeListPanel!.SceneObject.Children.Select(c => RectTransform.Of(c).LocalPosition.X));

        panel.refreshPresentation([], stage.Settings, stage.PrecipitationIcons);
        // The step lets the removal of the old items complete before the row is counted.
        stage.Host.StepFrame();
        Assert.Empty(panel.timeListPanel.SceneObject.Children);
    }

    /// <summary>
    /// Reads the row's children in order without skipping any, so it suits a row that has been
    /// filled once.
    /// </summary>
    private static IEnumerable<string?> texts(RectTransform? row) => row!.SceneObject.Children.Select(c => c.GetComponent<Label>()!.Text);
}
