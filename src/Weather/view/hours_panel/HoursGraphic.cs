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

    protected override void OnPopulateMesh(MeshBuilder mesh, Rect area)
    {
        var n = points.Count;
        if (n == 0)
        {
            return;
        }
        var width = area.Width;
        var height = area.Height;
        var left = area.XMin;
        var bottom = area.YMin;
        // The line leaves the panel's edges half-way towards the neighbouring hours outside it.
        addPoint(mesh, left, (firstValue + points[0]) / 2f, bottom, height);
        for (var i = 0; i < n; i++)
        {
            addPoint(mesh, left + (i + 0.5f) * width / n, points[i], bottom, height);
        }
        addPoint(mesh, left + width, (points[n - 1] + lastValue) / 2f, bottom, height);
        for (var k = 0; k < 2 * n + 2; k += 2)
        {
            mesh.AddTriangle(k, k + 1, k + 2);
            mesh.AddTriangle(k + 2, k + 3, k + 1);
        }
    }

    private void addPoint(MeshBuilder mesh, float x, float value, float bottom, float height)
    {
        var percentage = Helper.getPercentage(value, min, max);
        var pad = Helper.getValueFromPercentage(bottomGraphPadding, height);
        var y = bottom + pad + Helper.getValueFromPercentage(percentage, height - pad);
        var fraction = (bottomGraphPadding + percentage * (100f - bottomGraphPadding) / 100f) / 100f;
        mesh.AddVertex(new Vector2(x, y), Color32.Lerp(bottomColor, topColor, fraction));
        mesh.AddVertex(new Vector2(x, bottom), bottomColor);
    }
}
