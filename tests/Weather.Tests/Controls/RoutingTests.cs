/*
 * Checks that a touch, wheel or key input ends up at exactly one of three nested scrolling
 * controls. Every test builds its own scene, which starts at rest on the middle page so that the
 * pager can turn either way. The two table-driven tests record the three positions, send one input
 * and compare the names of the controls that moved with the expected name. The other tests follow
 * one input over many frames and check exact positions. Input takes effect only as the scene's
 * host steps frames, so checks come after stepping.
 */
using System.Numerics;
using Runtime.Input;
using Weather.View.Controls;

namespace Weather.Tests.Controls;

/// <summary>
/// A pager of three pages, each a vertical panel whose first page holds a horizontal strip, driven through
/// the real event system: which control moves for each gesture.
/// </summary>
public class RoutingTests
{
    private const float W = ControlScene.Width;

    private sealed class WeatherLikeScene : IDisposable
    {
        /// <summary>
        /// The callback fills Verticals and Strips in page order, so index 1 in both belongs to the
        /// page that the tests work on. The first frame runs before the tab is selected, and the
        /// constructor returns only when the glide is over, because a pager still moving would
        /// count as moved in Moved.
        /// </summary>
        public WeatherLikeScene()
        {
            Pager = Scene.Pager(3, (i, page) =>
            {
                var vertical = ControlScene.VerticalPanels(page, "Vertical " + i, 600f);
                Verticals.Add(vertical);
                // Screen y 550..650 on page 0 of the vertical panel.
                Strips.Add(ControlScene.Strip(vertical.SceneObject.Children[0], "Strip " + i, W, 3 * W, 100f, 200f));
            });
            Scene.Host.StepFrame();
            Pager.setSelectedTab(1);
            Scene.Host.StepUntil(() => Pager.Inertia.SnapPanelIndex < 0);
        }

        public ControlScene Scene { get; } = new();

        public SnapPanelsControlScript Pager { get; }

        public List<VerticalPanelsControlScript> Verticals { get; } = [];

        public List<ScrollPanelControlScript> Strips { get; } = [];

        /// <summary>
        /// Zero with page 0 on screen, -W with page 1 and -2 * W with page 2.
        /// </summary>
        public float PagerX => Pager.PagePanels[0].LocalPosition.X;

        /// <summary>
        /// Zero at home, and larger as the page is scrolled up.
        /// </summary>
        public float VerticalY => Verticals[1].PagePanels[0].LocalPosition.Y;

        /// <summary>
        /// Runs from 0 at the start to -2 * W at the end, as the content is 3 * W wide in a
        /// viewport of W.
        /// </summary>
        public float StripX => Strips[1].contentPanel!.LocalPosition.X;

        /// <summary>
        /// Compares the current positions with the given earlier ones and joins the names of the
        /// controls that moved more than half a unit. Two controls moving together give a text such
        /// as "pager+strip", which matches no expected value; an empty text means that nothing
        /// moved.
        /// </summary>
        public string Moved(float pagerX, float verticalY, float stripX)
        {
            var moved = new List<string>();
            if (MathF.Abs(PagerX - pagerX) > 0.5f)
            {
                moved.Add("pager");
            }
            if (MathF.Abs(VerticalY - verticalY) > 0.5f)
            {
                moved.Add("vertical");
            }
            if (MathF.Abs(StripX - stripX) > 0.5f)
            {
                moved.Add("strip");
            }
            return string.Join("+", moved);
        }

        public void Dispose() => Scene.Dispose();
    }

