/*
 * Checks the layers that the renderer keeps between frames for canvases and for world sprites. The
 * tests render through the host's loop, then ask its UiRenderer which layers exist, how often they
 * were drawn and how many bytes they hold. Snapshots of the last frame show whether the composed
 * picture is still right, by single pixels or, in AssertLooksFreshlyDrawn, against a new renderer
 * with nothing kept. Scenes are first stepped for two frames, so that the checks start from layers
 * already built. A background canvas with sorting order -1 lies behind the sprites, and the
 * scene's own canvas in front of them.
 */
using System.Numerics;
using Runtime.Rendering;
using Runtime.UI;
using SkiaSharp;

namespace Runtime.Tests.UI;

public sealed class RetainedLayerTests
{
    [Fact]
    public void A_change_in_one_canvas_or_among_the_sprites_leaves_the_other_layers_untouched()
    {
        using var ui = new UiTestScene();
        ui.Host.RenderEveryFrame = true;
        var background = UiFactory.CreateCanvas(ui.Scene, "Background");
        background.SortingOrder = -1;
        var sky = UiFactory.AddImage(UiFactory.CreateStretched(background.SceneObject, "Sky"), new Color32(20, 60, 120));
        // More than one plain fill, so the background keeps a layer of its own.
        ui.Box("Hill", 300, 0, 100, 50, new Color32(30, 90, 60), background.SceneObject);
        var label = UiFactory.AddLabel(ui.Rect("Title", Vector2.Zero, Vector2.Zero, new Vector2(20, 700), new Vector2(300, 60), pivot: Vector2.Zero), "Berlin", 30, Color32.White);
        var sun = ui.Scene.CreateObject("Sun").AddComponent<SpriteRenderer>();
        sun.Picture = new Picture("disc", c => c.DrawCircle(0.5f, 0.5f, 0.5f, new SKPaint { Color = SKColors.Yellow, IsAntialias = true }));
        ui.Host.StepFrames(2);
        var renderer = (UiRenderer)ui.Host.Loop.Renderer;
        // Expects the canvas to have a layer; a canvas that is fully covered has none.
        int Draws(Canvas canvas) => renderer.LayerOf(canvas)!.DrawCount;
        var (back, front) = (Draws(background), Draws(ui.Canvas));

        label.Text = "Paris";
        label.RectTransform.AnchoredPosition = new Vector2(30, 690);
        ui.Host.StepFrame();
        // Two changes to the label in the same frame cost its canvas one redraw, and the
        // background none.
        Assert.Equal((back, front + 1), (Draws(background), Draws(ui.Canvas)));

        // Five frames of a turning and moving sprite must leave both counts where they were.
        for (var i = 0; i < 5; i++)
        {
            sun.Transform.LocalRotation = i * 10;
            sun.Transform.LocalPosition = new Vector3(i * 0.1f, 0, 0);
            ui.Host.StepFrame();
        }
        Assert.Equal((back, front + 1), (Draws(background), Draws(ui.Canvas)));

        sky.Color = new Color32(30, 70, 130);
        ui.Host.StepFrame();
        Assert.Equal((back + 1, front + 1), (Draws(background), Draws(ui.Canvas)));

        using var composed = ui.Host.SnapshotLastFrame()!;
        Assert.Equal(new SKColor(30, 70, 130), UiTestScene.Pixel(composed, 5, 5));
        // The last move put the disc 0.4 units to the right, 32 pixels at 80 per unit. It is
        // centred at x 232 with a radius of 40, so x 216 is inside.
        Assert.Equal(SKColors.Yellow, UiTestScene.Pixel(composed, 200 + 16, 400));
    }

