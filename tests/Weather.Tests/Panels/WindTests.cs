/*
 * Checks the wind panel from its arithmetic up to its moving parts. The WindHelper tests cover bar
 * colour, bar size and the speed range without a scene. The strip tests then build the panel on a
 * PanelStage, refresh it with hours and read the resulting rows, where those same helper values
 * appear as heights, colours and label positions. The turbine test needs no refresh, as the rotor
 * turns with the stepped frames while its card is on screen.
 */
using System.Numerics;
using Runtime.Rendering;
using Runtime.UI;
using Weather.Model;
using Weather.Scenes.Panels;
using Weather.View.Wind;

namespace Weather.Tests.Panels;

public class WindTests
{
    /// <summary>
    /// A band includes its lower bound and excludes its upper one: 9.99 is still in 0 to 10, and 10
    /// starts the next. A missing speed is white, so it can't be taken for calm.
    /// </summary>
    public static TheoryData<float?, Color32> Colours => new()
    {
        { null, Color32.White },
        { 0f, WindHelper.WIND_SPEED_0_10_COLOR },
        { 9.99f, WindHelper.WIND_SPEED_0_10_COLOR },
        { 10f, WindHelper.WIND_SPEED_10_20_COLOR },
        { 29.99f, WindHelper.WIND_SPEED_20_30_COLOR },
        { 30f, WindHelper.WIND_SPEED_30_40_COLOR },
        { 45f, WindHelper.WIND_SPEED_40_50_COLOR },
        { 59.99f, WindHelper.WIND_SPEED_50_60_COLOR },
        { 60f, new Color32(255, 0, 0) },
        { 130f, new Color32(255, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(Colours))]
    public void Bar_colours_step_every_ten_kmh_up_to_pure_red_at_sixty(float? speed, Color32 expected)
    {
        Assert.Equal(expected, WindHelper.getWindSpeedBarColor(speed));
    }

    /// <summary>
    /// The height is 1 + 34 × speed / maximum, so 20 of 40 gives 1 + 17 = 18. A missing speed or a
    /// maximum of zero gives 0, below the one-unit bar of a calm hour.
    /// </summary>
    [Theory]
    [InlineData(0f, 40f, 1f)]
    [InlineData(20f, 40f, 18f)]
    [InlineData(40f, 40f, 35f)]
    [InlineData(null, 40f, 0f)]
    [InlineData(0f, 0f, 0f)]
    public void Bars_are_thirty_wide_and_one_to_thirty_five_high_on_the_maximum(float? speed, float max, float height)
    {
        // The minimum of 7 is passed in all rows yet leaves the heights unchanged, so bars are
        // scaled from zero.
        Assert.Equal(new Vector2(30f, height), WindHelper.getWindSpeedImageSize(speed, 7f, max));
    }

    [Fact]
    public void The_smallest_and_largest_present_speeds()
    {
        // The second hour has no speed and must be skipped; read as 0 it would become the minimum
        // instead of 4.
        var hours = new List<HourForecast> { new() { WindSpeedKph = 12f }, new(), new() { WindSpeedKph = 4f }, new() { WindSpeedKph = 30f } };

        Assert.Equal((4f, 30f), (WindHelper.getMinWindSpeed(hours), WindHelper.getMaxWindSpeed(hours)));
        Assert.Equal(0f, WindHelper.getMaxWindSpeed([]));
    }

    [Fact]
    public void The_strip_scales_bars_on_the_whole_forecast_turns_arrows_clockwise_and_stands_speeds_on_their_bars()
    {
        using var stage = new PanelStage(new DateTime(2026, 6, 21, 10, 0, 0));
        var panel = WindPanelTemplate.Build(stage.Column).Presentation;
        var all = HourFixtures.Hours(10, 4).HourlyForecast!;
        (float? speed, int? degrees)[] wind = [(10f, 90), (20f, null), (null, 0), (40f, 270)];
        for (var i = 0; i < all.Count; i++)
        {
            (all[i].WindSpeedKph, all[i].WindDegrees) = wind[i];
        }

        // Only the first two hours are shown, but the 40 km/h of the last one sets the scale.
        panel.refreshPresentation(all, all.Take(2).ToList(), stage.Settings);

        Assert.Equal(100f, panel.windScrollPanel!.Width);
        var arrows = children(panel.windDirectionListPanel);
        // Clockwise is a negative turn, so 90 degrees becomes 360 − 90 = 270. An hour without a
        // direction keeps rotation 0.
        Assert.Equal([270f, 0f], arrows.Select(a => a.LocalRotation));
        var bars = children(panel.windSpeedImageListPanel);
        // Scaled on 40, the speeds 10 and 20 give 1 + 8.5 and 1 + 17. Scaled on the shown maximum
        // of 20 they would be 18 and 35.
        Assert.Equal([9.5f, 18f], bars.Select(b => b.Height));
        Assert.Equal([WindHelper.WIND_SPEED_10_20_COLOR, WindHelper.WIND_SPEED_20_30_COLOR], bars.Select(b => b.SceneObject.GetComponent<Image>()!.Color));
        var speeds = children(panel.windSpeedListPanel);
        Assert.Equal(["10", "20"], speeds.Select(s => s.SceneObject.GetComponent<Label>()!.Text));
        Assert.Equal([9.5f, 18f], speeds.Select(s => s.LocalPosition.Y));
    }

    [Fact]
    public void Calm_everywhere_leaves_every_bar_flat()
    {
        using var stage = new PanelStage(new DateTime(2026, 6, 21, 10, 0, 0));
        var panel = WindPanelTemplate.Build(stage.Column).Presentation;
        var hours = HourFixtures.Hours(10, 3).HourlyForecast!;
        hours.ForEach(h => h.WindSpeedKph = 0f);

        panel.refreshPresentation(hours, hours, stage.Settings);

        Assert.All(children(panel.windSpeedImageListPanel), bar => Assert.Equal(0f, bar.Height));
    }

    [Fact]
    public void The_turbine_turns_clockwise_at_its_speed_only_while_it_is_on_screen()
    {
        using var stage = new PanelStage(new DateTime(2026, 6, 21, 10, 0, 0));
        var card = WindPanelTemplate.Build(stage.Column).Card;
        var turbine = card.SceneObject.GetComponentInChildren<WindTurbineScript>()!;
        var rotor = RectTransform.Of(turbine.SceneObject);
        stage.Host.StepFrame();
        var before = rotor.LocalRotation;

        stage.Host.StepFrames(30, 1f / 60f);
        // Thirty frames of 1/60 s make half a second, and the rotation falls because the turn is
        // clockwise.
        Assert.Equal(before - turbine.rotationSpeed * 0.5f, rotor.LocalRotation, 2);

        card.AnchoredPosition = new Vector2(0, -3000f);
        stage.Host.StepFrame();
        // The reference is read one frame after the card has moved away, so a last turn during
        // that frame would not count.
        var hidden = rotor.LocalRotation;
        stage.Host.StepFrames(10);
        Assert.Equal(hidden, rotor.LocalRotation);
    }

    /// <summary>
    /// Children keep their order in the row, so the lists read from different rows line up hour by
    /// hour.
    /// </summary>
    private static List<RectTransform> children(RectTransform? row) => row!.SceneObject.Children.Select(RectTransform.Of).ToList();
}
