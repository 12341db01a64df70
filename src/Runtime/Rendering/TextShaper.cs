using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Runtime.Rendering;

/// <summary>
/// Shapes one line of text with HarfBuzz: resolves directions, splits the line into runs of one direction
/// and one font (with a fallback font per character the style's font lacks), shapes each run and lays the
/// runs out in visual order.
/// </summary>
public static class TextShaper
{
    private static readonly Feature[] NoFeatures = [];
    /// <summary>
    /// Switches on the OpenType tnum feature over the whole buffer, from cluster 0 to the maximum.
    /// </summary>
    private static readonly Feature[] Tabular = [new Feature(Tag.Parse("tnum"), 1, 0, uint.MaxValue)];
    private static long shapeCount;

    /// <summary>Lines shaped so far in this process (the cache's misses); for tests and benchmarks.</summary>
    public static long ShapeCount => Interlocked.Read(ref shapeCount);

    public static ShapedLine Shape(string? text, TextStyle style, float size)
    {
        Interlocked.Increment(ref shapeCount);
        return ShapeLine(text ?? "", style, float.IsFinite(size) && size > 0 ? size : 1f);
    }

    /// <summary>
    /// Reads the system's font configuration and loads the style's typeface and shaping font, so that the
    /// first label does not pay for them (some tens of milliseconds). Safe on any thread, at any time: a
    /// label shaped meanwhile waits for what is being loaded.
    /// </summary>
    public static void Prepare(TextStyle style) => ShapeLine("Weather 0123456789", style, 16f);

    private static ShapedLine ShapeLine(string text, TextStyle style, float size)
    {
        var primary = FontResolver.Primary(style);
        var caret = new float[text.Length + 1];
        var advances = new float[text.Length];
        if (text.Length == 0)
        {
            return new ShapedLine(text, style, size, [], 0f, false, caret, advances);
        }
        var levels = Bidi.ResolveLevels(text, out var rightToLeft);

        // Logical runs: one level and one typeface each.
        var runs = new List<(int start, int length, byte level, SKTypeface face)>();
        SKTypeface? previous = null;
        for (var i = 0; i < text.Length;)
        {
            if (Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var used) != System.Buffers.OperationStatus.Done)
            {
                rune = Rune.ReplacementChar;
                used = Math.Max(1, used);
            }
            var face = FontResolver.For(rune, style, primary, previous);
            var level = levels[i];
            if (runs.Count > 0 && runs[^1].level == level && runs[^1].face == face)
            {
                var last = runs[^1];
                runs[^1] = (last.start, last.length + used, level, face);
            }
            else
            {
                runs.Add((i, used, level, face));
            }
            previous = face;
            i += used;
        }

        var order = Bidi.VisualOrder(runs.Select(r => r.level).ToArray());
        var scale = size / FontResolver.ShapingScale;
        var shaped = new ShapedRun[runs.Count];
        var x = 0f;
        var caretSet = new bool[text.Length + 1];
        lock (FontResolver.Sync)
        {
            foreach (var index in order)
            {
                var (start, length, level, face) = runs[index];
                var rtl = level % 2 == 1;
                using var buffer = new Buffer();
                buffer.AddUtf16(text, start, length);
                buffer.Direction = rtl ? Direction.RightToLeft : Direction.LeftToRight;
                buffer.GuessSegmentProperties();
                var font = FontResolver.ShapingFont(face);
                font.Shape(buffer, style.TabularFigures ? Tabular : NoFeatures);
                var infos = buffer.GetGlyphInfoSpan();
                var positions = buffer.GetGlyphPositionSpan();
                var glyphs = new ushort[infos.Length];
                var points = new SKPoint[infos.Length];
                var glyphAdvances = new float[infos.Length];
                var clusters = new int[infos.Length];
                for (var g = 0; g < infos.Length; g++)
                {
                    glyphs[g] = (ushort)infos[g].Codepoint;
                    var advance = positions[g].XAdvance * scale;
                    points[g] = new SKPoint(x + positions[g].XOffset * scale, -positions[g].YOffset * scale);
                    glyphAdvances[g] = advance;
                    var cluster = Math.Clamp((int)infos[g].Cluster, 0, text.Length - 1);
                    clusters[g] = cluster;
                    advances[cluster] += advance;
                    // The caret before a character sits at the cluster's leading edge.
                    if (!caretSet[cluster])
                    {
                        caretSet[cluster] = true;
                        caret[cluster] = rtl ? x + advance : x;
                    }
                    else if (rtl)
                    {
                        caret[cluster] = Math.Max(caret[cluster], x + advance);
                    }
                    x += advance;
                }
                shaped[index] = new ShapedRun(face, glyphs, points, glyphAdvances, clusters, rtl);
            }
        }
        // Characters inside a cluster share its caret; the end caret sits after the text in reading order.
        var end = rightToLeft ? 0f : x;
        for (var i = 0; i < text.Length; i++)
        {
            if (!caretSet[i])
            {
                caret[i] = i > 0 ? caret[i - 1] : (rightToLeft ? x : 0f);
            }
        }
        caret[text.Length] = end;
        var visual = order.Select(i => shaped[i]).ToArray();
        return new ShapedLine(text, style, size, visual, x, rightToLeft, caret, advances);
    }
}
