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

    public Picture? Picture { get; set; }

    public Color32 Color { get; set; } = Color32.White;

    /// <summary>Lower is drawn first; ties are broken by distance (larger z first), then by the order they were enabled.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Size in world units before the transform's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public SpriteMaskInteraction MaskInteraction { get; set; }

    public Transform Transform => transform ??= Transform.Of(SceneObject);

    protected internal override void Awake() => transform = Transform.Of(SceneObject);

    protected internal override void OnEnable() => UiRegistry.For(Scene).Sprites.Add(this);

    protected internal override void OnDisable() => UiRegistry.For(Scene).Sprites.Remove(this);
}
