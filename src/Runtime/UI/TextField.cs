using System.Globalization;
using System.Text;
using Runtime.Input;
using Runtime.Scene;

namespace Runtime.UI;

/// <summary>
/// A one-line text input. A tap focuses it; while focused it takes typed, pasted and composed (IME) text
/// and the editing keys, shows the text in <see cref="TextLabel"/> (the composition at the caret) and
/// blinks <see cref="Caret"/>. <see cref="Placeholder"/> shows while there is no text. Every change of the
/// text raises <see cref="ValueChanged"/>, also one made from code; losing the focus (Enter, a tap
/// elsewhere, <see cref="Deactivate"/>) raises <see cref="EditEnded"/>.
/// </summary>
public sealed class TextField : Component, IPointerClickHandler
{
    private const float BlinkPeriod = 1.0f;
    private string text = "";
    private string composition = "";
    private int caretIndex;
    private float lastEditTime;

    public Label? TextLabel { get; set; }

    public Label? Placeholder { get; set; }

    /// <summary>A thin image, a child of the text label's object, anchored to its left edge and full height.</summary>
    public Image? Caret { get; set; }

    /// <summary>Most characters (text elements) the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool Interactable { get; set; } = true;

    public bool IsFocused { get; private set; }

    /// <summary>The IME's composition in progress (not part of the text until committed).</summary>
    public string CompositionText => composition;

    public int CaretIndex
    {
        get => caretIndex;
        set => caretIndex = Math.Clamp(value, 0, text.Length);
    }

    public string Text
    {
        get => text;
        set => SetText(value, notify: true);
    }

    public event Action<string>? ValueChanged;

    public event Action<string>? EditEnded;

    /// <summary>Replaces the text without raising <see cref="ValueChanged"/>.</summary>
    public void SetTextWithoutNotify(string? value) => SetText(value, notify: false);

    public void OnPointerClick(PointerEventData eventData) => Activate();

    /// <summary>Takes the focus (the caret goes to the end of the text).</summary>
    public void Activate()
    {
        if (!Interactable || !IsActiveAndEnabled || IsFocused)
        {
            return;
        }
        IsFocused = true;
        caretIndex = text.Length;
        lastEditTime = Clock.Time;
        EventSystem.For(Scene).SetFocus(this);
        Refresh();
    }

    /// <summary>Gives the focus up and raises <see cref="EditEnded"/>; a composition in progress is dropped.</summary>
    public void Deactivate()
    {
        if (!IsFocused)
        {
            return;
        }
        IsFocused = false;
        composition = "";
        EventSystem.For(Scene).ClearFocus(this);
        Refresh();
        EditEnded?.Invoke(text);
    }

    internal void LoseFocus() => Deactivate();

    /// <summary>Text from the keyboard: committed text is inserted at the caret, composing text replaces the composition.</summary>
    internal void ReceiveText(string incoming, bool composing)
    {
        if (!IsFocused)
        {
            return;
        }
        var clean = Sanitize(incoming);
        lastEditTime = Clock.Time;
        if (composing)
        {
            composition = clean;
            Refresh();
            return;
        }
        composition = "";
        if (clean.Length > 0)
        {
            Insert(clean);
        }
        else
        {
            Refresh();
        }
    }

    protected internal override void Update()
    {
        if (IsFocused)
        {
            HandleKeys(Scene.Keyboard);
        }
        Refresh();
    }

    protected internal override void OnEnable() => Refresh();

    protected internal override void OnDisable()
    {
        if (IsFocused)
        {
            Deactivate();
        }
    }