    [Fact]
    public void A_canvas_under_an_opaque_full_screen_canvas_keeps_no_layer_until_it_shows_again()
    {
        using var ui = new UiTestScene();
        ui.Host.RenderEveryFrame = true;
        var start = UiFactory.CreateCanvas(ui.Scene, "Start");
        start.SortingOrder = -1;
        var startBackground = UiFactory.AddImage(UiFactory.CreateStretched(start.SceneObject, "StartBackground"), new Color32(200, 40, 40));
        var screen = UiFactory.CreateStretched(ui.Canvas.SceneObject, "Screen");
        // The image is opaque and its rectangle fills the screen; both are needed for the canvas
        // behind to count as covered.
        UiFactory.AddImage(screen, new Color32(20, 60, 120));
        ui.Host.StepFrames(2);
        var renderer = (UiRenderer)ui.Host.Loop.Renderer;

        Assert.Null(renderer.LayerOf(start));
        Assert.NotNull(renderer.LayerOf(ui.Canvas));
        using (var covered = ui.Host.SnapshotLastFrame()!)
        {
            Assert.Equal(new SKColor(20, 60, 120), UiTestScene.Pixel(covered, 5, 5));
        }

        // Moved off to the side, the screen no longer covers: the start canvas shows again.
        screen.AnchoredPosition = new Vector2(300, 0);
        ui.Host.StepFrame();
        Assert.NotNull(renderer.LayerOf(start));
        using (var uncovered = ui.Host.SnapshotLastFrame()!)
        {
            // The screen now starts at x 300, so x 5 shows the start canvas and x 350 still the
            // screen.
            Assert.Equal(new SKColor(200, 40, 40), UiTestScene.Pixel(uncovered, 5, 5));
            Assert.Equal(new SKColor(20, 60, 120), UiTestScene.Pixel(uncovered, 350, 5));
        }

        screen.AnchoredPosition = Vector2.Zero;
        // The colour changes in the same frame in which the canvas is covered again: a change on a
        // hidden canvas must not bring its layer back.
        startBackground.Color = new Color32(210, 50, 50);
        ui.Host.StepFrame();
        Assert.Null(renderer.LayerOf(start));
        using var coveredAgain = ui.Host.SnapshotLastFrame()!;
        Assert.Equal(new SKColor(20, 60, 120), UiTestScene.Pixel(coveredAgain, 5, 5));
    }

    [Fact]
    public void Sprites_moving_frame_after_frame_and_then_holding_still_look_as_freshly_drawn()
    {
        using var ui = new UiTestScene();
        ui.Host.RenderEveryFrame = true;
        var background = UiFactory.CreateCanvas(ui.Scene, "Background");
        background.SortingOrder = -1;
        UiFactory.AddImage(UiFactory.CreateStretched(background.SceneObject, "Sky"), new Color32(20, 60, 120));
        UiFactory.AddLabel(ui.Rect("Title", Vector2.Zero, Vector2.Zero, new Vector2(20, 700), new Vector2(300, 60), pivot: Vector2.Zero), "Berlin", 30, Color32.White);
        var sun = ui.Scene.CreateObject("Sun").AddComponent<SpriteRenderer>();
        sun.Picture = new Picture("disc", c => c.DrawCircle(0.5f, 0.5f, 0.5f, new SKPaint { Color = SKColors.Yellow, IsAntialias = true }));
        ui.Host.StepFrames(2);

        for (var i = 1; i <= 4; i++)
        {
            sun.Transform.LocalPosition = new Vector3(i * 0.3f, 0, 0);
            // Falls from 235 to 175 over the four frames, so the disc is half transparent and any
            // difference in how it is blended over the sky would show.
            sun.Color = Color32.White.WithAlpha((byte)(255 - i * 20));
            ui.Host.StepFrame();
            AssertLooksFreshlyDrawn(ui, $"moving, frame {i}");
        }
        // With nothing changed, the frames after the last move may show the sprite by another path
        // than the moving ones; the switch must not be visible.
        ui.Host.StepFrame();
        AssertLooksFreshlyDrawn(ui, "held still");
        ui.Host.StepFrame();
        AssertLooksFreshlyDrawn(ui, "still again");
    }

