using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;

namespace Runtime.UI;

/// <summary>
/// A picture in the world, drawn through the camera behind (or, by sorting order, in front of) the canvases:
/// a box of <see cref="Size"/> world units centred on its transform, tinted by <see cref="Color"/>.
/// </summary>
public sealed class SpriteRenderer : Component
{
    private Transform? transform;
    private Picture? picture;
    private Color32 color = Color32.White;
    private int sortingOrder;
    private Vector2 size = Vector2.One;
    private SpriteMaskInteraction maskInteraction;

    public Picture? Picture
    {
        get => picture;
        set => SetDrawn(ref picture, value);
    }

    public Color32 Color
    {
        get => color;
        set => SetDrawn(ref color, value);
    }

    /// <summary>Lower is drawn first; ties are broken by distance (larger z first), then by the order they were enabled.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set => SetDrawn(ref sortingOrder, value);
    }

    /// <summary>Size in world units before the transform's scale.</summary>
    public Vector2 Size
    {
        get => size;
        set => SetDrawn(ref size, value);
    }

    public SpriteMaskInteraction MaskInteraction
    {
        get => maskInteraction;
        set => SetDrawn(ref maskInteraction, value);
    }

    public Transform Transform => transform ??= Transform.Of(SceneObject);

    // A sprite's picture, colour, size or order changes only what the world draws, never a layout.
    protected internal override void MarkRenderChanged()
    {
        if (SceneObject != null)
        {
            SceneObject.Scene.MarkWorldChanged(SceneObject);
        }
    }

    protected internal override void Awake() => transform = Transform.Of(SceneObject);

    protected internal override void OnEnable() => UiRegistry.For(Scene).Sprites.Add(this);

    protected internal override void OnDisable() => UiRegistry.For(Scene).Sprites.Remove(this);
}