    /// <summary>
    /// Screen y grows upwards, so 580 to 780 is an upward drag. The tie row moves 150 units on both
    /// axes.
    /// </summary>
    public static TheoryData<string, float, float, float, float, bool, string> Gestures => new()
    {
        // where and how the finger moves, whether the strip starts at its left end; what moves
        { "strip, leftwards", 300, 600, 100, 600, false, "strip" },
        { "strip at its start, rightwards", 100, 600, 300, 600, false, "pager" },
        { "strip at its left end, leftwards", 300, 600, 100, 600, true, "pager" },
        { "strip at its left end, rightwards", 100, 600, 300, 600, true, "strip" },
        { "strip, upwards", 200, 580, 200, 780, false, "vertical" },
        { "vertical page, leftwards", 300, 300, 100, 300, false, "pager" },
        { "vertical page, upwards", 200, 200, 200, 400, false, "vertical" },
        { "vertical page, diagonal tie counts as vertical", 300, 200, 150, 350, false, "vertical" },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void Each_gesture_moves_the_control_its_direction_belongs_to(string why, float x0, float y0, float x1, float y1, bool stripAtEnd, string expected)
    {
        using var s = new WeatherLikeScene();
        if (stripAtEnd)
        {
            // The strip is placed before the starting positions are read below; otherwise the
            // placement itself would be reported as a move of the strip.
            s.Strips[1].contentPanel!.LocalPosition = s.Strips[1].contentPanel!.LocalPosition with { X = -2 * W };
            s.Scene.Host.StepFrame();
        }
        var (pagerX, verticalY, stripX) = (s.PagerX, s.VerticalY, s.StripX);
        s.Scene.Drag(new Vector2(x0, y0), new Vector2(x1, y1));
        Assert.True(expected == s.Moved(pagerX, verticalY, stripX), $"{why}: moved {s.Moved(pagerX, verticalY, stripX)}");
    }

    [Fact]
    public void A_touch_during_a_glide_stops_the_pages_where_they_are()
    {
        using var s = new WeatherLikeScene();
        // From page 1 this is 400 units at 2000 per second, about 12 frames, so three frames leave
        // the pager between the two pages.
        s.Pager.setSelectedTab(2);
        s.Scene.Host.StepFrames(3);
        // The drag is vertical, so it gives the pager no movement of its own and only the touch
        // can end the glide.
        s.Scene.Drag(new Vector2(200f, 200f), new Vector2(200f, 400f));
        var stopped = s.PagerX;
        Assert.InRange(stopped, -2 * W + 1f, -W - 1f);
        s.Scene.Host.StepFrames(60);
        // An exact comparison after a second of frames: the pager neither resumes the glide nor
        // snaps to a page.
        Assert.Equal(stopped, s.PagerX);
    }

    /// <summary>
    /// The strip is at its start in each row, so a delta x of 1 has room to scroll it while -1
    /// passes on to the pager.
    /// </summary>
    public static TheoryData<string, float, float, float, float, bool, bool, string> Wheels => new()
    {
        // where, delta x and y, precise, shift; what moves
        { "vertical wheel over the strip scrolls the page", 200, 600, 0, -1, false, false, "vertical" },
        { "horizontal wheel over the strip scrolls the strip", 200, 600, 1, 0, false, false, "strip" },
        { "horizontal wheel over the strip at its start, leftwards, turns the page", 200, 600, -1, 0, false, false, "pager" },
        { "shift and wheel over the page turn the page", 200, 300, 0, -1, false, true, "pager" },
        { "vertical wheel over the page at home, upwards: nothing to scroll", 200, 300, 0, 1, false, false, "" },
    };

    [Theory]
    [MemberData(nameof(Wheels))]
    public void Each_wheel_moves_the_control_its_axis_belongs_to(string why, float x, float y, float dx, float dy, bool precise, bool shift, string expected)
    {
        using var s = new WeatherLikeScene();
        var (pagerX, verticalY, stripX) = (s.PagerX, s.VerticalY, s.StripX);
        s.Scene.Host.Scroll(x, y, dx, dy, precise, shift);
        s.Scene.Host.StepFrames(2);
        Assert.True(expected == s.Moved(pagerX, verticalY, stripX), $"{why}: moved {s.Moved(pagerX, verticalY, stripX)}");
    }

    [Fact]
    public void A_wheel_notch_scrolls_a_fixed_step_without_a_fling()
    {
        using var s = new WeatherLikeScene();
        s.Scene.Host.Scroll(200f, 600f, 0f, -2f);
        s.Scene.Host.StepFrame();
        // The whole distance is there after one frame, and the same value 30 frames later shows
        // that no inertia follows.
        Assert.Equal(2 * WheelScrolling.NOTCH_DISTANCE, s.VerticalY, 3);
        // The strip went up with the page.
        s.Scene.Host.Scroll(200f, 600f + 2 * WheelScrolling.NOTCH_DISTANCE, 0.25f, 0f, precise: true);
        s.Scene.Host.StepFrames(30);
        Assert.Equal(2 * WheelScrolling.NOTCH_DISTANCE, s.VerticalY, 3);
        Assert.Equal(-0.25f * WheelScrolling.NOTCH_DISTANCE, s.StripX, 3);
    }

    [Fact]
    public void Shift_wheel_turns_one_page_per_notch_and_a_trackpad_swipe_settles_on_the_nearest_page()
    {
        using var s = new WeatherLikeScene();
        // Turns from page 1 to page 2, the last one.
        s.Scene.Host.Scroll(200f, 300f, 0f, -1f, shift: true);
        // This frame lets the glide begin. SnapPanelIndex is also negative at rest, so without it
        // the wait below could end before anything moved.
        s.Scene.Host.StepFrame();
        s.Scene.Host.StepUntil(() => s.Pager.Inertia.SnapPanelIndex < 0);
        Assert.Equal(-2 * W, s.PagerX);

        s.Scene.Host.Scroll(200f, 300f, -1.5f, 0f, precise: true);
        s.Scene.Host.StepFrame();
        // A precise delta moves the pages directly, here 1.5 notch distances back towards page 1.
        // That is still nearest to page 2, so the pager returns there within the second.
        Assert.Equal(-2 * W + 1.5f * WheelScrolling.NOTCH_DISTANCE, s.PagerX, 2);
        s.Scene.Host.StepSeconds(1f);
        Assert.Equal(-2 * W, s.PagerX);
    }

    [Fact]
    public void Arrow_keys_turn_the_page_unless_a_text_field_has_the_focus()
    {
        using var s = new WeatherLikeScene();
        s.Scene.Host.PressKey(Key.Right);
        s.Scene.Host.StepSeconds(1f);
        Assert.Equal(-2 * W, s.PagerX);
        // Already on the last page, so another Right must leave the position unchanged.
        s.Scene.Host.PressKey(Key.Right);
        s.Scene.Host.StepSeconds(1f);
        Assert.Equal(-2 * W, s.PagerX);
        s.Scene.Host.PressKey(Key.Left);
        s.Scene.Host.StepSeconds(1f);
        Assert.Equal(-W, s.PagerX);

        var field = Runtime.UI.UiFactory.CreateTextField(s.Scene.Root.SceneObject, "Field", "Search", Runtime.Rendering.Color32.White, Runtime.Rendering.Color32.White);
        s.Scene.Host.StepFrame();
        s.Scene.Host.Tap(200f, 400f);
        // Proves that the tap reached the field and gave it the focus; without this the unchanged
        // page below would not show why the key was ignored.
        Assert.True(s.Scene.Host.Events.WantsTextInput);
        s.Scene.Host.PressKey(Key.Left);
        s.Scene.Host.StepSeconds(1f);
        Assert.Equal(-W, s.PagerX);
        GC.KeepAlive(field);
    }
}
