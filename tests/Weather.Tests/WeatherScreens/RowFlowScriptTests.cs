/*
 * Builds a row with a unit label, a speed label and a fixed-width glyph, and checks how
 * RowFlowScript spaces them from the row's end. The pieces are added in order from that end
 * outwards, and a stepped frame then places them. The test runs for both directions, changes one
 * text to force a new layout, and finally checks that idle frames cause no redraw.
 */
using System.Numerics;
using Runtime.Hosting;
using Runtime.Rendering;
using Runtime.UI;
using Weather.Scenes;

namespace Weather.Tests.WeatherScreens;

/// <summary>A value, its unit and a glyph lined up from the row's end by their widths, again only when a text changes.</summary>
public sealed class RowFlowScriptTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pieces_line_up_from_the_rows_end_by_their_widths(bool mirrored)
    {
        using var host = new HeadlessHost(profile: WeatherAppStage.Capture);
        var canvas = UiFactory.CreateCanvas(host.Scene, "Canvas");
        var row = UiFactory.CreateRect(canvas.SceneObject, "Row", new Vector2(0, 0.5f), new Vector2(1, 0.5f), Vector2.Zero, new Vector2(0, 28));
        var flow = row.SceneObject.AddComponent<RowFlowScript>();
        flow.spacing = 6;
        var anchor = mirrored ? 0f : 1f;
        // Anchors and pivot all sit on the same edge, so the anchored x is the distance from the
        // row's end to the piece's near edge.
        RectTransform Piece(string name, float width) =>
            UiFactory.CreateRect(row.SceneObject, name, new Vector2(anchor, 0.5f), new Vector2(anchor, 0.5f), Vector2.Zero, new Vector2(width, 28), new Vector2(anchor, 0.5f));
        var unitRect = Piece("Unit", 10);
        var unit = UiFactory.AddLabel(unitRect, "km/h NW", 14, Color32.White);
        var speedRect = Piece("Speed", 10);
        var speed = UiFactory.AddLabel(speedRect, "12", 20, Color32.White);
        var glyph = Piece("Glyph", 16);
        flow.add(unitRect, unit);
        flow.add(speedRect, speed);
        // Added without a label, so the glyph keeps its given width of 16.
        flow.add(glyph);
        host.StepFrame();

        var direction = mirrored ? 1f : -1f;
        // Text widths are rounded up to whole units. Widths of 50.2 and 22.5, for example, count
        // as 51 and 23, which puts the speed at 51 + 6 = 57 and the glyph at 57 + 23 + 6 = 86 from
        // the end.
        var unitWidth = MathF.Ceiling(unit.PreferredWidth);
        var speedWidth = MathF.Ceiling(speed.PreferredWidth);
        Assert.Equal(0f, unitRect.AnchoredPosition.X);
        Assert.Equal(unitWidth, unitRect.SizeDelta.X);
        Assert.Equal(direction * (unitWidth + 6), speedRect.AnchoredPosition.X, 0.01f);
        Assert.Equal(direction * (unitWidth + 6 + speedWidth + 6), glyph.AnchoredPosition.X, 0.01f);
        Assert.Equal(16f, glyph.SizeDelta.X);

        speed.Text = "120";
        host.StepFrame();
        Assert.Equal(direction * (unitWidth + 6 + MathF.Ceiling(speed.PreferredWidth) + 6), glyph.AnchoredPosition.X, 0.01f);
        var version = host.Scene.RenderVersion;
        host.StepFrames(3);
        // With the texts unchanged, an equal render version shows that three more frames wrote
        // nothing to the scene.
        Assert.Equal(version, host.Scene.RenderVersion);
    }
}
