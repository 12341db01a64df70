/*
 * Checks where vertically sliding pages with an hours panel come to rest after a release. One
 * virtual position describes both: above home its excess scrolls the pages, below home it pushes
 * the hours panel down. Most tests set that position directly through SlideVerticalPanelsPosition
 * and then start the inertia or a drag; the last one drags a TodayPanelsControlScript, which has a
 * wider snap range and writes no such log lines. The log matters here because it shows which snap
 * rule was chosen, not just the final position.
 */
using System.Numerics;
using Runtime.UI;
using Weather.View.Controls;

namespace Weather.Tests.Controls;

public class SlidePanelsTests
{
    // The control fills the 800-unit canvas; hours panel 200 high: home at y = −300 (D = 300), under at −500.
    private const float D = 300f;
    /// <summary>
    /// Home puts the panel at the bottom edge, 800 / 2 - 200 / 2 = 300 below the centre; under puts
    /// it just outside, 800 / 2 + 200 / 2 = 500 below.
    /// </summary>
    private const float Under = -500f;

    /// <summary>
    /// The pages and the hours panel exist, and the hours panel is assigned, before the first frame
    /// runs. The caller has to dispose the scene.
    /// </summary>
    private static (ControlScene scene, SlideVerticalPanelsControlScript slide) Build()
    {
        var scene = new ControlScene();
        var own = UiFactory.CreateStretched(scene.Root.SceneObject, "Slide");
        ControlScene.Panel(own.SceneObject, "Page 0");
        ControlScene.Panel(own.SceneObject, "Page 1", 400f, 600f);
        var hours = ControlScene.Panel(own.SceneObject, "Hours", 400f, 200f);
        var slide = own.SceneObject.AddComponent<SlideVerticalPanelsControlScript>();
        slide.hoursParentPanel = hours;
        scene.Host.StepFrame();
        return (scene, slide);
    }

