/*
 * Guards step-by-step redrawing: after changes to the locations list or the menu, the last stepped
 * frame is compared pixel for pixel with a newly rendered bitmap. Both tests switch on
 * RenderEveryFrame before the first load. They end by stepping 60 frames in which nothing changes,
 * during which the count of drawn frames must stand still.
 */
using Runtime.Input;
using Weather.View.Screens.Locations;

namespace Weather.Tests.Screens;

/// <summary>The locations screen and the menu drawn frame by frame look like a fresh drawing through their changes, and settle to drawing nothing.</summary>
public sealed class PlacesAndSettingsDrawingTests
{
    /// <summary>
    /// The comparison is exact, with no tolerance, so one differing byte fails it; the text passed
    /// in names the step that went wrong.
    /// </summary>
    private static void AssertSameAsFreshDrawing(ScreensStage stage, string when)
    {
        using var kept = stage.Host.SnapshotLastFrame()!;
        using var fresh = stage.Host.RenderToBitmap();
        Assert.True(kept.GetPixelSpan().SequenceEqual(fresh.GetPixelSpan()), $"{when}: the frame drawn step by step differs from a fresh drawing");
    }

    /// <summary>
    /// Arabic brings right-to-left text into the same comparison.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void The_list_rebuilt_highlighted_and_deleted_from_matches_a_fresh_drawing_and_then_draws_nothing(string language)
    {
        using var stage = new ScreensStage(language);
        stage.Host.RenderEveryFrame = true;
        stage.StoreLocations();
        stage.LoadWeather();
        stage.Settle();
        stage.Screens.openLocationsUi();
        stage.Settle();
        AssertSameAsFreshDrawing(stage, "opened");

        stage.ShowResults();
        stage.Host.StepFrame();
        AssertSameAsFreshDrawing(stage, "results");
        stage.Screens.locationsUi!.GetComponent<LocationsControllerScript>()!.onClearSeachResultsClicked();
        stage.Host.StepFrame();
        AssertSameAsFreshDrawing(stage, "stored list again");
        // Each key gets its own frame, so the moves of the highlight and the deletion are drawn
        // one after another, and remains left by any of them would show in the comparison.
        stage.Host.PressKey(Key.Down);
        stage.Host.StepFrame();
        stage.Host.PressKey(Key.Down);
        stage.Host.StepFrame();
        stage.Host.PressKey(Key.Delete);
        stage.Host.StepFrame();
        AssertSameAsFreshDrawing(stage, "a place deleted");

        // The caret blinks while the box has the focus; without it nothing moves.
        stage.Screens.locationsUi!.GetComponent<LocationsPresentationScript>()!.searchInputField!.Deactivate();
        stage.Settle();
        var drawn = stage.Host.FramesDrawn;
        stage.Host.StepFrames(60);
        Assert.Equal(drawn, stage.Host.FramesDrawn);
    }

    [Fact]
    public void The_menu_switching_a_unit_matches_a_fresh_drawing_and_then_draws_nothing()
    {
        using var stage = new ScreensStage();
        stage.Host.RenderEveryFrame = true;
        stage.LoadWeather();
        stage.Settle();
        stage.Screens.openMenuUi();
        stage.Settle();

        var row = stage.Screens.menuUi!.Find("Safe Area/Column/List/Content/Units/Wind Row")!;
        var point = ScreenPointer.Centre(stage.Host, row);
        // Down and up are sent separately instead of as a tap, so that the pressed look can be
        // compared while the pointer is still held.
        stage.Host.PointerDown(point.X, point.Y);
        stage.Host.StepFrames(3);
        AssertSameAsFreshDrawing(stage, "row pressed");
        stage.Host.PointerUp(point.X, point.Y);
        stage.Host.StepFrame();
        AssertSameAsFreshDrawing(stage, "unit switched");
        stage.Settle();
        AssertSameAsFreshDrawing(stage, "settled");

        var drawn = stage.Host.FramesDrawn;
        stage.Host.StepFrames(60);
        Assert.Equal(drawn, stage.Host.FramesDrawn);
    }
}
