using Runtime.Scene;
using SkiaSharp;

namespace Runtime.UI;

/// <summary>
/// A mask shape in the world: a unit box centred on its transform (scaled by it), or a path given in that
/// unit box (-0.5..0.5, y up). Sprites that interact with masks are drawn only inside (or only outside)
/// the union of every enabled mask.
/// </summary>
public sealed class SpriteMask : Component
{
    private Transform? transform;
    private SKPath? shape;

    /// <summary>The mask's outline in the unit box; null for the whole box.</summary>
    public SKPath? Shape
    {
        get => shape;
        set => SetDrawn(ref shape, value);
    }

    public Transform Transform => transform ??= Transform.Of(SceneObject);

    protected internal override void Awake() => transform = Transform.Of(SceneObject);

    protected internal override void OnEnable() => UiRegistry.For(Scene).SpriteMasks.Add(this);

    protected internal override void OnDisable() => UiRegistry.For(Scene).SpriteMasks.Remove(this);
}