    /// <summary>
    /// The same 80 units below home end in three ways depending on the velocity, while the rows
    /// above home differ by distance. A null line means that no snap is logged, and a null end
    /// means that the position stays as released.
    /// </summary>
    public static TheoryData<string, float, float, string?, float?> Rules => new()
    {
        // why, virtual position at release, release velocity, the snap log line, where it ends
        { "80 below home, moving down: under", -D - 80f, -100f, "Snap under", Under },
        { "80 below home, moving up: home", -D - 80f, 100f, "Snap home", -D },
        { "80 below home, still: home by distance", -D - 80f, 0f, "Snap close to home", -D },
        { "pages 50 above home: home by distance", -D + 50f, -20f, "Snap close to home", -D },
        { "pages 150 above home: stays", -D + 150f, 0f, null, null },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void Snaps_home_under_or_stays_with_its_log_lines(string why, float released, float velocity, string? line, float? end)
    {
        var (scene, slide) = Build();
        using (scene)
        {
            // A second position object over the control's own panels, so setting it moves what the
            // control shows without any gesture.
            var position = new SlideVerticalPanelsPosition(slide.PagePanels, slide.hoursParentPanel!, RectTransform.Of(slide.SceneObject));
            position.setPosition(new Vector3(0f, released, 0f));
            // All velocities in the table are slower than 150, so the decision falls on the very
            // next frame and its velocity is logged unchanged.
            slide.Inertia.startInertia(velocity);
            scene.Host.StepFrame();
            var log = scene.Log.Lines;
            Assert.Contains("Velocity " + velocity.ToString(System.Globalization.CultureInfo.InvariantCulture), log);
            var snaps = log.Where(l => l.StartsWith("Snap", StringComparison.Ordinal)).ToList();
            // Compares the whole list, so a second snap line fails as well as a wrong one.
            Assert.Equal(line == null ? [] : [line], snaps);
            // Two seconds, enough for a snap glide to finish before the resting place is checked.
            scene.Host.StepFrames(120);
            Assert.False(slide.Inertia.SnapInertiaRunning, why);
            Assert.Equal(end ?? released, slide.VirtualPosition, 1);
        }
    }

    [Fact]
    public void A_fast_fling_decelerates_first_and_decides_only_at_150()
    {
        var (scene, slide) = Build();
        using (scene)
        {
            slide.Inertia.startInertia(-1000f);
            scene.Host.StepFrame();
            // The velocity line is written at the moment of the decision, so its absence shows
            // that the fling is still slowing down.
            Assert.DoesNotContain(scene.Log.Lines, l => l.StartsWith("Velocity", StringComparison.Ordinal));
            Assert.True(scene.Host.StepUntil(() => !slide.Inertia.DecelerateInertiaRunning, 600));
            // Single also requires that the decision was made just once.
            var velocityLine = scene.Log.Lines.Single(l => l.StartsWith("Velocity ", StringComparison.Ordinal));
            var w = float.Parse(velocityLine["Velocity ".Length..], System.Globalization.CultureInfo.InvariantCulture);
            // The speed drops in steps of a frame, so the logged value lies somewhat below 150 and
            // not exactly on it.
            Assert.InRange(w, -150f, -100f);
        }
    }

    [Fact]
    public void Hours_panel_rests_at_home_and_the_pages_scroll_above_it()
    {
        var (scene, slide) = Build();
        using (scene)
        {
            var hours = slide.hoursParentPanel!;
            Assert.Equal(-D, hours.LocalPosition.Y, 3);
            var position = new SlideVerticalPanelsPosition(slide.PagePanels, hours, RectTransform.Of(slide.SceneObject));
            position.setPosition(new Vector3(0f, -D + 120f, 0f));
            Assert.Equal(120f, slide.PagePanels[0].LocalPosition.Y, 3);
            // Page 1 lies 700 below page 0, half of 800 plus half of 600, and moves along with it.
            Assert.Equal(120f - 700f, slide.PagePanels[1].LocalPosition.Y, 3);
            Assert.Equal(-D, hours.LocalPosition.Y, 3);
            // Below home the roles change: the pages are back at 0 and the hours panel takes the
            // 50 units.
            position.setPosition(new Vector3(0f, -D - 50f, 0f));
            Assert.Equal(0f, slide.PagePanels[0].LocalPosition.Y, 3);
            Assert.Equal(-D - 50f, hours.LocalPosition.Y, 3);
        }
    }

    [Fact]
    public void A_drag_that_starts_with_the_pages_scrolled_continues_from_there()
    {
        var (scene, slide) = Build();
        using (scene)
        {
            // Scrolls the pages 200 up without a gesture, so the drag has to take its start from
            // where the panels are.
            new SlideVerticalPanelsPosition(slide.PagePanels, slide.hoursParentPanel!, RectTransform.Of(slide.SceneObject)).setPosition(new Vector3(0f, -D + 200f, 0f));
            var host = scene.Host;
            host.PointerDown(200f, 500f);
            host.StepFrame();
            for (var i = 1; i <= 6; i++)
            {
                host.PointerMove(200f, 500f + 10f * i);
                host.StepFrame();
            }
            // Only the last five moves count (the first re-anchors): 50 units further up.
            Assert.Equal(250f, slide.PagePanels[0].LocalPosition.Y, 1);
        }
    }

    [Fact]
    public void Today_panels_snap_home_within_250()
    {
        var scene = new ControlScene();
        using (scene)
        {
            var own = UiFactory.CreateStretched(scene.Root.SceneObject, "Today");
            ControlScene.Panel(own.SceneObject, "Page 0");
            ControlScene.Panel(own.SceneObject, "Page 1");
            var hours = ControlScene.Panel(own.SceneObject, "Hours", 400f, 200f);
            var today = own.SceneObject.AddComponent<TodayPanelsControlScript>();
            today.hoursParentPanel = hours;
            scene.Host.StepFrame();
            Assert.Equal(-D, today.Position);

            // 200 above home is within 250: back home; 260 above stays.
            foreach (var (offset, end) in new[] { (200f, -D), (260f, -D + 260f) })
            {
                DragTo(scene, today, -D + offset);
                scene.Host.StepFrames(120);
                Assert.Equal(end, today.Position, 1);
            }
            Assert.DoesNotContain(scene.Log.Lines, l => l.StartsWith("Snap", StringComparison.Ordinal) || l.StartsWith("Velocity", StringComparison.Ordinal));
        }
    }

    /// <summary>A slow drag (one unit a frame) to the position, so the release is slower than 150.</summary>
    private static void DragTo(ControlScene scene, TodayPanelsControlScript today, float position)
    {
        var host = scene.Host;
        var y = 400f;
        host.PointerDown(200f, y);
        host.StepFrame();
        // This larger move gets the drag past its threshold and only re-anchors the grab. The
        // remaining distance is measured after it, so that one unit of finger travel is one unit
        // of position.
        host.PointerMove(200f, y += 10f);
        host.StepFrame();
        // Going 260 units up takes 260 frames at 60 units per second, well under 150.
        var steps = (int)MathF.Round(MathF.Abs(position - today.Position));
        var step = MathF.Sign(position - today.Position);
        for (var i = 0; i < steps; i++)
        {
            host.PointerMove(200f, y += step);
            host.StepFrame();
        }
        host.PointerUp(200f, y);
        host.StepFrame();
    }
}
