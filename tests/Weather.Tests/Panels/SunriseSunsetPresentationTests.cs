/*
 * Checks how the sunrise and sunset panel turns a local time and a sun phase into a daylight
 * percentage, and how it animates the sun from that. The static helpers are called directly,
 * without a scene. The animation tests build the panel on a PanelStage, step a frame, call
 * refreshPresentation, then step more frames and read the public state. The angle starts at π −
 * 0.5 and falls toward maxAngle, while the mask and fill follow the sun.
 */
using System.Numerics;
using Weather.Model;
using Weather.Scenes.Panels;
using Weather.View.SunriseSunset;

namespace Weather.Tests.Panels;

public class SunriseSunsetPresentationTests
{
    /// <summary>
    /// A twelve-hour day of 720 minutes keeps the percentages easy to check: 9:00 is 180 minutes
    /// after sunrise, and 180 / 720 gives 25.
    /// </summary>
    private static readonly SunPhase SixToSix = new() { SunriseHour = 6, SunriseMinute = 0, SunsetHour = 18, SunsetMinute = 0 };

    private static CurrentConditions at(int hour, int minute) => new() { LocalTime = new DateTime(2026, 6, 21, hour, minute, 0) };

    /// <summary>
    /// Sunset itself still counts as day and gives 100, while one minute later the result drops
    /// straight to 0 instead of staying at the top.
    /// </summary>
    [Theory]
    [InlineData(5, 59, 0f)]
    [InlineData(6, 0, 0f)]
    [InlineData(9, 0, 25f)]
    [InlineData(12, 0, 50f)]
    [InlineData(18, 0, 100f)]
    [InlineData(18, 1, 0f)]
    public void The_daylight_percentage_runs_from_sunrise_to_sunset_and_is_zero_at_night(int hour, int minute, float expected)
    {
        Assert.Equal(expected, SunriseSunsetPresentationScript.getDayLightPercentage(at(hour, minute), SixToSix), 3);
    }

    [Fact]
    public void Missing_times_or_equal_sunrise_and_sunset_give_no_daylight()
    {
        Assert.Equal(0f, SunriseSunsetPresentationScript.getDayLightPercentage(null, SixToSix));
        Assert.Equal(0f, SunriseSunsetPresentationScript.getDayLightPercentage(at(12, 0), null));
        // SunsetMinute is left unset here, so the phase is incomplete and noon gives 0 rather than
        // 50.
        Assert.Equal(0f, SunriseSunsetPresentationScript.getDayLightPercentage(at(12, 0), new SunPhase { SunriseHour = 6, SunriseMinute = 0, SunsetHour = 18 }));
        // Equal sunrise and sunset make a day of zero length, which must give 0 and not the result
        // of a division by zero.
        Assert.Equal(0f, SunriseSunsetPresentationScript.getDayLightPercentage(at(6, 0), new SunPhase { SunriseHour = 6, SunriseMinute = 0, SunsetHour = 6, SunsetMinute = 0 }));
        Assert.Equal(390, SunriseSunsetPresentationScript.convertToMinutes(6, 30));
    }

    [Fact]
    public void At_noon_the_sun_travels_from_the_left_end_to_the_top_of_the_arc_and_stops_on_the_first_frame_that_reaches_it()
    {
        using var stage = new PanelStage(new DateTime(2026, 6, 21, 10, 0, 0));
        var panel = SunriseSunsetPanelTemplate.Build(stage.Column);
        var sun = panel.Presentation;
        stage.Host.StepFrame();

        sun.refreshPresentation(at(12, 0), SixToSix, stage.Settings);

        Assert.Equal(("6:00", "18:00"), (sun.sunriseText!.Text, sun.sunsetText!.Text));
        Assert.Equal(50f, sun.daylightPercentage, 3);
        Assert.Equal(MathF.PI - 0.5f, sun.angle, 5);
        // Half of the daylight maps to π/2, the top of the arc.
        Assert.Equal(1.5708f, sun.maxAngle, 3);
        Assert.True(sun.sunImage!.SceneObject.ActiveSelf);
        var start = sun.sunImage.LocalPosition;
        // The arc's horizontal radius is 120, so the start is cos(2.6416) × 120 ≈ −105.3, near the
        // left end.
        Assert.Equal(MathF.Cos(MathF.PI - 0.5f) * 120f, start.X, 3);

        // (π − 0.5 − π/2) / 0.6 rad/s ≈ 1.785 s: 107 frames of 1/60 s still fall short, the 108th passes the top.
        stage.Host.StepFrames(107);
        Assert.True(sun.angle > sun.maxAngle);
        stage.Host.StepFrame();
        var stopped = sun.angle;
        // The last step may carry the sun past the target by less than one frame's turn, 0.6 / 60
        // = 0.01 rad.
        Assert.True(stopped <= sun.maxAngle && stopped > sun.maxAngle - 0.6f / 60f);
        stage.Host.StepFrames(30);
        Assert.Equal(stopped, sun.angle);

        // At the top the sun touches the mask's upper edge, the mask ends at the sun and the fill stays centred.
        var height = sun.mask!.Height;
        // The comparison rounds to whole units, because the sun stops slightly past the exact top.
        Assert.Equal(height / 2f, sun.sunImage.LocalPosition.Y, 0);
        Assert.Equal(MathF.Cos(stopped) * 120f - sun.mask.Width / 2f, sun.mask.LocalPosition.X, 3);
        // The fill's offset cancels the mask's, so moving the mask uncovers the picture without
        // shifting it.
        Assert.Equal(0f, sun.mask.LocalPosition.X + sun.fillImage!.LocalPosition.X, 3);
    }

    [Theory]
    [InlineData(4, 30)]
    [InlineData(21, 0)]
    public void At_night_the_sun_is_hidden_and_the_mask_and_fill_return_to_their_origin(int hour, int minute)
    {
        using var stage = new PanelStage(new DateTime(2026, 6, 21, 10, 0, 0));
        var sun = SunriseSunsetPanelTemplate.Build(stage.Column).Presentation;
        stage.Host.StepFrame();
        // A daytime refresh and ten frames come first, so the sun, mask and fill have left their
        // origin before night resets them.
        sun.refreshPresentation(at(12, 0), SixToSix, stage.Settings);
        stage.Host.StepFrames(10);

        sun.refreshPresentation(at(hour, minute), SixToSix, stage.Settings);
        stage.Host.StepFrames(10);

        Assert.False(sun.sunImage!.SceneObject.ActiveSelf);
        Assert.True(sun.mask!.SceneObject.ActiveSelf && sun.fillImage!.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, sun.mask.LocalPosition);
        Assert.Equal(Vector3.Zero, sun.fillImage.LocalPosition);
        Assert.Equal(MathF.PI - 0.5f, sun.angle, 5);
    }

    [Fact]
    public void The_sun_waits_while_its_panel_is_below_the_screen()
    {
        using var stage = new PanelStage(new DateTime(2026, 6, 21, 10, 0, 0));
        var panel = SunriseSunsetPanelTemplate.Build(stage.Column);
        panel.Card.AnchoredPosition = new Vector2(0, -2000f);
        stage.Host.StepFrame();
        panel.Presentation.refreshPresentation(at(12, 0), SixToSix, stage.Settings);

        stage.Host.StepFrames(30);
        // Thirty frames off screen would have turned the sun by 0.3 rad if it had not waited.
        Assert.Equal(MathF.PI - 0.5f, panel.Presentation.angle, 5);

        panel.Card.AnchoredPosition = Vector2.Zero;
        stage.Host.StepFrame();
        Assert.True(panel.Presentation.angle < MathF.PI - 0.5f);
    }
}
