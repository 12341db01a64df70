namespace Runtime.Input;

/// <summary>Keys the application reads. Escape stands for the phone's back key.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Backspace,
    Delete,
    Tab,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Paste,
    Copy,
    SelectAll,
    /// <summary>Reload.</summary>
    F5,
}
