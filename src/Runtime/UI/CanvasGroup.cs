using Runtime.Scene;

namespace Runtime.UI;

/// <summary>Fades a whole UI subtree and can stop it from taking pointer hits (e.g. while a screen closes).</summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => SetDrawn(ref alpha, float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f);
    }

    /// <summary>False: nothing in the subtree is hit by pointers.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    public static CanvasGroup Of(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return target.GetComponent<CanvasGroup>() ?? target.AddComponent<CanvasGroup>();
    }
}
