namespace Weather.View.Controls;

/// <summary>The dominant direction of a gesture, fixed by its first inputs.</summary>
public enum InputDirection
{
    Horizontal = 0,
    Vertical = 1,
    Unknown = 2,
}
