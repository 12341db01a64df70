using System.Numerics;
using Runtime.Rendering;
using Runtime.UI;
using Weather.App;

namespace Weather.View.HoursPanel;

/// <summary>
/// The filled temperature graph behind the hourly strip: one mesh whose top edge runs through the hourly
/// temperatures, coloured by height, rebuilt only when its points, colours or rectangle change.
/// </summary>
public sealed class HoursGraphic : MeshGraphic
{
    private readonly List<float> points = [];

    public Color32 topColor { get; private set; } = Color32.White.WithAlpha(0);

    public Color32 bottomColor { get; private set; } = Color32.White;

    /// <summary>Percent of the height kept below the lowest temperature.</summary>
    public float bottomGraphPadding { get; private set; }

    public IReadOnlyList<float> values => points;

    public float firstValue { get; private set; }

    public float lastValue { get; private set; }

    public float min { get; private set; }

    public float max { get; private set; }

    public void clear()
    {
        points.Clear();
        firstValue = 0f;
        lastValue = 0f;
        min = 0f;
        max = 0f;
        bottomGraphPadding = 0f;
        pointsVersion++;
        SetVerticesDirty();
    }

    public void setGraphPoints(IReadOnlyList<float> values, float firstValue, float lastValue, float min, float max, float bottomGraphPadding)
    {
        ArgumentNullException.ThrowIfNull(values);
        points.Clear();
        points.AddRange(values);
        this.firstValue = firstValue;
        this.lastValue = lastValue;
        this.min = min;
        this.max = max;
        this.bottomGraphPadding = bottomGraphPadding;
        pointsVersion++;
        SetVerticesDirty();
    }

    public void setPanelColors(Color32 graphPanelBottomColor, Color32 graphPanelTopColor)
    {
        if (bottomColor == graphPanelBottomColor && topColor == graphPanelTopColor)
        {
            return;
        }
        bottomColor = graphPanelBottomColor;
        topColor = graphPanelTopColor;
        SetVerticesDirty();
    }

    /// <summary>Counts every change of the points, so a line drawn over the graph knows when to follow.</summary>
    public int pointsVersion { get; private set; }

    /// <summary>How many times the mesh was built (for tests).</summary>
    internal int buildCount { get; private set; }

    /// <summary>How many points the graph's top edge has: one per value and one at each edge (none without values).</summary>
    public int linePointCount => points.Count == 0 ? 0 : points.Count + 2;

    /// <summary>
    /// Point <paramref name="index"/> of the top edge in a rectangle: the first and last lie on the rectangle's
    /// edges half-way towards the neighbouring hours outside it, the others in the middle of their hour.
    /// </summary>
    public Vector2 getLinePoint(int index, Rect area)
    {
        var n = points.Count;
        float x;
        float value;
        if (index == 0)
        {
            x = area.XMin;
            value = (firstValue + points[0]) / 2f;
        }
        else if (index == n + 1)
        {
            x = area.XMax;
            value = (points[n - 1] + lastValue) / 2f;
        }
        else
        {
            x = area.XMin + (index - 0.5f) * area.Width / n;
            value = points[index - 1];
        }
        var pad = Helper.getValueFromPercentage(bottomGraphPadding, area.Height);
        return new Vector2(x, area.YMin + pad + Helper.getValueFromPercentage(percentageOf(value), area.Height - pad));
    }

    protected override void OnPopulateMesh(MeshBuilder mesh, Rect area)
    {
        buildCount++;
        var count = linePointCount;
        for (var i = 0; i < count; i++)
        {
            var point = getLinePoint(i, area);
            var value = i == 0 ? (firstValue + points[0]) / 2f : i == count - 1 ? (points[^1] + lastValue) / 2f : points[i - 1];
            // Coloured by its height fraction: the padding plus the point's share of the rest.
            var fraction = (bottomGraphPadding + percentageOf(value) * (100f - bottomGraphPadding) / 100f) / 100f;
            mesh.AddVertex(point, Color32.Lerp(bottomColor, topColor, fraction));
            mesh.AddVertex(new Vector2(point.X, area.YMin), bottomColor);
        }
        for (var k = 0; k + 2 < 2 * count; k += 2)
        {
            mesh.AddTriangle(k, k + 1, k + 2);
            mesh.AddTriangle(k + 2, k + 3, k + 1);
        }
    }

    private float percentageOf(float value) => Helper.getPercentage(value, min, max);
}
