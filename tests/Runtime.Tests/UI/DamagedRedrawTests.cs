/*
 * Checks that a frame redrawn just where something changed looks the same as one drawn in full.
 * Each test builds a scene, steps it until it has been drawn, makes a change and steps once more.
 * It then looks at the damage rectangle in Loop.LastDamage, at the pixels of the last frame, or at
 * both.
 */
using System.Numerics;
using Runtime.Rendering;
using Runtime.UI;
using SkiaSharp;

namespace Runtime.Tests.UI;

public sealed class DamagedRedrawTests
{
    private static void AssertSamePixels(SKBitmap expected, SKBitmap actual)
    {
        Assert.Equal(expected.Width, actual.Width);
        // Counts the differences instead of stopping at the first, so a failure tells how large
        // the damage is.
        var differing = 0;
        for (var y = 0; y < expected.Height; y++)
        {
            for (var x = 0; x < expected.Width; x++)
            {
                differing += expected.GetPixel(x, y) == actual.GetPixel(x, y) ? 0 : 1;
            }
        }
        Assert.Equal(0, differing);
    }

    [Fact]
    public void Redrawing_only_the_damaged_area_gives_the_pixels_of_a_full_redraw()
    {
        using var ui = new UiTestScene();
        ui.Host.RenderEveryFrame = true;
        var background = ui.Box("Background", 0, 0, 400, 800, Color32.White);
        // A gradient behind translucent and antialiased graphics makes mistakes visible: blending
        // twice over old pixels or restoring the wrong part changes the colours.
        background.Material = new GradientMaterial("sky", new Color32(0x4A, 0x90, 0xD9), new Color32(0x1C, 0x3F, 0x7A));
        var card = ui.Box("Card", 20, 500, 360, 200, Color32.White.WithAlpha(40));
        card.CornerRadius = 16;
        var rect = ui.Rect("Temperature", Vector2.Zero, Vector2.Zero, new Vector2(40, 560), new Vector2(300, 80), pivot: Vector2.Zero);
        var label = UiFactory.AddLabel(rect, "21°", 64, Color32.White, TextAlignment.MiddleLeft);
        var caret = ui.Box("Caret", 200, 200, 2, 30, Color32.White);
        // The first frames draw the whole scene; they must be over before damage can be measured.
        ui.Host.StepFrames(2);

        (Action change, int maxRows)[] changes =
        [
            (() => label.Text = "-12°", 170),
            (() => label.Text = "7°", 170),
            (() => label.Color = new Color32(255, 220, 120), 170),
            (() => caret.Enabled = false, 40),
            (() => caret.Enabled = true, 40),
            (() => card.Color = Color32.White.WithAlpha(90), 210),
        ];
        // The changes build on one another in one scene, so their order matters: the caret has to
        // be switched off before switching it on is a change.
        foreach (var (change, maxRows) in changes)
        {
            change();
            ui.Host.StepFrame();

            var damage = ui.Host.Loop.LastDamage;
            // At least one row shows that the change was noticed, and the limit, far below the 800
            // rows of the frame, that the redraw stayed local.
            Assert.InRange(damage.Height, 1, maxRows);
            using var partial = ui.Host.SnapshotLastFrame()!;
            // Draws the same state afresh as the reference for the partly redrawn frame.
            using var full = ui.Host.RenderToBitmap();
            AssertSamePixels(full, partial);
        }
    }

    [Fact]
    public void A_graphic_added_to_an_object_already_drawn_is_drawn()
    {
        using var ui = new UiTestScene();
        ui.Host.RenderEveryFrame = true;
        var rect = ui.Rect("Slot", Vector2.Zero, Vector2.Zero, new Vector2(10, 10), new Vector2(50, 50), pivot: Vector2.Zero);
        // The object is laid out and drawn without a graphic first, so the image arrives with no
        // change of layout to trigger a redraw.
        ui.Host.StepFrames(2);

        UiFactory.AddImage(rect, new Color32(255, 0, 0));
        ui.Host.StepFrame();

        using var frame = ui.Host.SnapshotLastFrame()!;
        Assert.Equal(SKColors.Red, UiTestScene.Pixel(frame, 30, 30));
    }

    [Fact]
    public void A_change_of_layout_draws_the_whole_frame()
    {
        using var ui = new UiTestScene();
        ui.Host.RenderEveryFrame = true;
        var box = ui.Box("Box", 10, 10, 50, 50, Color32.White);
        ui.Host.StepFrames(2);

        box.RectTransform.AnchoredPosition = new Vector2(100, 100);
        ui.Host.StepFrame();

        // Moving a box of 50 by 50 is a layout change and damages the whole 400 by 800 frame, not
        // just its old and new places.
        Assert.Equal(new SKRectI(0, 0, 400, 800), ui.Host.Loop.LastDamage);
    }
}
