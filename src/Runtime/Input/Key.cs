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
    /// <summary>Ctrl+F, or "/" while no text field has the focus: go to search.</summary>
    Find,
    /// <summary>Ctrl+, (comma): open the settings.</summary>
    Settings,
}
