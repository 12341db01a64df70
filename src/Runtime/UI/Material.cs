using Runtime.Rendering;
using SkiaSharp;

namespace Runtime.UI;

/// <summary>Named colour properties that a graphic's fill is made from; shared by every graphic that uses it.</summary>
public class Material
{
    private readonly Dictionary<string, Color32> colors = new(StringComparer.Ordinal);

    public Material(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public void SetColor(string property, Color32 color) => colors[property] = color;

    /// <summary>The property's colour, or clear when it was never set.</summary>
    public Color32 GetColor(string property) => colors.TryGetValue(property, out var color) ? color : Color32.Clear;

    public bool HasColor(string property) => colors.ContainsKey(property);

    /// <summary>The fill for a rectangle in local units (y up); null draws nothing.</summary>
    public virtual SKShader? CreateShader(Rect area) => null;
}
