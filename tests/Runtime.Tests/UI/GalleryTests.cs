using Runtime.Gallery;
using Runtime.Hosting;
using Runtime.Platform;
using Runtime.UI;

namespace Runtime.Tests.UI;

public sealed class GalleryTests
{
    [Fact]
    public void The_gallery_builds_and_renders_a_frame()
    {
        using var host = new HeadlessHost(profile: DeviceProfile.Phone);
        host.RenderEveryFrame = true;
        var gallery = RuntimeGallery.Build(host.Scene);
        host.StepFrames(3);
        var path = Path.Combine(AppContext.BaseDirectory, "artifacts", "runtime-gallery.png");
        host.SavePng(path);
        Assert.True(File.Exists(path));
        Assert.NotNull(gallery.PanelAnimator);
        Assert.Equal("Closed", gallery.PanelAnimator!.CurrentStateName);
    }
}