    [Fact]
    public void An_empty_canvas_is_left_out_until_it_draws_and_masked_sprites_follow_their_moving_mask()
    {
        using var ui = new UiTestScene();
        ui.Host.RenderEveryFrame = true;
        var background = UiFactory.CreateCanvas(ui.Scene, "Background");
        background.SortingOrder = -1;
        UiFactory.AddImage(UiFactory.CreateStretched(background.SceneObject, "Sky"), new Color32(20, 60, 120));
        var sun = ui.Scene.CreateObject("Sun").AddComponent<SpriteRenderer>();
        sun.Picture = new Picture("disc", c => c.DrawCircle(0.5f, 0.5f, 0.5f, new SKPaint { Color = SKColors.Yellow, IsAntialias = true }));
        // The disc becomes 800 pixels wide and spans the whole screen width at y 400, so along
        // that line the mask alone decides where yellow ends.
        sun.Transform.LocalScale = new Vector3(10, 10, 1);
        sun.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        var window = ui.Scene.CreateObject("Window");
        Transform.Of(window).LocalScale = new Vector3(2, 2, 1);
        window.AddComponent<SpriteMask>();
        ui.Host.StepFrames(2);
        SKColor At(int x, int y)
        {
            using var shown = ui.Host.SnapshotLastFrame()!;
            return UiTestScene.Pixel(shown, x, y);
        }
        var sky = new SKColor(20, 60, 120);
        // The mask is 2 units or 160 pixels wide, x 120 to 280, so 200 is inside it and 320
        // outside.
        Assert.Equal((SKColors.Yellow, sky), (At(200, 400), At(320, 400)));

        // The mask moves frame after frame (the sprites drawn straight) and then holds still (through their layer).
        for (var i = 1; i <= 3; i++)
        {
            Transform.Of(window).LocalPosition = new Vector3(i * 0.5f, 0, 0);
            ui.Host.StepFrame();
            // Each step moves the mask by 40 pixels. The first point stays 20 pixels left of its
            // edge and the second at its centre, so a mask lagging one frame behind would fail at
            // the first point.
            Assert.Equal((sky, SKColors.Yellow), (At(100 + (i * 40), 400), At(200 + (i * 40), 400)));
        }
        ui.Host.StepFrames(2);
        // The mask has come to rest at x 240 to 400, which swaps the two results from the start.
        Assert.Equal((sky, SKColors.Yellow), (At(200, 400), At(320, 400)));

        // The screen canvas over everything draws nothing yet; once it has a graphic, the graphic shows.
        var badge = ui.Box("Badge", 10, 10, 40, 40, new Color32(255, 0, 0));
        badge.Enabled = false;
        ui.Host.StepFrame();
        Assert.Equal(sky, At(30, 30));
        badge.Enabled = true;
        ui.Host.StepFrame();
        Assert.Equal(SKColors.Red, At(30, 30));
    }

