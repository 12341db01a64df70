using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.UI;

namespace Weather.Scenes;

/// <summary>
/// A small pill of text that says something the user must not miss about what is shown (demo data,
/// changes not kept). Built into any rectangle laid out in dp; shown while its condition holds, checked
/// once a frame and changed only when it flips. It never takes a tap from what lies beneath.
/// </summary>
public sealed class Badge : Component
{
    public const float Height = 22f;

    private const float FontSize = 12f;
    private const float Padding = 10f;

    private Func<bool>? condition;
    private SceneObject? pill;

    public Label? Text { get; private set; }

    /// <summary>Builds the badge centred <paramref name="bottomOffset"/> dp above the bottom of <paramref name="parent"/>.</summary>
    public static Badge Build(RectTransform parent, string name, string text, float bottomOffset, Func<bool>? showWhile = null)
    {
        var rect = UiFactory.CreateRect(parent.SceneObject, name, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, bottomOffset), new Vector2(0, Height), new Vector2(0.5f, 0));
        var background = UiFactory.AddImage(rect, new Color32(0x10, 0x1A, 0x2C, 0xB3));
        background.CornerRadius = Height / 2;
        background.RaycastTarget = false;
        var textRect = UiFactory.CreateStretched(rect.SceneObject, "Text");
        var label = UiFactory.AddLabel(textRect, text, FontSize, Color32.White, TextAlignment.MiddleCenter);
        label.FontWeight = 500;
        label.RaycastTarget = false;
        label.Overflow = TextOverflow.Overflow;
        rect.SizeDelta = new Vector2(MathF.Ceiling(label.PreferredWidth) + 2 * Padding, Height);

        // The component sits on the parent, which stays active, so the condition is still checked while the pill is hidden.
        var badge = parent.SceneObject.AddComponent<Badge>();
        badge.pill = rect.SceneObject;
        badge.Text = label;
        badge.condition = showWhile;
        badge.Refresh();
        return badge;
    }

    public bool Shown => pill?.ActiveSelf ?? false;

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var wanted = condition?.Invoke() ?? true;
        if (pill != null && pill.ActiveSelf != wanted)
        {
            pill.SetActive(wanted);
        }
    }
}
