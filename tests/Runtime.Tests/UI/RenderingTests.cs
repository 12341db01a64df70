/*
 * Checks the drawn result by reading single pixels from rendered frames. A test builds a small
 * scene, renders it, samples points that tell right from wrong, and in many cases changes one
 * thing and renders again. Some tests count rasterisations or mesh rebuilds instead, to show that
 * kept work is reused. Boxes and UiTestScene.Pixel measure y upwards from the bottom of the 400 by
 * 800 screen, while pictures and ReadPixel measure it downwards from the top.
 */
using System.Numerics;
using Runtime.Rendering;
using Runtime.UI;
using SkiaSharp;

namespace Runtime.Tests.UI;

public sealed class RenderingTests
{
    private static readonly Color32 Red = new(255, 0, 0);
    /// <summary>
    /// Full green is SKColors.Lime in Skia; SKColors.Green is a darker shade, so the assertions
    /// compare with Lime.
    /// </summary>
    private static readonly Color32 Green = new(0, 255, 0);
    private static readonly Color32 Blue = new(0, 0, 255);

    /// <summary>Top half red, bottom half blue, in the picture's own (y down) unit box.</summary>
    private static readonly Picture TopRed = new("top red", canvas =>
    {
        using var paint = new SKPaint { Color = SKColors.Red };
        canvas.DrawRect(0, 0, 1, 0.5f, paint);
        paint.Color = SKColors.Blue;
        canvas.DrawRect(0, 0.5f, 1, 0.5f, paint);
    });

    /// <summary>
    /// White multiplied by a tint gives the tint itself, so the pixel read back can be compared
    /// with the plain colour.
    /// </summary>
    private static readonly Picture WhiteSquare = new("white", canvas =>
    {
        using var paint = new SKPaint { Color = SKColors.White };
        canvas.DrawRect(0, 0, 1, 1, paint);
    });

    [Fact]
    public void Children_draw_over_their_parent_and_later_siblings_over_earlier_ones()
    {
        using var ui = new UiTestScene();
        var parent = ui.Box("Parent", 10, 10, 100, 100, Red);
        // Child positions count from the parent's corner: this box spans 60 to 160 on the screen,
        // while Parent spans 10 to 110 and Sibling 80 to 130.
        ui.Box("Child", 50, 50, 100, 100, Green, parent.SceneObject);
        ui.Box("Sibling", 80, 80, 50, 50, Blue);

        using var bitmap = ui.Host.RenderToBitmap();

        Assert.Equal(SKColors.Red, UiTestScene.Pixel(bitmap, 20, 20));
        Assert.Equal(SKColors.Lime, UiTestScene.Pixel(bitmap, 70, 70));
        Assert.Equal(SKColors.Blue, UiTestScene.Pixel(bitmap, 100, 100));
        // This point is in the child but beyond its parent, which does not clip because it has no
        // mask.
        Assert.Equal(SKColors.Lime, UiTestScene.Pixel(bitmap, 150, 150));
        Assert.Equal(SKColors.Black, UiTestScene.Pixel(bitmap, 300, 300));

        // The parent takes its child along, so at (100, 100), where the three overlap, the child
        // now covers the sibling.
        parent.SceneObject.SetAsLastSibling();
        using var reordered = ui.Host.RenderToBitmap();
        Assert.Equal(SKColors.Lime, UiTestScene.Pixel(reordered, 100, 100));
    }

    [Fact]
    public void A_rectangle_mask_clips_everything_under_it()
    {
        using var ui = new UiTestScene();
        var window = ui.Box("Window", 200, 10, 50, 50, Color32.Clear);
        window.SceneObject.AddComponent<RectMask>();
        // On the screen the mask spans x 200 to 250 and y 10 to 60, the content x 180 to 330, and
        // the grandchild x 280 to 320, wholly outside the mask.
        var content = ui.Box("Content", -20, 0, 150, 50, Red, window.SceneObject);
        ui.Box("Grandchild", 100, 0, 40, 50, Green, content.SceneObject);

        using var bitmap = ui.Host.RenderToBitmap();

        Assert.Equal(SKColors.Red, UiTestScene.Pixel(bitmap, 225, 30));
        // The content covers x 190 and the grandchild x 300 and 305, so black there can only come
        // from the clip.
        Assert.Equal(SKColors.Black, UiTestScene.Pixel(bitmap, 190, 30));
        Assert.Equal(SKColors.Black, UiTestScene.Pixel(bitmap, 300, 30));
        Assert.Equal(SKColors.Black, UiTestScene.Pixel(bitmap, 305, 30));
        Assert.Equal(SKColors.Black, UiTestScene.Pixel(bitmap, 225, 70));
    }

