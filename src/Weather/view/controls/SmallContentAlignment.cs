namespace Weather.View.Controls;

/// <summary>Where a content smaller than its viewport sits; only <see cref="Rigt"/> moves it (to the right edge).</summary>
public enum SmallContentAlignment
{
    None = 0,
    Left = 1,
    Rigt = 2,
    Top = 3,
    Bottom = 4,
}
