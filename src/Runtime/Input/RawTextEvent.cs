namespace Runtime.Input;

/// <summary>Text from the keyboard: committed text, or the IME's composition in progress (Composing).</summary>
public readonly record struct RawTextEvent(string Text, bool Composing);