    [Fact]
    public void A_fading_group_is_composited_as_one_layer()
    {
        using var ui = new UiTestScene();
        var group = ui.Box("Group", 0, 0, 300, 300, Color32.Clear);
        // The alpha belongs to the group and not to its boxes: they are drawn at full strength
        // into one layer, which is then blended at half strength.
        CanvasGroup.Of(group.SceneObject).Alpha = 0.5f;
        ui.Box("Back", 10, 10, 100, 100, Red, group.SceneObject);
        ui.Box("Front", 60, 60, 100, 100, Green, group.SceneObject);

        using var bitmap = ui.Host.RenderToBitmap();

        // Where the two overlap only the front one shows, at half strength: the red one is not seen through it.
        var overlap = UiTestScene.Pixel(bitmap, 80, 80);
        // Fading each box by itself would leave about 64 of red here: 255 halved once for the red
        // box and again under the green one.
        Assert.InRange(overlap.Red, 0, 2);
        Assert.InRange(overlap.Green, 126, 129);
        var back = UiTestScene.Pixel(bitmap, 30, 30);
        Assert.InRange(back.Red, 126, 129);
    }

    [Fact]
    public void A_rounded_mask_cuts_its_corners_for_drawing_and_for_hits()
    {
        using var ui = new UiTestScene();
        var card = ui.Box("Card", 100, 100, 200, 100, Color32.Clear);
        // The card must not take hits itself, or the check at the cut corner would find the card
        // instead of nothing.
        card.RaycastTarget = false;
        card.SceneObject.AddComponent<RectMask>().CornerRadius = 30;
        var fill = ui.Box("Fill", 0, 0, 200, 100, Red, card.SceneObject);
        fill.RectTransform.Stretch();

        using var bitmap = ui.Host.RenderToBitmap();

        // With radius 30 the first corner's circle is centred at (130, 130). (103, 103) lies about
        // 38 from it and is cut, while (115, 115) lies about 21 from it and stays. (297, 197)
        // mirrors the first point at the opposite corner.
        Assert.Equal(SKColors.Black, UiTestScene.Pixel(bitmap, 103, 103));
        Assert.Equal(SKColors.Black, UiTestScene.Pixel(bitmap, 297, 197));
        Assert.Equal(SKColors.Red, UiTestScene.Pixel(bitmap, 115, 115));
        // Just as near to the left edge as the cut point, but halfway up, where the edge is
        // straight.
        Assert.Equal(SKColors.Red, UiTestScene.Pixel(bitmap, 103, 150));
        // Hit tests have to follow the same rounded outline as the drawing, so the two points are
        // used again.
        Assert.Null(ui.Host.Events.RaycastTop(new Vector2(103, 103)));
        Assert.Same(fill, ui.Host.Events.RaycastTop(new Vector2(115, 115)));
    }

