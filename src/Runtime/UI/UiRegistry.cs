using System.Runtime.CompilerServices;
using Runtime.Scene;

namespace Runtime.UI;

/// <summary>The enabled cameras, canvases, sprites and masks of one scene, so that drawing and hit tests need not search the tree.</summary>
internal sealed class UiRegistry
{
    private static readonly ConditionalWeakTable<World, UiRegistry> registries = new();

    public List<Camera> Cameras { get; } = [];

    public List<Canvas> Canvases { get; } = [];

    public List<SpriteRenderer> Sprites { get; } = [];

    public List<SpriteMask> SpriteMasks { get; } = [];

    public EventSystem? EventSystem { get; set; }

    public static UiRegistry For(World scene) => registries.GetValue(scene, static _ => new UiRegistry());
}
