/*
 * Checks how the pager picks the page to settle on and how it glides there. The choice depends on
 * the release velocity and on where the pages are, so tests place the pages directly and ask
 * getSnapPanelIndex. Gliding tests then start the inertia or select a tab and step frames,
 * watching page positions, SnapPanelIndex and the values reported by onSnapPanelsMove.
 * SnapPanelIndex holds the target during a glide and is -1 once it is over.
 */
using System.Numerics;
using Weather.View.Controls;

namespace Weather.Tests.Controls;

public class SnapPanelsTests
{
    private const float W = ControlScene.Width;

    private static (ControlScene scene, SnapPanelsControlScript pager, List<float> moves) Build()
    {
        var scene = new ControlScene();
        var pager = scene.Pager(3);
        var moves = new List<float>();
        // Records the reported values in order, so the last entry is the latest position.
        pager.onSnapPanelsMove.AddListener(moves.Add);
        scene.Host.StepFrame();
        return (scene, pager, moves);
    }

    /// <summary>
    /// Moves all pages without a gesture or a glide. Page n is on screen when panel0X is -W * n.
    /// </summary>
    private static void PlacePages(SnapPanelsControlScript pager, float panel0X) =>
        new HorizontalPagePanelsPosition(pager.SceneObject.Scene.FindComponent<Runtime.UI.Canvas>()!.RectTransform, pager.PagePanels).setPosition(new Vector3(panel0X, 0f, 0f));

    /// <summary>
    /// Exactly 800 either way keeps the page; 801 goes one page on, limited to the first and last.
    /// A positive velocity moves the pages to the right and so leads to the lower index.
    /// </summary>
    public static TheoryData<int, float, int> Targets()
    {
        var data = new TheoryData<int, float, int>();
        for (var page = 0; page < 3; page++)
        {
            data.Add(page, 800f, page);
            data.Add(page, -800f, page);
            data.Add(page, 801f, Math.Max(0, page - 1));
            data.Add(page, -801f, Math.Min(2, page + 1));
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Targets))]
    public void Target_page_for_velocities_around_the_gesture_threshold(int page, float velocity, int expected)
    {
        var (scene, pager, _) = Build();
        using (scene)
        {
            PlacePages(pager, -W * page);
            Assert.Equal(expected, pager.Inertia.getSnapPanelIndex(velocity));
        }
    }

    [Fact]
    public void A_fast_leftward_fling_goes_on_even_when_the_page_is_still_nearer()
    {
        var (scene, pager, _) = Build();
        using (scene)
        {
            PlacePages(pager, -10f);
            // Page 0 is only 10 units away and page 1 is 390, yet above the threshold the
            // direction decides. At -700 the nearest page wins.
            Assert.Equal(1, pager.Inertia.getSnapPanelIndex(-900f));
            Assert.Equal(0, pager.Inertia.getSnapPanelIndex(-700f));
            Assert.Equal(0, pager.Inertia.getSnapPanelIndex(900f));
        }
    }

    /// <summary>
    /// Starting at -100, page 0 is 100 away and page 1 is 300. So 500 is raised to 800 and takes
    /// 100 / 800 = 0.125 s, while -1600 goes on to page 1 in 300 / 1600 = 0.1875 s.
    /// </summary>
    [Theory]
    [InlineData(800f, 0.125f)]
    [InlineData(500f, 0.125f)]
    [InlineData(1600f, 0.0625f)]
    [InlineData(-1600f, 0.1875f)]
    public void The_glide_lasts_the_distance_over_its_speed_and_ends_on_the_frame_after_the_page(float velocity, float duration)
    {
        var (scene, pager, _) = Build();
        using (scene)
        {
            PlacePages(pager, -100f);
            var target = pager.Inertia.getSnapPanelIndex(velocity);
            pager.Inertia.startInertia(velocity);
            Assert.Equal(Math.Abs(velocity) > 800f ? velocity : 800f, pager.Inertia.SnapAnimationVelocity);
            var page = pager.PagePanels[target];
            var start = page.LocalPosition.X;
            // For 0.125 s this is 7.5 frames, so the eighth is the first past the end. The small
            // addend keeps rounding from dropping a whole number of frames by one.
            var frames = (int)MathF.Floor(duration * 60f + 1e-3f) + 1; // the first frame whose time is past the duration
            for (var i = 1; i < frames; i++)
            {
                scene.Host.StepFrame();
                Assert.NotEqual(0f, page.LocalPosition.X);
                // The remaining distance shrinks with the fourth power of the time left. On the
                // first frame of a 0.125 s glide q is about -0.867, so -100 becomes about -56.4.
                var q = i / 60f / duration - 1f;
                Assert.Equal(start * q * q * q * q, page.LocalPosition.X, 2);
            }
            scene.Host.StepFrame();
            Assert.Equal(0f, page.LocalPosition.X);
            // The page has arrived, but the glide counts as running for one more frame.
            Assert.Equal(target, pager.Inertia.SnapPanelIndex);
            scene.Host.StepFrame();
            Assert.Equal(-1, pager.Inertia.SnapPanelIndex);
        }
    }

    [Fact]
    public void Tab_selection_glides_at_2000_and_reports_0_50_100()
    {
        var (scene, pager, moves) = Build();
        using (scene)
        {
            pager.setSelectedTab(2);
            Assert.Equal(2000f, pager.Inertia.SnapAnimationVelocity);
            // 800 units at 2000 per second: 0.4 s, 24 frames.
            scene.Host.StepFrames(23);
            Assert.NotEqual(-2 * W, pager.PagePanels[0].LocalPosition.X);
            scene.Host.StepFrames(2);
            Assert.Equal(-2 * W, pager.PagePanels[0].LocalPosition.X);
            // The reported value is the way from the first to the last page in percent, so the
            // middle page gives 50.
            Assert.Equal(100f, moves[^1], 3);
            pager.setSelectedTab(1);
            scene.Host.StepFrames(20);
            Assert.Equal(50f, moves[^1], 3);
            pager.setSelectedTab(0);
            scene.Host.StepFrames(20);
            Assert.Equal(0f, moves[^1], 3);
            Assert.Equal(new[] { 0f, W, 2 * W }, pager.PagePanels.Select(p => p.LocalPosition.X));
        }
    }

    [Fact]
    public void Selecting_the_page_on_screen_ends_the_glide_on_the_next_frame_without_moving()
    {
        var (scene, pager, moves) = Build();
        using (scene)
        {
            pager.setSelectedTab(0);
            scene.Host.StepFrame();
            Assert.Equal(-1, pager.Inertia.SnapPanelIndex);
            // A glide over no distance must not report a move to the listeners.
            Assert.Empty(moves);
        }
    }

    [Fact]
    public void Dragging_past_the_first_page_does_not_move_and_turning_back_moves_at_once()
    {
        var (scene, pager, _) = Build();
        using (scene)
        {
            var host = scene.Host;
            host.PointerDown(100f, 400f);
            host.StepFrame();
            for (var x = 110f; x <= 200f; x += 10f)
            {
                host.PointerMove(x, 400f);
                host.StepFrame();
                Assert.Equal(0f, pager.PagePanels[0].LocalPosition.X);
            }
            // Turning back by 30 moves the page by 30, so the grab follows the finger while the
            // page is held at its limit. Measured from the press at 100, the finger would still be
            // 70 too far right and nothing would move.
            host.PointerMove(170f, 400f);
            host.StepFrame();
            Assert.Equal(-30f, pager.PagePanels[0].LocalPosition.X, 3);
            host.PointerUp(170f, 400f);
            host.StepFrame();
        }
    }
}