    [Fact]
    public void Pictures_keep_their_orientation_and_take_the_tint_and_group_alpha()
    {
        using var ui = new UiTestScene();
        var image = ui.Box("Picture", 10, 10, 100, 100, Color32.White);
        image.Picture = TopRed;
        var tinted = ui.Box("Tinted", 200, 10, 100, 100, Green);
        tinted.Picture = WhiteSquare;
        var faded = ui.Box("Faded", 10, 200, 100, 100, Color32.White);
        faded.Picture = WhiteSquare;
        CanvasGroup.Of(faded.SceneObject).Alpha = 0.5f;
        var hidden = ui.Box("Disabled", 200, 200, 100, 100, Red);
        hidden.Enabled = false;

        using var bitmap = ui.Host.RenderToBitmap();

        // The picture's top half must end up at the larger y: the box spans y 10 to 110, so 90 is
        // in its upper half and 30 in its lower.
        Assert.Equal(SKColors.Red, UiTestScene.Pixel(bitmap, 60, 90));
        Assert.Equal(SKColors.Blue, UiTestScene.Pixel(bitmap, 60, 30));
        Assert.Equal(SKColors.Lime, UiTestScene.Pixel(bitmap, 250, 60));
        var half = UiTestScene.Pixel(bitmap, 60, 250);
        // Half of 255 is about 127; the range leaves room for rounding.
        Assert.InRange(half.Red, 120, 135);
        Assert.Equal(SKColors.Black, UiTestScene.Pixel(bitmap, 250, 250));
    }

    [Fact]
    public void A_picture_is_rasterised_once_per_pixel_size()
    {
        using var ui = new UiTestScene();
        var picture = new Picture("counted", canvas => canvas.Clear(SKColors.White));
        var image = ui.Box("Picture", 10, 10, 64, 32, Color32.White);
        image.Picture = picture;

        // Three frames at one size share a single rasterisation; the new width below asks for a
        // second.
        for (var i = 0; i < 3; i++)
        {
            using var frame = ui.Host.RenderToBitmap();
        }
        Assert.Equal(1, picture.RasterCount);
        RectTransform.Of(image.SceneObject).SizeDelta = new Vector2(80, 32);
        using (ui.Host.RenderToBitmap())
        {
        }
        Assert.Equal(2, picture.RasterCount);
    }

    /// <summary>
    /// Red comes back after blue, so the test catches both a tint that sticks and a kept red result
    /// that is not found or is wrong when it is needed again.
    /// </summary>
    [Fact]
    public void A_tinted_sprite_takes_each_new_tint_and_its_old_one_again()
    {
        using var ui = new UiTestScene();
        ui.Host.RenderEveryFrame = true;
        var sprite = ui.Scene.CreateObject("Square").AddComponent<SpriteRenderer>();
        sprite.Picture = WhiteSquare;
        // The sprite lies at the world origin, which the camera puts at the screen centre (200,
        // 400).
        SKColor Centre()
        {
            ui.Host.StepFrame();
            using var shown = ui.Host.SnapshotLastFrame()!;
            return UiTestScene.Pixel(shown, 200, 400);
        }
        foreach (var (tint, expected) in new[] { (Red, SKColors.Red), (Blue, SKColors.Blue), (Red, SKColors.Red), (Color32.White, SKColors.White) })
        {
            sprite.Color = tint;
            Assert.Equal(expected, Centre());
        }
    }

