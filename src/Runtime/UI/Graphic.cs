using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using SkiaSharp;

namespace Runtime.UI;

/// <summary>
/// Something drawn in a UI rectangle. Graphics are drawn in sibling order (children after their parent,
/// later siblings in front) and, when <see cref="RaycastTarget"/> is on, take pointer hits inside their rectangle.
/// The canvas handed to <see cref="Draw"/> is already set to the rectangle's local units with y pointing up.
/// </summary>
public abstract class Graphic : Component
{
    private RectTransform? rect;
    private Color32 color = Color32.White;
    private Material? material;

    public Color32 Color
    {
        get => color;
        set => SetDrawn(ref color, value);
    }

    /// <summary>Takes pointer hits (even where it is transparent).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>An optional material that fills the graphic instead of its own colour source.</summary>
    public Material? Material
    {
        get => material;
        set
        {
            var old = material;
            if (SetDrawn(ref material, value))
            {
                old?.RemoveUser(this);
                value?.AddUser(this);
            }
        }
    }

    public RectTransform RectTransform => rect ??= RectTransform.Of(SceneObject);

    /// <summary>The device pixels the graphic covered when it was last drawn (empty before).</summary>
    internal SKRect DrawnBounds { get; set; }

    /// <summary>A change of what the graphic draws stays in its own area, so only that area needs drawing again.</summary>
    protected internal override void MarkRenderChanged() => SceneObject?.Scene.MarkAreaChanged(this);

    /// <summary>The local area the graphic may put ink in: its rectangle, or more where it draws past it (text).</summary>
    protected internal virtual Rect InkArea(Rect area) => area;

    protected internal abstract void Draw(SKCanvas canvas, in DrawContext context);

    /// <summary>Whether a local point hits the graphic; the rectangle by default.</summary>
    public virtual bool HitTest(Vector2 local, Rect area) => area.Contains(local);

    protected internal override void Awake() => rect = RectTransform.Of(SceneObject);

    protected internal override void OnDestroy() => material?.RemoveUser(this);

    /// <summary>The colour with the groups' alpha applied.</summary>
    protected static SKColor Faded(Color32 color, float alpha) =>
        new(color.R, color.G, color.B, (byte)Math.Clamp(MathF.Round(color.A * alpha), 0, 255));

    /// <summary>Draws in the rectangle with y pointing down from its upper-left corner, as Skia drawings expect.</summary>
    protected static void WithTopDown(SKCanvas canvas, Rect area, Action<SKCanvas> draw)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(draw);
        canvas.Save();
        canvas.Translate(area.XMin, area.YMax);
        canvas.Scale(1f, -1f);
        draw(canvas);
        canvas.Restore();
    }
}
