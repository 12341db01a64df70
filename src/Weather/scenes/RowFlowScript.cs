using System.Numerics;
using Runtime.Scene;
using Runtime.UI;

namespace Weather.Scenes;

/// <summary>
/// Lines up a few pieces of a row (a value, its unit, a small glyph) from one end of the row, each as wide as
/// its text, so they sit together however long the texts are. It lays out again only when a text changes.
/// The pieces are anchored at the row's right end; a mirrored row (anchored at the left) flows the other way.
/// </summary>
public sealed class RowFlowScript : Component
{
    private readonly List<(RectTransform Rect, Label? Text, float FixedWidth)> pieces = [];
    private readonly List<string?> laidOutTexts = [];

    /// <summary>Space between two pieces.</summary>
    public float spacing { get; set; } = 4f;

    /// <summary>Distance of the first piece from the row's end.</summary>
    public float inset { get; set; }

    /// <summary>Adds the next piece, further from the row's end: a label takes its text's width, anything else its own.</summary>
    public void add(RectTransform rect, Label? text = null)
    {
        ArgumentNullException.ThrowIfNull(rect);
        pieces.Add((rect, text, rect.SizeDelta.X));
        laidOutTexts.Add(null);
    }

    protected override void Update()
    {
        var changed = false;
        for (var i = 0; i < pieces.Count; i++)
        {
            var text = pieces[i].Text?.Text;
            if (!ReferenceEquals(text, laidOutTexts[i]) && text != laidOutTexts[i])
            {
                laidOutTexts[i] = text;
                changed = true;
            }
        }
        if (changed)
        {
            layOut();
        }
    }

    public void layOut()
    {
        var offset = inset;
        foreach (var (rect, text, fixedWidth) in pieces)
        {
            if (!rect.SceneObject.ActiveSelf)
            {
                continue;
            }
            var width = text != null ? MathF.Ceiling(text.PreferredWidth) : fixedWidth;
            // Anchored at the right end the row runs leftwards; mirrored, at the left end, rightwards.
            var direction = rect.Pivot.X > 0.5f ? -1f : 1f;
            var position = new Vector2(direction * offset, rect.AnchoredPosition.Y);
            if (rect.AnchoredPosition != position)
            {
                rect.AnchoredPosition = position;
            }
            if (text != null && rect.SizeDelta.X != width)
            {
                rect.SizeDelta = rect.SizeDelta with { X = width };
            }
            offset += width + spacing;
        }
    }
}