    [Fact]
    public void A_small_picture_keeps_many_sizes_but_a_large_one_only_a_few()
    {
        // Rain streaks of many lengths: each size is rasterised once, not again every frame.
        var small = new Picture("streak", canvas => canvas.Clear(SKColors.White));
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < 60; i++)
            {
                // The height differs for each i, so this makes 60 different sizes. The second pass
                // asks for the same ones and must add no rasterisation.
                Assert.NotNull(small.GetImage(8 + i % 3, 60 + i));
            }
        }
        Assert.Equal(60, small.RasterCount);

        var large = new Picture("backdrop", canvas => canvas.Clear(SKColors.White));
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < 14; i++)
            {
                Assert.NotNull(large.GetImage(1000 + i, 2000));
            }
        }
        // 14 sizes in two passes, each one rasterised both times: by the time a size comes round
        // again, the others have pushed it out. A limit that let all 14 stay would give 14.
        Assert.Equal(28, large.RasterCount);
    }

    [Fact]
    public void The_gradient_material_runs_from_colour_a_at_the_top_to_colour_b_at_the_bottom()
    {
        using var ui = new UiTestScene();
        var fill = UiFactory.AddImage(UiFactory.CreateStretched(ui.Root, "Background"), Color32.White);
        var material = new GradientMaterial("Background", Red, Blue);
        fill.Material = material;

        using var bitmap = ui.Host.RenderToBitmap();
        // Two pixels below the top edge and one above the bottom, where the blend is still within
        // 5 of the pure colours.
        var top = UiTestScene.Pixel(bitmap, 200, 798);
        var bottom = UiTestScene.Pixel(bitmap, 200, 1);
        var middle = UiTestScene.Pixel(bitmap, 200, 400);
        Assert.True(top.Red > 250 && top.Blue < 5, top.ToString());
        Assert.True(bottom.Blue > 250 && bottom.Red < 5, bottom.ToString());
        Assert.InRange(middle.Red, 120, 135);

        // The change is made on the material after it has been drawn, so the next frame must not
        // reuse the old gradient.
        material.SetColor(GradientMaterial.ColorA, Green);
        using var recoloured = ui.Host.RenderToBitmap();
        Assert.True(UiTestScene.Pixel(recoloured, 200, 798).Green > 250);
    }

    [Fact]
    public void A_mesh_graphic_draws_its_vertex_colours_and_rebuilds_only_when_marked_or_resized()
    {
        using var ui = new UiTestScene();
        var rect = ui.Rect("Mesh", Vector2.Zero, Vector2.Zero, new Vector2(10, 10), new Vector2(200, 100), pivot: Vector2.Zero);
        var mesh = rect.SceneObject.AddComponent<QuadMesh>();

        using (var bitmap = ui.Host.RenderToBitmap())
        {
            // The rectangle spans x 10 to 210 and y 10 to 110, and the mesh fills its left half up
            // to x 110. The samples lie near the bottom edge, near the top edge and, at x 160, in
            // the half left empty.
            var low = UiTestScene.Pixel(bitmap, 50, 12);
            var high = UiTestScene.Pixel(bitmap, 50, 107);
            Assert.True(low.Red > 240 && low.Blue < 20, low.ToString());
            Assert.True(high.Blue > 240 && high.Red < 20, high.ToString());
            Assert.Equal(SKColors.Black, UiTestScene.Pixel(bitmap, 160, 60));
        }
        using (ui.Host.RenderToBitmap())
        {
        }
        // The second frame changed nothing and so reused the mesh of the first.
        Assert.Equal(1, mesh.RebuildCount);
        mesh.SetVerticesDirty();
        using (ui.Host.RenderToBitmap())
        {
        }
        Assert.Equal(2, mesh.RebuildCount);
        rect.SizeDelta = new Vector2(300, 100);
        // No frame is drawn after the resize: asking for the mesh is enough to rebuild it.
        Assert.Equal(4, mesh.GetMesh().VertexCount);
        Assert.Equal(3, mesh.RebuildCount);
        // Vertex 3 is the lower middle one. With the pivot at the lower left it moves to half the
        // new width: 300 / 2 = 150.
        Assert.Equal(new Vector2(150, 0), mesh.GetMesh().GetPosition(3));
    }

    [Fact]
    public void World_sprites_draw_through_the_camera_behind_the_canvas_and_sprite_masks_clip_them()
    {
        // 400 x 800 pixels, half-height 5: 80 pixels per world unit, the origin at the screen centre.
        using var ui = new UiTestScene();
        var inside = UiFactory.CreateSprite(ui.Scene, "Inside", WhiteSquare, new Vector3(-1, 0, 0), new Vector2(2, 2));
        inside.Color = Red;
        inside.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        var outside = UiFactory.CreateSprite(ui.Scene, "Outside", WhiteSquare, new Vector3(1.5f, 0, 0), new Vector2(1, 1));
        outside.Color = Green;
        outside.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        var mask = ui.Scene.CreateObject("Mask");
        var maskTransform = Runtime.UI.Transform.Of(mask);
        maskTransform.LocalPosition = new Vector3(1, 0, 0);
        maskTransform.LocalScale = new Vector3(2, 2, 1);
        mask.AddComponent<SpriteMask>();
        // Fills the upper half of the screen from y 400, which is why the sprite checks are made
        // at y 380, below it.
        var cover = ui.Box("Cover", 0, 400, 400, 400, Blue);

        using var bitmap = ui.Host.RenderToBitmap();

        // The red sprite spans x -2..0 but the mask only 0..2: none of it shows.
        Assert.Equal(SKColors.Black, UiTestScene.Pixel(bitmap, 150, 380));
        // The green sprite spans 1..2 in x, all inside the mask: hidden.
        Assert.Equal(SKColors.Black, UiTestScene.Pixel(bitmap, 330, 380));
        // The mask now spans x -2.5 to -0.5, or pixels 0 to 160. Pixel 150 of the red sprite is
        // inside it, and pixel 330 of the green one is outside.
        maskTransform.LocalPosition = new Vector3(-1.5f, 0, 0);
        using var moved = ui.Host.RenderToBitmap();
        Assert.Equal(SKColors.Red, UiTestScene.Pixel(moved, 150, 380));
        Assert.Equal(SKColors.Lime, UiTestScene.Pixel(moved, 330, 380));
        // Upper half: the canvas's box covers the sprites.
        Assert.Equal(SKColors.Blue, UiTestScene.Pixel(moved, 150, 420));
        cover.Enabled = false;
        using var uncovered = ui.Host.RenderToBitmap();
        // The red sprite reaches up to pixel 480, so it was hidden here by the cover and not
        // missing.
        Assert.Equal(SKColors.Red, UiTestScene.Pixel(uncovered, 150, 420));
    }

    [Fact]
    public void Each_frame_starts_clean_whether_or_not_an_opaque_background_covers_the_screen()
    {
        using var ui = new UiTestScene();
        ui.Camera.BackgroundColor = Blue;
        var background = UiFactory.AddImage(UiFactory.CreateStretched(ui.Root, "Background"), Green);
        var marker = ui.Box("Marker", 0, 0, 50, 50, Red);
        // One surface and one renderer serve the three renders, so pixels left over from an
        // earlier frame would show in the next.
        using var surface = SKSurface.Create(new SKImageInfo(400, 800));
        var renderer = new UiRenderer();

        renderer.Render(ui.Scene, surface.Canvas, 400, 800);
        Assert.Equal(SKColors.Red, ReadPixel(surface, 25, 775));
        Assert.Equal(SKColors.Lime, ReadPixel(surface, 200, 400));

        marker.Enabled = false;
        // With the marker off and the background fully transparent, nothing covers the screen any
        // more. The camera's blue must replace the old red and green.
        background.Color = Green.WithAlpha(0);
        renderer.Render(ui.Scene, surface.Canvas, 400, 800);
        Assert.Equal(SKColors.Blue, ReadPixel(surface, 25, 775));

        background.Color = Green;
        renderer.Render(ui.Scene, surface.Canvas, 400, 800);
        Assert.Equal(SKColors.Lime, ReadPixel(surface, 25, 775));
    }

    /// <summary>
    /// Copies one pixel out of the surface into a bitmap of its own. Here y counts from the top, so
    /// 775 on the 800 high surface is 25 above the bottom, inside the marker.
    /// </summary>
    private static SKColor ReadPixel(SKSurface surface, int x, int topDownY)
    {
        using var bitmap = new SKBitmap(1, 1);
        surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, x, topDownY);
        return bitmap.GetPixel(0, 0);
    }

    [Fact]
    public void Plain_drawables_still_draw_in_screen_pixels()
    {
        using var ui = new UiTestScene();
        ui.Scene.CreateObject("Legacy").AddComponent<FillDrawable>();
        ui.Box("Box", 0, 0, 50, 50, Red);

        using var bitmap = ui.Host.RenderToBitmap();

        // The drawable fills the whole screen, so red here means that it was drawn before the
        // canvas and not over it.
        Assert.Equal(SKColors.Red, UiTestScene.Pixel(bitmap, 25, 25));
        Assert.Equal(SKColors.Lime, UiTestScene.Pixel(bitmap, 200, 400));
    }

    /// <summary>
    /// Ignores the size it is given and fills the whole canvas, so its place in the drawing order
    /// shows at any pixel.
    /// </summary>
    private sealed class FillDrawable : Runtime.Scene.Component, IDrawable
    {
        public void Draw(SKCanvas canvas, int width, int height) => canvas.Clear(SKColors.Lime);
    }
}