    [Fact]
    public void A_small_canvas_keeps_a_surface_its_size_and_plain_empty_or_animated_layers_keep_none()
    {
        using var ui = new UiTestScene();
        ui.Host.RenderEveryFrame = true;
        var background = UiFactory.CreateCanvas(ui.Scene, "Background");
        background.SortingOrder = -1;
        UiFactory.AddImage(UiFactory.CreateStretched(background.SceneObject, "Sky"), new Color32(20, 60, 120));
        var notices = UiFactory.CreateCanvas(ui.Scene, "Notices", sortingOrder: 10);
        var badge = ui.Box("Badge", 300, 740, 80, 30, new Color32(250, 200, 40), notices.SceneObject);
        UiFactory.AddLabel(UiFactory.CreateStretched(badge.SceneObject, "Text"), "demo", 14, Color32.Black);
        var empty = UiFactory.CreateCanvas(ui.Scene, "Empty", sortingOrder: 20);
        // Covers the whole screen but is disabled, so its size must not earn the canvas a surface.
        ui.Box("Hidden", 0, 0, 400, 800, Color32.White, empty.SceneObject).Enabled = false;
        var sun = ui.Scene.CreateObject("Sun").AddComponent<SpriteRenderer>();
        sun.Picture = new Picture("disc", c => c.DrawCircle(0.5f, 0.5f, 0.5f, new SKPaint { Color = SKColors.Yellow, IsAntialias = true }));
        ui.Host.StepFrames(2);
        var renderer = (UiRenderer)ui.Host.Loop.Renderer;

        // The background is one opaque fill: drawn straight into the frame, it keeps no surface.
        Assert.Null(renderer.LayerOf(background)!.Surface);
        var small = renderer.LayerOf(notices)!;
        // The badge has 80 * 30 = 2400 pixels; the limit is an eighth of the screen, 40000, so a
        // small margin is allowed but a full-screen surface is not.
        Assert.True(small.Area.Width * small.Area.Height <= 400 * 800 / 8, $"badge layer {small.Area}");
        Assert.Null(renderer.LayerOf(empty)!.Surface);
        AssertLooksFreshlyDrawn(ui, "badge in its corner");

        // The kept area has to move with the badge, or the badge would be cut off or left behind
        // in the old corner.
        badge.RectTransform.AnchoredPosition = new Vector2(20, 20);
        ui.Host.StepFrame();
        AssertLooksFreshlyDrawn(ui, "badge moved to the other corner");

        // Measured while the sprites hold still, so it includes their own full-screen layer.
        var still = renderer.RetainedPixelBytes;
        for (var i = 1; i <= 3; i++)
        {
            sun.Transform.LocalPosition = new Vector3(i * 0.3f, 0, 0);
            ui.Host.StepFrame();
        }
        // While the sun moves, the sprites' layer is given up: 400 * 800 pixels at 4 bytes each,
        // 1280000 bytes. The canvas layers stay.
        Assert.Equal(still - (400 * 800 * 4), renderer.RetainedPixelBytes);
        AssertLooksFreshlyDrawn(ui, "sun moving");
        // Held still, the sprites get their layer back with the next frame drawn.
        badge.Color = new Color32(240, 120, 40);
        ui.Host.StepFrames(2);
        Assert.Equal(still, renderer.RetainedPixelBytes);
        AssertLooksFreshlyDrawn(ui, "sun held still, badge recoloured");
    }

    /// <summary>
    /// Renders the scene as it stands with a new renderer, which has no layers to reuse, and
    /// compares the result with the frame the host showed last. Call it after the step to be
    /// checked and before changing the scene again, or the two pictures show different states.
    /// </summary>
    private static void AssertLooksFreshlyDrawn(UiTestScene ui, string when)
    {
        using var shown = ui.Host.SnapshotLastFrame()!;
        using var fresh = new SKBitmap(shown.Width, shown.Height);
        using (var canvas = new SKCanvas(fresh))
        {
            using var renderer = new UiRenderer();
            renderer.Render(ui.Scene, canvas, shown.Width, shown.Height);
        }
        // Every fourth pixel in both directions is compared, 100 by 200 points on this screen; an
        // error narrower than that can slip through.
        for (var y = 0; y < shown.Height; y += 4)
        {
            for (var x = 0; x < shown.Width; x += 4)
            {
                // Straight into the frame or through a layer blended back: the same up to 8-bit rounding.
                var (a, b) = (shown.GetPixel(x, y), fresh.GetPixel(x, y));
                // The largest difference among red, green and blue counts; alpha is not compared.
                var difference = Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)), Math.Abs(a.Blue - b.Blue));
                Assert.True(difference <= 2, $"{when}: pixel {x},{y} is {a}, freshly drawn {b}");
            }
        }
    }
}
