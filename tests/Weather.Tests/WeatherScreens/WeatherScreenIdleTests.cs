namespace Weather.Tests.WeatherScreens;

/// <summary>A settled weather screen changes nothing from frame to frame, so it draws nothing (the animations behind it aside).</summary>
public sealed class WeatherScreenIdleTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_settled_screen_draws_nothing(int variant)
    {
        using var stage = new WeatherScreenStage(variant);
        stage.Host.RenderEveryFrame = true;
        stage.Refresh(WeatherScreenStage.Forecast());
        stage.Host.StepSeconds(5f);
        var drawn = stage.Host.FramesDrawn;
        var version = stage.Host.Scene.RenderVersion;
        stage.Host.StepFrames(60);
        Assert.Equal(version, stage.Host.Scene.RenderVersion);
        Assert.Equal(drawn, stage.Host.FramesDrawn);
    }
}