    private void HandleKeys(Keyboard keyboard)
    {
        if (keyboard.GetKeyDown(Key.Backspace) && composition.Length == 0 && caretIndex > 0)
        {
            var start = PreviousBoundary(text, caretIndex);
            caretIndex = start;
            Replace(text.Remove(start, PreviousLength(start)));
        }
        if (keyboard.GetKeyDown(Key.Delete) && composition.Length == 0 && caretIndex < text.Length)
        {
            Replace(text.Remove(caretIndex, StringInfo.GetNextTextElementLength(text, caretIndex)));
        }
        if (keyboard.GetKeyDown(Key.Left) && caretIndex > 0)
        {
            caretIndex = PreviousBoundary(text, caretIndex);
            lastEditTime = Clock.Time;
        }
        if (keyboard.GetKeyDown(Key.Right) && caretIndex < text.Length)
        {
            caretIndex += StringInfo.GetNextTextElementLength(text, caretIndex);
            lastEditTime = Clock.Time;
        }
        if (keyboard.GetKeyDown(Key.Home))
        {
            caretIndex = 0;
        }
        if (keyboard.GetKeyDown(Key.End))
        {
            caretIndex = text.Length;
        }
        if (keyboard.GetKeyDown(Key.Enter))
        {
            Deactivate();
        }

        int PreviousLength(int start) => StringInfo.GetNextTextElementLength(text, start);
    }

    private void Insert(string value)
    {
        if (CharacterLimit > 0)
        {
            var room = CharacterLimit - new StringInfo(text).LengthInTextElements;
            if (room <= 0)
            {
                Refresh();
                return;
            }
            var info = new StringInfo(value);
            if (info.LengthInTextElements > room)
            {
                value = info.SubstringByTextElements(0, room);
            }
        }
        var at = Math.Clamp(caretIndex, 0, text.Length);
        caretIndex = at + value.Length;
        Replace(text.Insert(at, value));
    }

    private void Replace(string value)
    {
        lastEditTime = Clock.Time;
        if (value == text)
        {
            Refresh();
            return;
        }
        text = value;
        caretIndex = Math.Clamp(caretIndex, 0, text.Length);
        Refresh();
        ValueChanged?.Invoke(text);
    }

    private void SetText(string? value, bool notify)
    {
        value = Sanitize(value ?? "");
        if (CharacterLimit > 0)
        {
            var info = new StringInfo(value);
            if (info.LengthInTextElements > CharacterLimit)
            {
                value = info.SubstringByTextElements(0, CharacterLimit);
            }
        }
        if (value == text)
        {
            return;
        }
        text = value;
        caretIndex = text.Length;
        Refresh();
        if (notify)
        {
            ValueChanged?.Invoke(text);
        }
    }

    private void Refresh()
    {
        if (SceneObject == null)
        {
            return;
        }
        var shown = composition.Length == 0 ? text : text.Insert(Math.Clamp(caretIndex, 0, text.Length), composition);
        if (TextLabel != null)
        {
            TextLabel.Text = shown;
        }
        if (Placeholder != null)
        {
            Placeholder.Enabled = shown.Length == 0;
        }
        if (Caret != null)
        {
            var visible = IsFocused && ((Clock.Time - lastEditTime) % BlinkPeriod) < BlinkPeriod / 2f;
            Caret.Enabled = visible;
            if (visible && TextLabel != null)
            {
                var x = TextLabel.CaretX(caretIndex + composition.Length) - TextLabel.RectTransform.Rect.XMin;
                var rect = Caret.RectTransform;
                rect.AnchoredPosition = new System.Numerics.Vector2(x, rect.AnchoredPosition.Y);
            }
        }
    }

    private static int PreviousBoundary(string value, int index)
    {
        var previous = 0;
        foreach (var boundary in StringInfo.ParseCombiningCharacters(value))
        {
            if (boundary >= index)
            {
                break;
            }
            previous = boundary;
        }
        return previous;
    }

    private static string Sanitize(string value)
    {
        if (value.Length == 0)
        {
            return value;
        }
        var builder = new StringBuilder(value.Length);
        foreach (var c in value)
        {
            // One line: line breaks and tabs of pasted text become spaces.
            if (c == '\n' || c == '\t')
            {
                builder.Append(' ');
            }
            else if (!char.IsControl(c))
            {
                builder.Append(c);
            }
        }
        return builder.ToString();
    }
}
