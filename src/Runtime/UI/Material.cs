using Runtime.Rendering;
using SkiaSharp;

namespace Runtime.UI;

/// <summary>Named colour properties that a graphic's fill is made from; shared by every graphic that uses it.</summary>
public class Material
{
    private readonly List<Graphic> users = [];
    private readonly Dictionary<string, Color32> colors = new(StringComparer.Ordinal);

    public Material(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public void SetColor(string property, Color32 color)
    {
        if (colors.TryGetValue(property, out var old) && old == color)
        {
            return;
        }
        colors[property] = color;
        // Every graphic filled with this material draws differently now.
        for (var i = 0; i < users.Count; i++)
        {
            users[i].MarkRenderChanged();
        }
    }

    internal void AddUser(Graphic graphic) => users.Add(graphic);

    internal void RemoveUser(Graphic graphic) => users.Remove(graphic);

    /// <summary>The property's colour, or clear when it was never set.</summary>
    public Color32 GetColor(string property) => colors.TryGetValue(property, out var color) ? color : Color32.Clear;

    public bool HasColor(string property) => colors.ContainsKey(property);

    /// <summary>The fill for a rectangle in local units (y up); null draws nothing.</summary>
    public virtual SKShader? CreateShader(Rect area) => null;

    /// <summary>
    /// Fills the rectangle (local units, y up) with this material; the paint carries the alpha and tint. The
    /// default draws the shader; materials with a cheaper exact form override it.
    /// </summary>
    public virtual void Fill(SKCanvas canvas, Rect area, SKPaint paint, float pixelsPerUnitY)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(paint);
        using var shader = CreateShader(area);
        if (shader == null)
        {
            return;
        }
        paint.Shader = shader;
        canvas.DrawRect(new SKRect(area.XMin, area.YMin, area.XMax, area.YMax), paint);
        paint.Shader = null;
    }
}
