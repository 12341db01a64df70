/*
 * Tests text from shaping to pixels. Some tests call the shaper or the layout builder directly and
 * inspect glyphs, caret positions and line widths; others place a label in a headless scene,
 * render it to a bitmap and count bright pixels in a rectangle. Labels build their layout when
 * needed and keep it until their text or size changes, which one test follows through a build
 * counter. Glyph number 0 is the font's missing-glyph box, so its presence or absence tells
 * whether a font was found for a character.
 */
using System.Numerics;
using Runtime.Rendering;
using Runtime.UI;
using SkiaSharp;

namespace Runtime.Tests.UI;

public sealed class TextRenderingTests
{
    public static readonly (string Script, string Text)[] Scripts =
    [
        ("Arabic", "مرحبا بالعالم"),
        ("Thai", "สวัสดีชาวโลก"),
        ("Chinese", "你好，世界"),
        ("Korean", "안녕하세요 세계"),
        ("Greek", "Γειά σου Κόσμε"),
        ("Cyrillic", "Привет, мир"),
    ];

    [Fact]
    public void Labels_in_six_scripts_draw_ink_and_are_kept_as_an_artifact()
    {
        using var ui = new UiTestScene(480, 480);
        var labels = new List<Label>();
        for (var i = 0; i < Scripts.Length; i++)
        {
            // Rows are 75 apart but 60 high, running from y 410 down to 35, so the 15-unit gaps
            // keep one script's ink out of the next one's count.
            var rect = ui.Rect(Scripts[i].Script, Vector2.Zero, Vector2.Zero, new Vector2(20, 480 - 70 - i * 75), new Vector2(440, 60), pivot: Vector2.Zero);
            labels.Add(UiFactory.AddLabel(rect, Scripts[i].Text, 36, Color32.White, TextAlignment.MiddleCenter));
        }

        using var bitmap = ui.Host.RenderToBitmap();
        var path = Path.Combine(AppContext.BaseDirectory, "artifacts", "scripts.png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The picture is written before the checks below, so it is there to look at when one of
        // them fails.
        using (var image = SKImage.FromBitmap(bitmap))
        using (var data = image.Encode(SKEncodedImageFormat.Png, 100))
        using (var file = File.Create(path))
        {
            data.SaveTo(file);
        }

        for (var i = 0; i < Scripts.Length; i++)
        {
            var ink = CountInk(bitmap, 20, 480 - 70 - i * 75, 440, 60);
            Assert.True(ink > 300, $"{Scripts[i].Script} drew {ink} pixels");
            // No missing-glyph boxes: every character found a font that has it.
            var line = labels[i].GetLayout().Lines.Single().Shaped;
            Assert.All(line.Runs, run => Assert.DoesNotContain((ushort)0, run.Glyphs));
        }
    }

    [Fact]
    public void Arabic_letters_join_and_right_to_left_text_runs_from_the_right()
    {
        var joined = TextShaper.Shape("سلام", TextStyle.Default, 20);
        // Each letter shaped alone gives its isolated form. If joining works, the whole word uses
        // other glyphs.
        var isolated = "سلام".Select(c => TextShaper.Shape(c.ToString(), TextStyle.Default, 20).Runs.Single().Glyphs.Single()).ToArray();
        var glyphs = joined.Runs.SelectMany(r => r.Glyphs).ToArray();
        Assert.True(joined.RightToLeft);
        // The isolated glyphs are reversed because a right-to-left line lists its glyphs from left
        // to right, last letter first. Without that, the order alone would make the two differ and
        // joining would go untested.
        Assert.NotEqual(isolated.Reverse(), glyphs);

        // The caret before the first letter sits at the right end, the one after the last at the left.
        var hebrew = TextShaper.Shape("שלום", TextStyle.Default, 20);
        Assert.True(hebrew.CaretPosition(0) > hebrew.CaretPosition(2));
        Assert.Equal(0f, hebrew.CaretPosition(4));

        // In a left-to-right line the right-to-left words keep their place and read right to left.
        var mixed = TextShaper.Shape("ab שלום cd", TextStyle.Default, 20);
        Assert.False(mixed.RightToLeft);
        Assert.True(mixed.CaretPosition(3) > mixed.CaretPosition(6));
        Assert.True(mixed.CaretPosition(8) > mixed.CaretPosition(3));
    }

    [Fact]
    public void Characters_the_main_font_lacks_come_from_a_fallback_font()
    {
        var line = TextShaper.Shape("Tokyo 東京", TextStyle.Default, 20);
        var families = line.Runs.Select(r => r.Typeface.FamilyName).Distinct().ToArray();
        Assert.True(families.Length >= 2, string.Join(", ", families));
        // Two families alone could come from any split of the text, so the name is checked as
        // well.
        Assert.Contains(families, f => f.Contains("CJK", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void A_character_no_font_has_draws_the_missing_glyph_box_and_empty_or_null_text_draws_nothing()
    {
        using var ui = new UiTestScene(200, 200);
        var rect = ui.Rect("Label", Vector2.Zero, Vector2.Zero, new Vector2(10, 10), new Vector2(180, 180), pivot: Vector2.Zero);
        // Both characters are private-use code points, which have no standard glyph.
        var label = UiFactory.AddLabel(rect, "\U0010FFFD\uE000", 60, Color32.White, TextAlignment.MiddleCenter);

        using (var bitmap = ui.Host.RenderToBitmap())
        {
            Assert.True(CountInk(bitmap, 10, 10, 180, 180) > 100);
        }
        Assert.Contains((ushort)0, label.GetLayout().Lines.Single().Shaped.Runs.SelectMany(r => r.Glyphs));

        foreach (var empty in new[] { "", null })
        {
            // Goes from visible text to empty and then to null, so ink left over from an earlier
            // layout would be counted too.
            label.Text = empty;
            using var bitmap = ui.Host.RenderToBitmap();
            Assert.Equal(0, CountInk(bitmap, 0, 0, 200, 200));
        }
        // Lone surrogates and control characters do not break shaping either.
        label.Text = "a\uD800b\u0001";
        // There is nothing to assert here; the test fails if rendering throws.
        using (ui.Host.RenderToBitmap())
        {
        }
    }

    [Fact]
    public void An_unchanged_label_is_laid_out_once_and_a_changed_one_again()
    {
        using var ui = new UiTestScene(200, 200);
        var rect = ui.Rect("Label", Vector2.Zero, Vector2.Zero, new Vector2(10, 10), new Vector2(180, 40), pivot: Vector2.Zero);
        var label = UiFactory.AddLabel(rect, "Cached text", 20, Color32.White);
        // Makes the five steps below real draws, so that a build count of 1 shows the layout being
        // reused and not the label being skipped.
        ui.Host.RenderEveryFrame = true;

        ui.Host.StepFrames(5);
        Assert.Equal(1, label.LayoutBuilds);

        label.Text = "Changed text";
        ui.Host.StepFrame();
        // Equal text assigned again must not discard the layout, so the two assignments together
        // add one build: 1 + 1 = 2.
        label.Text = "Changed " + "text";
        ui.Host.StepFrame();
        Assert.Equal(2, label.LayoutBuilds);
        // The new width can move line breaks, so a resize has to rebuild even though the text is
        // the same.
        rect.SizeDelta = new Vector2(100, 40);
        ui.Host.StepFrame();
        Assert.Equal(3, label.LayoutBuilds);

        // The shared cache answers the same line without shaping it again.
        var first = ShapedTextCache.Shared.Get("cache probe ✓", TextStyle.Default, 13);
        Assert.Same(first, ShapedTextCache.Shared.Get("cache probe ✓", TextStyle.Default, 13));
    }

    [Fact]
    public void Tabular_figures_give_every_digit_the_same_width()
    {
        var style = TextStyle.Default with { TabularFigures = true };
        var ones = TextShaper.Shape("1111", style, 20).Width;
        var eights = TextShaper.Shape("8888", style, 20).Width;
        Assert.Equal(ones, eights, 2);
    }

    /// <summary>
    /// The three cases break at spaces, between characters of a text without spaces, and inside a
    /// single word too long for its line.
    /// </summary>
    [Theory]
    [InlineData("The quick brown fox jumps over the lazy dog again and again", 150f)]
    [InlineData("天気予報は晴れのち曇りでしょう今日も明日も", 150f)]
    [InlineData("Supercalifragilisticexpialidocious", 60f)]
    public void Wrapped_text_breaks_into_lines_no_wider_than_the_rectangle(string text, float width)
    {
        var layout = TextLayout.Build(text, TextStyle.Default, 16, width);

        Assert.True(layout.Lines.Count > 1);
        Assert.All(layout.Lines, line => Assert.True(line.Shaped.Width <= width + 0.5f, $"'{line.Shaped.Text}' is {line.Shaped.Width} wide"));
        // Spaces are removed from both sides because a line break may swallow one; the other
        // characters must all survive, in order.
        Assert.Equal(text.Replace(" ", "", StringComparison.Ordinal), string.Concat(layout.Lines.Select(l => l.Shaped.Text)).Replace(" ", "", StringComparison.Ordinal));
        // A null width turns wrapping off, so only line breaks in the text split it, and "\r\n"
        // counts as one break.
        Assert.Single(TextLayout.Build(text, TextStyle.Default, 16, null).Lines);
        Assert.Equal(3, TextLayout.Build("one\ntwo\r\nthree", TextStyle.Default, 16, null).Lines.Count);
    }

    [Theory]
    [InlineData(TextAlignment.UpperLeft)]
    [InlineData(TextAlignment.MiddleCenter)]
    [InlineData(TextAlignment.LowerRight)]
    public void Alignment_places_the_text_in_its_rectangle(TextAlignment alignment)
    {
        using var ui = new UiTestScene(300, 300);
        var rect = ui.Rect("Label", Vector2.Zero, Vector2.Zero, new Vector2(0, 0), new Vector2(300, 300), pivot: Vector2.Zero);
        UiFactory.AddLabel(rect, "Wx", 40, Color32.White, alignment);

        using var bitmap = ui.Host.RenderToBitmap();

        // Each line compares two booleans, so the corner or centre that matches the alignment must
        // hold ink and the other two must not. With y counted from the bottom, 240 to 300 is the
        // top strip.
        Assert.Equal(alignment == TextAlignment.UpperLeft, CountInk(bitmap, 0, 240, 80, 60) > 50);
        Assert.Equal(alignment == TextAlignment.LowerRight, CountInk(bitmap, 220, 0, 80, 60) > 50);
        Assert.Equal(alignment == TextAlignment.MiddleCenter, CountInk(bitmap, 110, 120, 80, 60) > 50);
    }

    /// <summary>Pixels brighter than the black background in a rectangle given with a bottom-left origin.</summary>
    private static int CountInk(SKBitmap bitmap, int x, int y, int width, int height)
    {
        var count = 0;
        for (var py = y; py < y + height; py++)
        {
            for (var px = x; px < x + width; px++)
            {
                var c = UiTestScene.Pixel(bitmap, px, py);
                if (c.Red + c.Green + c.Blue > 60)
                {
                    count++;
                }
            }
        }
        return count;
    }
}
