/*
 * Checks a scroll view by feeding simulated pointer input to a headless host. The fixture puts a
 * 300-unit-high list with one clickable row into a 100-unit-high view, and the tests press, move
 * and release, then read the content's anchored position. That position grows as the list is
 * dragged up, from 0 at the top to 300 - 100 = 200 at the bottom. The frames stepped between
 * inputs matter, because the speed at release decides whether the content glides on.
 */
using System.Numerics;
using Runtime.Rendering;
using Runtime.UI;

namespace Runtime.Tests.UI;

public sealed class ScrollViewTests
{
    private sealed class Fixture : IDisposable
    {
        public Fixture()
        {
            // A 100 x 100 view at the screen's lower-left corner holding a 100 x 300 list, top aligned.
            var view = Ui.Box("View", 0, 0, 100, 100, Color32.White);
            view.SceneObject.AddComponent<RectMask>();
            Scroll = view.SceneObject.AddComponent<ScrollView>();
            Content = Ui.Rect("Content", new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(0, 300), view.SceneObject, new Vector2(0.5f, 1));
            Scroll.Content = Content;
            Button = UiFactory.CreateButton(Content.SceneObject, "Row", "Row", Color32.Black, Color32.White);
            // Pinned to the list's top edge at full width, the row covers y 60 to 100 of the view
            // while the scroll is 0.
            var row = RectTransform.Of(Button.SceneObject);
            row.AnchorMin = new Vector2(0, 1);
            row.AnchorMax = new Vector2(1, 1);
            row.Pivot = new Vector2(0.5f, 1);
            row.SizeDelta = new Vector2(0, 40);
            Button.Clicked += () => Clicks++;
            Ui.Host.StepFrame();
        }

        public UiTestScene Ui { get; } = new();

        public ScrollView Scroll { get; }

        public RectTransform Content { get; }

        public Button Button { get; }

        public int Clicks { get; private set; }

        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void Dragging_scrolls_the_content_within_its_ends()
    {
        using var f = new Fixture();
        var host = f.Ui.Host;
        host.PointerDown(50, 20);
        host.StepFrame();
        for (var y = 30; y <= 80; y += 10)
        {
            host.PointerMove(50, y);
            host.StepFrame();
        }
        // Held still before the release: no glide.
        host.StepFrames(40);
        host.PointerUp(50, 80);
        host.StepFrames(5);
        Assert.Equal(60f, f.Content.AnchoredPosition.Y, 2);
        Assert.Equal(0, f.Clicks);

        // Two drags of 85 on top of the 60 already scrolled ask for 230, so the content has to
        // stop at 200, where the normalized position is 1.
        f.Ui.Host.Drag(50, 10, 50, 95, steps: 4);
        f.Ui.Host.Drag(50, 10, 50, 95, steps: 4);
        f.Ui.Host.StepSeconds(1f);
        Assert.Equal(200f, f.Content.AnchoredPosition.Y, 2);
        Assert.Equal(1f, f.Scroll.NormalizedPosition.Y, 2);

        // Three drags of 90 ask for 270 back from 200, so the top end must hold at 0.
        f.Ui.Host.Drag(50, 95, 50, 5, steps: 3);
        f.Ui.Host.Drag(50, 95, 50, 5, steps: 3);
        f.Ui.Host.Drag(50, 95, 50, 5, steps: 3);
        f.Ui.Host.StepSeconds(1f);
        Assert.Equal(0f, f.Content.AnchoredPosition.Y, 2);
        Assert.Equal(0f, f.Content.AnchoredPosition.X);
    }

    [Fact]
    public void A_fling_glides_on_and_slows_down_and_a_tap_on_a_row_still_clicks()
    {
        using var f = new Fixture();
        f.Ui.Host.Drag(50, 20, 50, 60, steps: 4);
        var released = f.Content.AnchoredPosition.Y;
        Assert.True(f.Scroll.Velocity.Y > 0);
        f.Ui.Host.StepFrames(10);
        Assert.True(f.Content.AnchoredPosition.Y > released);
        f.Ui.Host.StepSeconds(5f);
        // The comparison is exact: the glide has to end in zero velocity, not merely a small one.
        Assert.Equal(Vector2.Zero, f.Scroll.Velocity);

        f.Scroll.ResetPosition();
        Assert.Equal(0f, f.Content.AnchoredPosition.Y);
        f.Ui.Host.Tap(50, 80);
        Assert.Equal(1, f.Clicks);
    }
}
