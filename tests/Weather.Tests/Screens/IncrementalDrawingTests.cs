namespace Weather.Tests.Screens;

/// <summary>The screens drawn frame by frame as the window draws them (only what changed) look like a fresh full drawing, and a settled screen draws nothing.</summary>
public class IncrementalDrawingTests
{
    private static void AssertSameAsFreshDrawing(ScreensStage stage, string when)
    {
        using var kept = stage.Host.SnapshotLastFrame()!;
        using var fresh = stage.Host.RenderToBitmap();
        Assert.True(kept.GetPixelSpan().SequenceEqual(fresh.GetPixelSpan()), $"{when}: the frame drawn step by step differs from a fresh drawing");
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void The_weather_screen_opening_and_settled_matches_a_fresh_drawing_and_then_draws_nothing(string language)
    {
        using var stage = new ScreensStage(language);
        stage.Host.RenderEveryFrame = true;
        stage.Host.StepFrame();

        stage.LoadWeather();
        for (var frame = 1; frame <= 30; frame++)
        {
            stage.Host.StepFrame();
            if (frame % 6 == 0)
            {
                AssertSameAsFreshDrawing(stage, $"frame {frame} of the opening");
            }
        }
        stage.Settle();
        AssertSameAsFreshDrawing(stage, "settled");

        var drawn = stage.Host.FramesDrawn;
        stage.Host.StepFrames(60);
        Assert.Equal(drawn, stage.Host.FramesDrawn);
    }
}
