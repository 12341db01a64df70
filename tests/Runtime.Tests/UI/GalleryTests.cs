/*
 * Runs the built gallery scene end to end on a headless phone-sized host. One test taps the text
 * field and types, taps the button to open the panel, drags the card and saves a picture. The
 * steps share one host, so each starts from the state the last one left: the button tap is also
 * what takes the focus from the field.
 */
using System.Numerics;
using Runtime.Gallery;
using Runtime.Hosting;
using Runtime.Platform;
using Runtime.UI;

namespace Runtime.Tests.UI;

public sealed class GalleryTests
{
    [Fact]
    public void The_gallery_takes_taps_typing_and_drags_and_renders()
    {
        using var host = new HeadlessHost(profile: DeviceProfile.Phone);
        var gallery = RuntimeGallery.Build(host.Scene);
        host.StepFrames(2);
        var animator = gallery.PanelAnimator!;
        Assert.Equal("Closed", animator.CurrentStateName);

        var field = host.Scene.FindComponent<TextField>()!;
        var button = host.Scene.FindComponent<Button>()!;
        // Single throws unless exactly one panel in the scene can move both ways.
        var card = host.Scene.FindComponents<DraggablePanel>().Single(p => !p.HorizontalOnly);

        Tap(host, RectTransform.Of(field.SceneObject));
        host.TypeText("Zürich, 東京, القاهرة");
        host.StepFrame();
        Assert.Equal("Zürich, 東京, القاهرة", field.Text);

        Tap(host, RectTransform.Of(button.SceneObject));
        host.StepSeconds(0.5f);
        Assert.Equal("Open", animator.CurrentStateName);
        Assert.False(field.IsFocused);

        var cardRect = RectTransform.Of(card.SceneObject);
        var before = cardRect.AnchoredPosition;
        var from = Center(host, cardRect);
        host.Drag(from.X, from.Y, from.X + 300, from.Y + 150, steps: 6);
        Assert.True(cardRect.AnchoredPosition.X > before.X + 50, $"{before} -> {cardRect.AnchoredPosition}");

        var path = Path.Combine(AppContext.BaseDirectory, "artifacts", "runtime-gallery.png");
        host.SavePng(path);
        Assert.True(new FileInfo(path).Length > 10_000);
    }

    private static void Tap(HeadlessHost host, RectTransform rect)
    {
        var center = Center(host, rect);
        host.Tap(center.X, center.Y);
    }

    private static Vector2 Center(HeadlessHost host, RectTransform rect)
    {
        var corners = rect.GetWorldCorners();
        // Corners 0 and 2 lie opposite each other, so their midpoint is the centre even for a
        // rotated rectangle.
        var world = new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
        return Camera.FindMain(host.Scene)!.WorldToScreenPoint(world);
    }
}
