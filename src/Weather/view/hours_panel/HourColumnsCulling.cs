using Runtime.Scene;
using Runtime.UI;

namespace Weather.View.HoursPanel;

/// <summary>
/// Keeps only the columns inside the strip's viewport (and one either side) active, so a frame draws the
/// eight or nine hours on screen and not all sixty. It changes active flags only when the visible range
/// or the rows' contents change, so a still strip costs two reads per frame.
/// </summary>
public sealed class HourColumnsCulling : Component
{
    private const float COLUMN_WIDTH = 50f;

    private readonly List<RectTransform> rows = [];
    private readonly List<int> rowCounts = [];
    private int first = -1;
    private int last = -1;

    /// <summary>The clipping rectangle the content scrolls in.</summary>
    public RectTransform? viewport { get; set; }

    /// <summary>The scrolled content; its left edge is at the viewport's left plus its x.</summary>
    public RectTransform? content { get; set; }

    public void addRow(RectTransform row)
    {
        ArgumentNullException.ThrowIfNull(row);
        rows.Add(row);
        rowCounts.Add(-1);
    }

    protected override void Update() => cull();

    /// <summary>Brings the active flags in line with the columns now in view.</summary>
    public void cull()
    {
        if (viewport == null || content == null)
        {
            return;
        }
        var offset = -content.AnchoredPosition.X;
        var width = viewport.Width;
        var newFirst = (int)MathF.Floor(offset / COLUMN_WIDTH) - 1;
        var newLast = (int)MathF.Ceiling((offset + width) / COLUMN_WIDTH);
        var changed = newFirst != first || newLast != last;
        for (var r = 0; r < rows.Count; r++)
        {
            var count = rows[r].SceneObject.Children.Count;
            if (changed || count != rowCounts[r])
            {
                rowCounts[r] = count;
                apply(rows[r], newFirst, newLast);
            }
        }
        first = newFirst;
        last = newLast;
    }

    private static void apply(RectTransform row, int first, int last)
    {
        var children = row.SceneObject.Children;
        var column = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.IsDestroyPending)
            {
                continue;
            }
            child.SetActive(column >= first && column <= last);
            column++;
        }
    }
}
