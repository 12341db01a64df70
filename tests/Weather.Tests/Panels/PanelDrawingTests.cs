/*
 * Fills the hourly, precipitation and sun panels on one stage and compares frames drawn
 * incrementally with complete redraws. The comparison runs during the sun's travel and again after
 * the hourly strip is scrolled. Once movement has ended, the host's count of drawn frames must
 * stand still.
 */
using System.Numerics;
using Weather.Model;
using Weather.Scenes.Panels;
using Weather.View.HoursPanel;

namespace Weather.Tests.Panels;

/// <summary>The panels drawn frame by frame (only what changed) look like a fresh drawing, and settled they draw nothing.</summary>
public class PanelDrawingTests
{
    private static void AssertSameAsFreshDrawing(PanelStage stage, string when)
    {
        // The snapshot must be taken before the full render, so that it holds the picture built up
        // by the steps. The comparison is byte for byte, without tolerance.
        using var kept = stage.Host.SnapshotLastFrame()!;
        using var fresh = stage.Host.RenderToBitmap();
        Assert.True(kept.GetPixelSpan().SequenceEqual(fresh.GetPixelSpan()), $"{when}: the frame drawn step by step differs from a fresh drawing");
    }

    [Fact]
    public void The_sun_travelling_and_a_strip_scrolling_draw_like_a_fresh_frame_and_settled_panels_draw_nothing()
    {
        using var stage = new PanelStage(new DateTime(2026, 6, 21, 10, 0, 0));
        stage.Host.RenderEveryFrame = true;
        var response = HourFixtures.Hours(9, 40, i => 12 + 6 * MathF.Sin(i / 4f));
        foreach (var hour in response.HourlyForecast!)
        {
            (hour.WeatherCode, hour.PrecipitationProbability, hour.PrecipitationAmmountMm, hour.WindSpeedKph, hour.WindDegrees) = (WeatherCode.Rain, 60, 1.2f, 14f, 200);
        }
        var hours = stage.Stack(HoursPanelTemplate.Build, p => Runtime.UI.RectTransform.Of(p.SceneObject));
        var precipitation = stage.Stack(PrecipitationPanelTemplate.Build, p => p.Card);
        var sun = stage.Stack(SunriseSunsetPanelTemplate.Build, p => p.Card);
        stage.Host.StepFrame();
        // From 9:00, today's page has 15 hours to 23:00 and 7 more to 6:00, 22 in all.
        var data = HoursHelper.getTodayHoursGraphData(response, stage.Settings)!;
        hours.refreshPresentation(data, stage.Settings, stage.WeatherIcons);
        precipitation.Presentation.refreshPresentation(data.HourlyForecast, stage.Settings, stage.PrecipitationIcons);
        sun.Presentation.refreshPresentation(new CurrentConditions { LocalTime = new DateTime(2026, 6, 21, 15, 0, 0) }, new SunPhase { SunriseHour = 5, SunriseMinute = 0, SunsetHour = 21, SunsetMinute = 0 }, stage.Settings);

        for (var frame = 1; frame <= 40; frame++)
        {
            stage.Host.StepFrame();
            if (frame % 10 == 0)
            {
                AssertSameAsFreshDrawing(stage, $"frame {frame} of the sun's travel");
            }
        }
        // The strip is 22 × 50 = 1100 units wide, so moving it 430 to the left brings other hours
        // into view.
        hours.hoursScrollPanel!.AnchoredPosition = new Vector2(-430f, 0f);
        stage.Host.StepFrames(2);
        AssertSameAsFreshDrawing(stage, "after the hourly strip scrolled");

        stage.Host.StepSeconds(3f);
        // The sun has arrived once its angle is at or below maxAngle; while it still moved, the
        // frame count below would keep rising.
        Assert.True(sun.Presentation.angle <= sun.Presentation.maxAngle);
        // Read only after the panels have settled, so the next 60 steps must add nothing.
        var drawn = stage.Host.FramesDrawn;
        stage.Host.StepFrames(60);
        Assert.Equal(drawn, stage.Host.FramesDrawn);
    }
}
