/*
 * Checks the scroll limits of two stacked pages, 800 and 300 high, by dragging past the end,
 * turning back and then resetting.
 */
using Weather.View.Controls;

namespace Weather.Tests.Controls;

public class VerticalPanelsTests
{
    [Fact]
    public void A_page_scrolled_to_its_end_stops_at_page_1s_height_and_follows_at_once_on_the_way_back()
    {
        using var scene = new ControlScene();
        var vertical = ControlScene.VerticalPanels(scene.Root.SceneObject, "Vertical", 300f);
        scene.Host.StepFrame();
        var page0 = vertical.PagePanels[0];
        var page1 = vertical.PagePanels[1];
        var host = scene.Host;
        host.PointerDown(200f, 100f);
        host.StepFrame();
        // The finger travels 500 units but only 300 can be scrolled, so the last part of the drag
        // runs against the limit.
        for (var y = 110f; y <= 600f; y += 10f)
        {
            host.PointerMove(200f, y);
            host.StepFrame();
            Assert.InRange(page0.LocalPosition.Y, 0f, 300f);
        }
        Assert.Equal(300f, page0.LocalPosition.Y, 3);
        Assert.Equal(300f - (800f / 2f + 300f / 2f), page1.LocalPosition.Y, 3);
        host.PointerMove(200f, 560f);
        host.StepFrame();
        // 40 units back from the limit, with the surplus travel forgotten.
        Assert.Equal(260f, page0.LocalPosition.Y, 3);
        host.PointerUp(200f, 560f);
        host.StepFrame();

        vertical.resetPosition();
        host.StepFrame();
        Assert.Equal(0f, page0.LocalPosition.Y, 3);
        Assert.Equal(-550f, page1.LocalPosition.Y, 3);
    }
}
