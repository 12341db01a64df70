using Runtime.Input;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.UI;
using Weather.View.Controls;

namespace Weather.View.Screens;

/// <summary>
/// Desktop keys for a screen of fixed button rows: Up and Down move a highlight through <see cref="rows"/>
/// (scrolling it into view), Enter presses the highlighted one. Only while its screen is the one open and no
/// text field takes the keys.
/// </summary>
public sealed class KeyboardRowsScript : Component
{
    private int highlighted = -1;
    private List<Color32>? normalColors;

    public List<ScrollButtonScript> rows { get; } = [];

    /// <summary>The vertical list the rows scroll in; its content holds them, each anchored at the top.</summary>
    public ScrollPanelControlScript? scrollPanel { get; set; }

    /// <summary>The row the keyboard highlights, or -1.</summary>
    public int HighlightedIndex => highlighted;

    protected override void Update()
    {
        var keyboard = Scene.Keyboard;
        var up = keyboard.GetKeyDown(Key.Up);
        var down = keyboard.GetKeyDown(Key.Down);
        var enter = keyboard.GetKeyDown(Key.Enter);
        if ((!up && !down && !enter) || rows.Count == 0)
        {
            return;
        }
        if (SceneObject.GetComponent<Animator>()?.GetBool(ScreenOpener.OPEN_PARAMETER) != true || EventSystem.For(Scene).WantsTextInput)
        {
            return;
        }
        if (down)
        {
            Highlight(highlighted < 0 ? 0 : Math.Min(highlighted + 1, rows.Count - 1));
        }
        if (up)
        {
            Highlight(highlighted < 0 ? rows.Count - 1 : Math.Max(highlighted - 1, 0));
        }
        if (enter && highlighted >= 0)
        {
            rows[highlighted].onClick.Invoke();
        }
    }

    /// <summary>A screen opened again starts without a highlight.</summary>
    protected override void OnDisable() => Highlight(-1);

    private void Highlight(int index)
    {
        normalColors ??= [.. rows.Select(static r => r.normalColor)];
        if (highlighted >= 0 && highlighted < rows.Count)
        {
            rows[highlighted].normalColor = normalColors[highlighted];
        }
        highlighted = index;
        if (index >= 0)
        {
            // A little more white than the row's own tint, whatever that is.
            rows[index].normalColor = Color32.White.WithAlpha((byte)Math.Min(255, normalColors[index].A + 40));
            ScrollIntoView(RectTransform.Of(rows[index].SceneObject));
        }
    }

    private void ScrollIntoView(RectTransform row)
    {
        if (scrollPanel?.contentPanel is not { } content)
        {
            return;
        }
        var viewport = RectTransform.Of(scrollPanel.SceneObject).Height;
        if (content.Height <= viewport)
        {
            return;
        }
        // The row's top below the content's top: every rectangle on the way hangs from its parent's top.
        var top = 0f;
        for (var node = row; node != null && node != content; node = node.SceneObject.Parent?.GetComponent<RectTransform>())
        {
            top -= node.AnchoredPosition.Y;
        }
        var bottom = top + row.Height;
        var scrolled = content.LocalPosition.Y;
        var target = top < scrolled ? top : bottom > scrolled + viewport ? bottom - viewport : scrolled;
        scrollPanel.stopInertia();
        PanelLayout.SetLocalY(content, Math.Clamp(target, 0f, content.Height - viewport));
    }
}
