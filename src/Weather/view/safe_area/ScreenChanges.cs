using System.Numerics;
using System.Runtime.CompilerServices;
using Runtime.Platform;
using Runtime.Scene;

namespace Weather.View.SafeArea;

/// <summary>
/// What the safe-area components share in one running scene: the live instances in creation order, the last
/// orientation, resolution and safe area seen, and the two change events. One per scene, so that scenes
/// running side by side (as the tests do) never poll or announce for each other.
/// </summary>
public sealed class ScreenChanges
{
    private static readonly ConditionalWeakTable<World, ScreenChanges> PerScene = new();

    public static ScreenChanges Of(World scene) => PerScene.GetValue(scene, _ => new ScreenChanges());

    public List<CanvasSafeAreaScript> helpers { get; } = [];

    public event Action? onOrientationChange;

    public event Action? onResolutionChange;

    public bool isLandscape { get; internal set; }

    public bool screenChangeVarsInitialized { get; internal set; }

    public ScreenOrientation lastOrientation { get; internal set; } = ScreenOrientation.Portrait;

    public Vector2 lastResolution { get; internal set; }

    public PixelRect lastSafeArea { get; internal set; }

    internal void RaiseOrientationChange() => onOrientationChange?.Invoke();

    internal void RaiseResolutionChange() => onResolutionChange?.Invoke();
}
