using Runtime.Rendering;
using SkiaSharp;

namespace Runtime.UI;

/// <summary>
/// A text label. The text is shaped (HarfBuzz, right-to-left runs, fallback fonts per character) into a
/// layout that is kept until the text, font, size or wrapping width changes, so an unchanged label costs
/// no shaping. Sizes are in the canvas's units.
/// </summary>
public sealed class Label : Graphic
{
    private TextLayout? layout;
    private (string text, TextStyle style, float size, float wrap, float spacing, TextOverflow overflow) layoutKey;

    private string? text = "";
    private float fontSize = 14f;
    private string fontFamily = TextStyle.DefaultFamily;
    private int fontWeight = 400;
    private bool italic;
    private bool tabularFigures;
    private TextAlignment alignment = TextAlignment.UpperLeft;
    private TextOverflow overflow = TextOverflow.Wrap;
    private float lineSpacing = 1f;
    private bool clipToRect;

    public string? Text
    {
        get => text;
        set => SetDrawn(ref text, value);
    }

    public float FontSize
    {
        get => fontSize;
        set => SetDrawn(ref fontSize, value);
    }

    public string FontFamily
    {
        get => fontFamily;
        set => SetDrawn(ref fontFamily, value);
    }

    /// <summary>100 (thin) to 900 (black); 300 light, 400 regular, 500 medium, 700 bold.</summary>
    public int FontWeight
    {
        get => fontWeight;
        set => SetDrawn(ref fontWeight, value);
    }

    public bool Italic
    {
        get => italic;
        set => SetDrawn(ref italic, value);
    }

    /// <summary>Digits of one width, so numbers in a column line up (where the font offers it).</summary>
    public bool TabularFigures
    {
        get => tabularFigures;
        set => SetDrawn(ref tabularFigures, value);
    }

    public TextAlignment Alignment
    {
        get => alignment;
        set => SetDrawn(ref alignment, value);
    }

    public TextOverflow Overflow
    {
        get => overflow;
        set => SetDrawn(ref overflow, value);
    }

    /// <summary>Multiplier of the font's line height.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => SetDrawn(ref lineSpacing, value);
    }

    /// <summary>Cuts off ink outside the rectangle.</summary>
    public bool ClipToRect
    {
        get => clipToRect;
        set => SetDrawn(ref clipToRect, value);
    }

    public TextStyle Style => new(FontFamily, FontWeight, Italic, TabularFigures);

    /// <summary>Width of the longest line when nothing wraps.</summary>
    public float PreferredWidth => TextLayout.Build(Text, Style, FontSize, null, LineSpacing).Width;

    /// <summary>Height of the text laid out at the rectangle's current width.</summary>
    public float PreferredHeight => GetLayout().Height;

    /// <summary>How many times this label's layout was built (for tests).</summary>
    internal int LayoutBuilds { get; private set; }

    /// <summary>The layout for the current text and rectangle, rebuilt only when one of them changed.</summary>
    public TextLayout GetLayout() => GetLayout(RectTransform.Rect.Width);

    /// <summary>Forgets the layout so the next draw lays the text out again (the shared shaping cache still applies).</summary>
    public void MarkTextDirty()
    {
        layout = null;
        MarkRenderChanged();
    }

    /// <summary>x (in the rectangle's local units) of the caret before a character of a one-line text.</summary>
    public float CaretX(int index)
    {
        var area = RectTransform.Rect;
        var current = GetLayout(area.Width);
        if (current.Lines.Count == 0)
        {
            return LineX(area, 0f);
        }
        var line = current.Lines[^1];
        foreach (var candidate in current.Lines)
        {
            if (index >= candidate.Start && index <= candidate.Start + candidate.Shaped.Text.Length)
            {
                line = candidate;
                break;
            }
        }
        return LineX(area, line.Shaped.Width) + line.Shaped.CaretPosition(index - line.Start);
    }

    protected internal override void Draw(SKCanvas canvas, in DrawContext context)
    {
        if (string.IsNullOrEmpty(Text))
        {
            return;
        }
        var color = Faded(Color, context.Alpha);
        if (color.Alpha == 0)
        {
            return;
        }
        var area = context.Rect;
        var current = GetLayout(area.Width);
        if (current.Lines.Count == 0)
        {
            return;
        }
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        canvas.Save();
        if (ClipToRect)
        {
            canvas.ClipRect(new SKRect(area.XMin, area.YMin, area.XMax, area.YMax));
        }
        canvas.Translate(area.XMin, area.YMax);
        canvas.Scale(1f, -1f);
        var top = TopOffset(area, current);
        var baseline = top + (current.LineHeight - current.Ascent - current.Descent) / 2f + current.Ascent;
        foreach (var line in current.Lines)
        {
            var blob = line.Shaped.Blob;
            if (blob != null)
            {
                var x = LineX(area, line.Shaped.Width) - area.XMin;
                canvas.DrawText(blob, x, baseline, paint);
            }
            baseline += current.LineHeight;
        }
        canvas.Restore();
    }

    protected internal override Rect InkArea(Rect area)
    {
        if (string.IsNullOrEmpty(Text))
        {
            return area;
        }
        var current = GetLayout(area.Width);
        var top = area.YMax - TopOffset(area, current);
        var xMin = area.XMin;
        var xMax = area.XMax;
        foreach (var line in current.Lines)
        {
            var x = LineX(area, line.Shaped.Width);
            xMin = MathF.Min(xMin, x);
            xMax = MathF.Max(xMax, x + line.Shaped.Width);
        }
        // Accents, descenders and italic overhang reach a little past the line box.
        var margin = FontSize * 0.5f;
        var yMin = MathF.Min(area.YMin, top - current.Height) - margin;
        var yMax = MathF.Max(area.YMax, top) + margin;
        return new Rect(xMin - margin, yMin, xMax - xMin + 2 * margin, yMax - yMin);
    }

    private TextLayout GetLayout(float width)
    {
        var text = Text ?? "";
        var wrap = Overflow != TextOverflow.Overflow && width > 0 ? width : float.NaN;
        var key = (text, Style, FontSize, wrap, LineSpacing, Overflow);
        if (layout == null || !layoutKey.Equals(key))
        {
            var limit = float.IsNaN(wrap) ? (float?)null : wrap;
            layout = Overflow == TextOverflow.Ellipsis && limit is { } cut
                ? TextLayout.BuildEllipsized(text, key.Item2, FontSize, cut, LineSpacing)
                : TextLayout.Build(text, key.Item2, FontSize, limit, LineSpacing);
            layoutKey = key;
            LayoutBuilds++;
        }
        return layout;
    }

    private float LineX(Rect area, float lineWidth) => Alignment switch
    {
        TextAlignment.UpperCenter or TextAlignment.MiddleCenter or TextAlignment.LowerCenter => area.XMin + (area.Width - lineWidth) / 2f,
        TextAlignment.UpperRight or TextAlignment.MiddleRight or TextAlignment.LowerRight => area.XMax - lineWidth,
        _ => area.XMin,
    };

    /// <summary>Distance from the rectangle's top edge down to the first line's top.</summary>
    private float TopOffset(Rect area, TextLayout current) => Alignment switch
    {
        TextAlignment.MiddleLeft or TextAlignment.MiddleCenter or TextAlignment.MiddleRight => (area.Height - current.Height) / 2f,
        TextAlignment.LowerLeft or TextAlignment.LowerCenter or TextAlignment.LowerRight => area.Height - current.Height,
        _ => 0f,
    };
}
