/*
 * Runs the controls gallery in a headless host and works it by touch alone: a swipe, a tap on a
 * tab and a tap on an hour. Page turns are read from the position of page 0, which moves one page
 * width to the left per page.
 */
using Runtime.Hosting;
using Runtime.Platform;
using Runtime.UI;
using Weather.Scenes;

namespace Weather.Tests.Controls;

public class ControlsGalleryTests
{
    [Fact]
    public void The_gallery_turns_pages_by_swipe_and_tab_and_reports_a_tap()
    {
        var profile = new DeviceProfile("gallery", 412, 915, 1f, 0, 0);
        using var host = new HeadlessHost(new HostServices().Build(profile), profile);
        var pager = ControlsGallery.Build(host.Scene);
        host.StepFrames(2);
        var width = pager.PagePanels[0].Width;

        host.Drag(350f, 200f, 100f, 200f, steps: 10);
        // Leaves the pager a second to come to rest; its position is only compared after that.
        host.StepSeconds(1f);
        Assert.Equal(-width, pager.PagePanels[0].LocalPosition.X, 2);

        // The third tab, in the bar along the top.
        host.Tap(412f * 5f / 6f, 915f - 28f);
        host.StepSeconds(1f);
        // The tap at 412 × 5 / 6 = 343 is the middle of the last third of the bar.
        Assert.Equal(-2 * width, pager.PagePanels[0].LocalPosition.X, 2);

        var status = host.Scene.FindComponents<Label>().Single(l => l.SceneObject.Name == "Status");
        // The 10:00 hour of the page on screen.
        var camera = Camera.FindMain(host.Scene)!;
        // Takes the centre of each such label from two opposite corners and keeps those within the
        // screen's width. Single throws unless exactly one is left.
        var point = host.Scene.FindComponents<Label>().Where(l => l.Text == "10:00").Select(l =>
        {
            var corners = RectTransform.Of(l.SceneObject).GetWorldCorners();
            return camera.WorldToScreenPoint(new System.Numerics.Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f));
        }).Single(p => p.X is > 0f and < 412f);
        host.Tap(point.X, point.Y);
        Assert.Equal("Tapped 10:00", status.Text);
    }
}
