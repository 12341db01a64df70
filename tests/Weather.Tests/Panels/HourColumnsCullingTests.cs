/*
 * Tests the horizontally scrolling hour strip: which columns stay active for a given scroll
 * position, and how a finger drag moves it. Columns are 50 units wide, and content scrolled to the
 * left has a negative X, so the column at the left edge is -X / 50. Culling is checked after a
 * stepped frame, once the new position has been taken up.
 */
using System.Numerics;
using Weather.Scenes.Panels;
using Weather.View.HoursPanel;

namespace Weather.Tests.Panels;

public class HourColumnsCullingTests
{
    [Fact]
    public void Only_the_columns_in_view_and_one_either_side_stay_active_as_the_strip_scrolls()
    {
        using var stage = new PanelStage(new DateTime(2026, 6, 21, 10, 0, 0));
        var panel = HoursPanelTemplate.Build(stage.Column);
        panel.refreshPresentation(HoursHelper.getAllHoursGraphData(HourFixtures.Hours(15, 62), stage.Settings), stage.Settings, stage.WeatherIcons);
        stage.Host.StepFrame();
        var content = panel.hoursScrollPanel!;
        var viewportWidth = content.ParentRect().Width;
        var times = panel.timeListPanel!.SceneObject;
        var temperatures = panel.temperaturesListPanel!.SceneObject;

        static int[] activeIn(Runtime.Scene.SceneObject row) => row.Children.Select((c, i) => (c, i)).Where(x => x.c.ActiveSelf).Select(x => x.i).ToArray();
        int[] active() => activeIn(times);

        // For a viewport 380 wide, 380 / 50 rounds up to 8, so columns 0 to 7 are in view and
        // column 8 is the spare one: nine in all. There is no spare on the left at the start.
        Assert.Equal(Enumerable.Range(0, (int)MathF.Ceiling(viewportWidth / 50f) + 1), active());
        Assert.Equal(active(), activeIn(temperatures));

        content.AnchoredPosition = new Vector2(-1000f, 0f);
        stage.Host.StepFrame();
        var shown = active();
        // Scrolled by 1000, column 20 is the first in view and 19 the spare before it.
        Assert.Equal(19, shown[0]);
        Assert.Equal((int)MathF.Ceiling((1000f + viewportWidth) / 50f), shown[^1]);

        // A refill with fewer hours is culled again at once.
        panel.refreshPresentation(HoursHelper.getAllHoursGraphData(HourFixtures.Hours(15, 30), stage.Settings), stage.Settings, stage.WeatherIcons);
        panel.resetPosition();
        stage.Host.StepFrame();
        Assert.Equal(30, times.Children.Count);
        Assert.Equal(0, active()[0]);
    }
}

public class HourStripScrollTests
{
    [Fact]
    public void A_finger_drag_scrolls_the_hourly_strip_and_the_precipitation_strip_keeps_its_own_place()
    {
        using var stage = new PanelStage(new DateTime(2026, 6, 21, 10, 0, 0));
        var hours = HoursPanelTemplate.Build(stage.Column);
        var precipitation = PrecipitationPanelTemplate.Build(stage.Column);
        // Moves the second card down 220, below the hourly strip, so the drag touches only one of
        // them.
        precipitation.Card.AnchoredPosition = new Vector2(0, -220f);
        var data = HoursHelper.getAllHoursGraphData(HourFixtures.Hours(15, 62), stage.Settings)!;
        hours.refreshPresentation(data, stage.Settings, stage.WeatherIcons);
        precipitation.Presentation.refreshPresentation(data.HourlyForecast, stage.Settings, stage.PrecipitationIcons);
        stage.Host.StepFrame();

        // The hourly card's strip lies 24 (status bar) + 10 .. 24 + 194 dp below the top of a 915 dp frame.
        var y = stage.Profile.HeightDp - 24f - 100f;
        stage.Host.Drag(300f, y, 60f, y, steps: 12);
        stage.Host.StepFrames(5);

        var x = hours.hoursScrollPanel!.LocalPosition.X;
        // The drag moves it 240 dp (less the drag threshold) and the fling carries it on.
        Assert.InRange(x, -62 * 50f + 380f, -200f);
        Assert.Equal(0f, precipitation.Presentation.precipitationScrollPanel!.LocalPosition.X);
        var firstShown = hours.timeListPanel!.SceneObject.Children.TakeWhile(c => !c.ActiveSelf).Count();
        // Counts the inactive columns before the first active one. At x = -312, column 6 is at the
        // left edge and 5 is the spare, so five are hidden.
        Assert.Equal((int)MathF.Floor(-x / 50f) - 1, firstShown);

        hours.resetPosition();
        Assert.Equal(0f, hours.hoursScrollPanel.LocalPosition.X);
    }
}

internal static class RectTransformExtensions
{
    /// <summary>
    /// For scroll content the parent is the viewport. The cast throws if the parent is not a
    /// RectTransform.
    /// </summary>
    public static Runtime.UI.Rect ParentRect(this Runtime.UI.RectTransform rect) =>
        ((Runtime.UI.RectTransform)rect.ParentTransform!).Rect;
}
