/*
 * Checks how the backdrop connects the weather screen to the background managers. Opening a screen
 * makes the backdrop look up the pager below it and subscribe to its moves, which then reach the
 * manager of the variant in use. BackdropStage builds the scene for a variant number, and the
 * tests read the managers from its Backdrop.
 */
using Runtime.Rendering;
using Runtime.UI;
using Weather.App;
using Weather.Background;
using Weather.Model;
using Weather.Tests.Doubles;
using Weather.View.Controls;

namespace Weather.Tests.Background;

public sealed class WeatherBackdropTests
{
    [Fact]
    public void The_background_follows_the_pager_of_the_open_weather_screen()
    {
        using var stage = new BackdropStage(1);
        stage.Open(BackdropStage.Forecast(WeatherCode.Clear, false, WeatherCode.Rain));
        // The pager is added after the stage has opened its screen, so the events sent below are
        // what lets the backdrop find it.
        var pager = stage.Host.Scene.CreateObject("Pager", stage.Screen!.SceneObject).AddComponent<SnapPanelsControlScript>();
        var opened = new WeatherUIEventData(new WeatherRequest(), BackdropStage.Forecast(WeatherCode.Clear, false, WeatherCode.Rain), stage.Screen.SceneObject);
        stage.Backdrop.handleWeatherUIOpenEvent(opened);
        // The same screen is opened twice on purpose: a second subscription would handle each move
        // twice, so the listener count must stay 1.
        stage.Backdrop.handleWeatherUIOpenEvent(opened);
        Assert.Same(pager, stage.Backdrop.pager);
        Assert.Equal(1, pager.onSnapPanelsMove.Count);

        // 50 is the page of tomorrow, so the rain pair must arrive in the material.
        pager.onSnapPanelsMove.Invoke(50f);
        var material = stage.Backdrop.backgroundManager!.backgroundMaterial!;
        Assert.Equal(BackgroundManagerScript.ToColor32(BackgroundManagerScript.RAIN_LIGHTER), material.GetColor(GradientMaterial.ColorA));
        Assert.Equal(50f, stage.Backdrop.backgroundManager.currentPercentage);
    }

    [Fact]
    public void The_scene_of_each_variant_uses_its_background_and_mask_manager()
    {
        // A scene has either the colour managers or the picture managers; the other two are null,
        // and code using them has to allow for that.
        using var colour = new BackdropStage(2);
        Assert.NotNull(colour.Backdrop.backgroundManager);
        Assert.NotNull(colour.Backdrop.maskManager);
        Assert.Null(colour.Backdrop.backgroundImageManager);
        Assert.Null(colour.Backdrop.spriteMaskManager);

        using var pictures = new BackdropStage(3);
        Assert.NotNull(pictures.Backdrop.backgroundImageManager);
        Assert.NotNull(pictures.Backdrop.spriteMaskManager);
        Assert.Null(pictures.Backdrop.backgroundManager);
        Assert.Null(pictures.Backdrop.maskManager);

        // The pictures slide with the pager: at 50 % tomorrow's picture fills the screen.
        pictures.Open(BackdropStage.Forecast(WeatherCode.Snow, true, WeatherCode.Fog));
        pictures.SetPercentage(50f);
        pictures.Host.StepFrame();
        var page2 = pictures.Backdrop.backgroundImageManager!.page2Image!;
        Assert.Same(BackgroundPictures.Fog, page2.Picture);
        // Page 1 has moved one screen to the left, which leaves page 2 at the centre, x = 0.
        Assert.Equal(0f, page2.Transform.Position.X, 4);
    }
}
